/*
 * Turns the video button into a countdown while the cool-down runs. Opening draws the button once
 * and, if it is cooling, starts an interval that redraws it until the cool-down ends or the panel
 * closes. An earned video pays the diamonds, starts the next cool-down and counts towards today's
 * total. The limit of videos a day is only named in the text here, not checked.
 */
namespace Game.Main1;

/// <summary>Offers diamonds for a video, with a cool-down after each; the HUD keeps the daily limit.</summary>
[Template(Path.UIForm_AddDiamondPanel)]
public sealed class ADFreeDiamondPanel : OfferPanel
{
    public const int MaxVideosPerDay = 5;

    private const int DiamondsPerVideo = 20;

    private readonly Row m_canLookADObj = new(gap: 10);
    private readonly Label m_waitLookADObj = new("", Styles.OnColor(44));
    /// <summary>
    /// Holds -1 until an interval is first started, and keeps the old number after it has been
    /// cleared. ClearInterval is therefore also called with numbers that are not running.
    /// </summary>
    private int m_intervalIndex = -1;

    protected override Node Build()
    {
        // The button stays during the cool-down and shows the time in place of its caption.
        m_lookADBtn.Face.DestroyChildren();
        m_canLookADObj.With(new Icon(Icons.Video), new Label("看视频", m_lookADBtn.Caption.Style));
        m_lookADBtn.Sized(420, 124).Face.With(m_canLookADObj, m_waitLookADObj);
        return Offer("免费钻石", "offer-diamonds", $"钻石 +{DiamondsPerVideo}", $"看一段短片就能领取，每天最多{MaxVideosPerDay}次。", m_lookADBtn);
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Drawn at once, because the interval brings its first update only later and is not
        // started at all without a cool-down.
        UpdateCoolingTimeText();
        if (BuildingGameUtils.IsAddDiamondADCooling())
        {
            m_intervalIndex = App.timerManager.SetInterval(UpdateCoolingTimeText, 1);
        }
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        App.timerManager.ClearInterval(m_intervalIndex);
    }

    /// <summary>
    /// The grey button can still be tapped, so the cool-down is tested again here before a video is
    /// played.
    /// </summary>
    protected override void OnLookADBtnClick()
    {
        if (BuildingGameUtils.IsAddDiamondADCooling())
        {
            ShowTips("广告正在冷却中,请稍后在来");
        }
        else
        {
            base.OnLookADBtnClick();
        }
    }

    protected override void Grant()
    {
        App.saveSystem.AddDiamond(DiamondsPerVideo);
        ShowTips($"获取{DiamondsPerVideo}钻石");
        // Starts only after an earned video; one that is skipped or fails costs neither a wait nor
        // a count.
        BuildingGameUtils.EnterAddDiamondADCooling();
        App.saveSystem.AddTodayAddDiamondCount(1);
        CloseSelf();
    }

    /// <summary>
    /// Picks one of the two captions and the matching colour. The tick that finds the cool-down
    /// over also stops the interval, so the button turns green without reopening the panel.
    /// </summary>
    private void UpdateCoolingTimeText()
    {
        var isCooling = BuildingGameUtils.IsAddDiamondADCooling();
        m_waitLookADObj.Text = $"冷却中 {Countdown.Text(BuildingGameUtils.GetAddDiamondRemainCoolingTime())}";
        (m_waitLookADObj.Active, m_canLookADObj.Active) = (isCooling, !isCooling);
        m_lookADBtn.SetColor(isCooling ? ButtonColor.Grey : ButtonColor.Green);
        if (!isCooling)
        {
            App.timerManager.ClearInterval(m_intervalIndex);
        }
    }
}
