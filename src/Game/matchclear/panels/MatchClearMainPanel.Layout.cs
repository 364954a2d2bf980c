/*
 * Lays out the head-up display on a widget stretched over its parent, with each piece pinned to a
 * corner or an edge. ShowStrength fills the two empty labels.
 */
namespace Game.Main1;

public sealed partial class MatchClearMainPanel
{
    private readonly Button m_BackBtn = new RoundButton(Icons.Home, size: 140);
    private readonly Button m_PauseBtn = new RoundButton(Icons.Pause, size: 140);
    private readonly Label m_MoveCountText = new("", Styles.OnColor(64));
    private readonly Label m_hintText = new("", Styles.Caption);

    /// <summary>
    /// Offsets run upwards, so pieces at the top have a negative y and the hint at the bottom a
    /// positive one.
    /// </summary>
    protected override Node Build() => new Widget
    {
        m_BackBtn.Pin(Anchor.TopLeft, 30, -30),
        new Pill(minWidth: 340, height: 104) { new Icon(Icons.Stamina, 80), new Label("体力", Styles.Caption), m_MoveCountText }
            .Pin(Anchor.Top, 0, -46),
        m_PauseBtn.Pin(Anchor.TopRight, -30, -30),
        new Pill(height: 84) { new Icon(Icons.Pickaxe, 56), m_hintText }.Pin(Anchor.Bottom, 0, 56),
    }.Stretch();
}
