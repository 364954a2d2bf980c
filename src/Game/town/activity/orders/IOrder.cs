namespace Game.Main1;

/// <summary>An open order, which the <see cref="OrderManager"/> owns and the panels borrow.</summary>
public interface IOrder
{
    /// <summary>Called on every change in the player's holding of what the order asks for.</summary>
    Action? OnProgressUpdateAction { get; set; }

    /// <summary>Called on every such change that leaves the order fulfillable.</summary>
    Action? OnCompeleAction { get; set; }

    void GetRequireSprite(Action<Picture?>? callBack);

    void GetRewardSprite(Action<Picture?>? callBack);

    /// <summary>Whether the player could fulfil the order now.</summary>
    bool IsCompleteOrder();

    /// <summary>Pays the reward so many times, takes the requirement once and ends the order; false when it cannot be fulfilled.</summary>
    bool GetOrderReward(int multiple);

    int GetCurrentCount();

    int GetTargetCount();

    int GetItemBgLevel();

    void OnLeave();
}
