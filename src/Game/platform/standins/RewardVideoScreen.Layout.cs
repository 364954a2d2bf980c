/*
 * Lays out the commercial with the countdown, skip button and progress bar pinned to the edges;
 * OnFrame updates the countdown and the bar, and the button ends the video early.
 */
namespace Game.Main1;

public sealed partial class RewardVideoScreen
{
    private readonly TextButton m_skipBtn = new("跳过", ButtonColor.Grey, width: 230, height: 100, Icons.FastForward);
    private readonly Label m_countdownText = new("", Styles.Caption);
    private readonly Bar m_progressBar = new(width: 1000, height: 32, Skin.BarGold);

    private Node[] Build() =>
    [
        new TownCommercial(),
        new Pill(height: 76) { new Icon(Icons.Video, 56), m_countdownText }.Pin(Anchor.TopLeft, 36, -46),
        m_skipBtn.Pin(Anchor.TopRight, -36, -36),
        m_progressBar.Pin(Anchor.Bottom, 0, 40),
    ];
}
