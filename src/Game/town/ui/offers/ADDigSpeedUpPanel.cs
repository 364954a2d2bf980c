/*
 * Both answers run through Settle, which books the seconds, removes the order and closes the
 * panel; they differ only in the number of seconds.
 */
namespace Game.Main1;

/// <summary>Offers a spell of double-speed digging for a video. Either answer ends the offer; merely closing keeps it.</summary>
[Template(Path.UIForm_AddDigSpeedPanel)]
public sealed class ADDigSpeedUpPanel : OfferPanel
{
    private readonly TextButton m_cancelBtn = new("不用了", ButtonColor.Grey, ButtonWidth);

    protected override Node Build() => Offer(
        "挖矿加速",
        "offer-speed",
        "挖矿速度翻倍",
        $"看一段短片，矿工们干劲十足{GameSetting.addDigSpeedTime / 60}分钟！",
        new Row(gap: 30) { m_cancelBtn, m_lookADBtn });

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // Declining books 0 seconds, so it gains nothing but still removes the order.
        m_cancelBtn.Clicked += () => Settle(speedUpSeconds: 0);
    }

    /// <summary>
    /// Reached from the base class only once the video has been earned.
    /// </summary>
    protected override void Grant() => Settle(GameSetting.addDigSpeedTime);

    private void Settle(int speedUpSeconds)
    {
        App.saveSystem.AddDigSpeedUpTime(speedUpSeconds);
        App.saveSystem.RemoveOrder(OrderManager.addDigSpeedOrderID);
        CloseSelf();
    }
}
