/*
 * Carries out the trade common to all orders: compare the holding with the target, pay the reward,
 * take the requirement and remove the saved order. Subclasses read and reduce their own holding,
 * and call UpdateOrderProgress when it changes, which informs whoever has set the two callbacks.
 * The reward item was drawn when the order was saved, so it is read from the record and not from
 * the config. OnLeave drops callbacks and subscriptions together.
 */
namespace Game.Main1;

/// <summary>The trade that every order makes; each kind knows the holding that it asks for.</summary>
public abstract class OrderBase(TDOrderConfig orderConfig) : IOrder
{
    private bool m_isReceiveReward;

    public Action? OnProgressUpdateAction { get; set; }

    public Action? OnCompeleAction { get; set; }

    protected TDOrderConfig Config => orderConfig;

    protected Subscriptions Events { get; } = new();

    private OrderRewardData? Saved => App.saveSystem.GetOrderDataByID(Config.orderId);

    public abstract int GetCurrentCount();

    public virtual int GetItemBgLevel() => 0;

    public int GetTargetCount() => Config.requirementCount;

    public bool IsCompleteOrder() => GetCurrentCount() >= GetTargetCount();

    public bool GetOrderReward(int multiple)
    {
        if (m_isReceiveReward)
        {
            return true;
        }

        if (!IsCompleteOrder() || Saved is not { } saved)
        {
            return false;
        }

        // Set before anything is paid, because taking the requirement changes the holding and can
        // call back into this order. A nested or later claim then returns true without paying
        // twice.
        m_isReceiveReward = true;
        List<RewardItemData> rewards = [new(Config.RewardType, saved.itemID, multiple * Config.rewardCount)];
        App.saveSystem.AddMaterial(rewards);
        TakeRequirement();
        GetRewardPanel.Open(rewards);
        App.saveSystem.RemoveOrder(Config.orderId);
        return true;
    }

    public void GetRequireSprite(Action<Picture?>? callBack) => GetSprite(Config.RequirementType, Config.requirementId, callBack);

    /// <summary>
    /// Without a saved record the coin id stands in, which GetSprite shows as a coin unless the
    /// reward is diamonds.
    /// </summary>
    public void GetRewardSprite(Action<Picture?>? callBack) =>
        GetSprite(Config.RewardType, Saved?.itemID ?? SaveSystem.CoinItemID, callBack);

    public void OnLeave()
    {
        (OnProgressUpdateAction, OnCompeleAction) = (null, null);
        Events.Clear();
    }

    protected abstract void TakeRequirement();

    protected void UpdateOrderProgress()
    {
        OnProgressUpdateAction?.Invoke();
        if (IsCompleteOrder())
        {
            OnCompeleAction?.Invoke();
        }
    }

    /// <summary>
    /// Diamonds are tested first, so they win even when itemID is the coin id. An item without a
    /// table row leaves callBack uncalled.
    /// </summary>
    private static void GetSprite(ERewardType type, int itemID, Action<Picture?>? callBack)
    {
        if (type == ERewardType.Diamond)
        {
            App.spriteManager.GetDiamondSprite(callBack);
        }
        else if (type == ERewardType.Coin || itemID == SaveSystem.CoinItemID)
        {
            App.spriteManager.GetCoinSprite(callBack);
        }
        else if (TDItemConfigTable.GetData(itemID) is { } item)
        {
            App.spriteManager.GetSpriteByPath(string.Format(Path.MaterialIconPath, item.itemRes), UIGroup.BuildGame, callBack);
        }
    }
}
