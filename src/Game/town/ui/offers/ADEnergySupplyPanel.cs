/*
 * Three buttons lead to the same gain, and each settles its own price first: the free one raises
 * today's counter, the gold one takes diamonds, and the video one waits for the base class to call
 * Grant. All three then meet in RecoverAllMinerStamia, which also removes the order and closes the
 * panel. Cancelling removes the order without giving stamina.
 */
namespace Game.Main1;

/// <summary>Offers stamina for every miner: free once a day, then for a video, and always for diamonds.</summary>
[Template(Path.UIForm_RecoverStaminaPanel)]
public sealed class ADEnergySupplyPanel : OfferPanel
{
    /// <summary>
    /// Used for both the caption and the deduction, so the price shown is the price paid.
    /// </summary>
    private const int Price = GameSetting.recoverStaminaCostDiamandCount;

    private readonly TextButton m_cancelBtn = new("不用了", ButtonColor.Grey, width: 280, height: 100);
    private readonly TextButton m_costDiamondRecoverStaminaBtn = new($"{Price}", ButtonColor.Gold, ButtonWidth, icon: Icons.Diamond);
    private readonly TextButton m_freeRecoverStaminaBtn = new("今日免费", width: ButtonWidth, icon: Icons.Gift);

    protected override Node Build() => Offer(
        "体力补给",
        "offer-stamina",
        $"全体矿工体力 +{GameSetting.lookADRecoverStaminaValue}",
        "矿工们累坏了，请大家吃顿好的吧！",
        new Row(gap: 30) { m_costDiamondRecoverStaminaBtn, m_freeRecoverStaminaBtn, m_lookADBtn },
        m_cancelBtn);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_cancelBtn.Clicked += OnCancelBtnClick;
        m_costDiamondRecoverStaminaBtn.Clicked += UseCostDiamandRecoverStaminaBtnClick;
        m_freeRecoverStaminaBtn.Clicked += OnFreeRecoverStaminaBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Free and video take turns in one place: a count of 0 shows the free button, 1 or more
        // shows the video button. The diamond button is left as it is.
        var isFree = App.saveSystem.GetTodayFreeRecoverStaminaCount() <= 0;
        (m_freeRecoverStaminaBtn.Active, m_lookADBtn.Active) = (isFree, !isFree);
    }

    protected override void Grant() => RecoverAllMinerStamia();

    private void OnFreeRecoverStaminaBtnClick()
    {
        // Counted before the panel closes, so the next opening today offers the video instead.
        App.saveSystem.AddTodayFreeRecoverStaminaCount(1);
        RecoverAllMinerStamia();
    }

    private void UseCostDiamandRecoverStaminaBtnClick()
    {
        // The result decides: only a successful deduction gives stamina, while a refusal shows a
        // tip and leaves the panel and the order in place.
        if (App.saveSystem.ReduceDiamond(Price))
        {
            RecoverAllMinerStamia();
        }
        else
        {
            ShowTips("钻石不足，无法恢复体力");
        }
    }

    private void OnCancelBtnClick()
    {
        App.saveSystem.RemoveOrder(OrderManager.recoverStaminaOrderID);
        CloseSelf();
    }

    private void RecoverAllMinerStamia()
    {
        var save = App.saveSystem;
        foreach (var miner in save.GetAllMinerData())
        {
            save.AddMinerStamia(miner, GameSetting.lookADRecoverStaminaValue);
        }

        save.RemoveOrder(OrderManager.recoverStaminaOrderID);
        // Fired after the loop, so that listeners find the raised stamina and the order already
        // removed.
        OnRecoverFullStamiaArgs.Create().Fire(this);
        ShowTips("矿工们恢复体力了，继续挖矿吧");
        CloseSelf();
    }
}
