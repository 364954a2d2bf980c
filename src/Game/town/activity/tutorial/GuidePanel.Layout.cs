/*
 * Builds the tutorial layer as two stretched siblings: a story layer with a figure, speech bubble
 * and button, and a pointing layer with a spotlight, hint and hand. UpdateView switches one on and
 * the other off. The hint and the hand get no pin here, because placement moves them around the
 * spotlight's hole as it changes.
 */
namespace Game.Main1;

public sealed partial class GuidePanel
{
    private static readonly Color s_storyShade = Palette.Dimmer with { A = 0.3f };

    private readonly Solid m_juqingPanel = new(s_storyShade) { CatchesPointer = true };
    private readonly Label m_juqingNameText = new("", Styles.OnColor(40, Palette.DarkRed));
    /// <summary>
    /// Starting 70 in from the left of the 1020 wide bubble, lines of 880 leave the same 70 on the
    /// right.
    /// </summary>
    private readonly Label m_juqingText = new("", new TextStyle(44, Palette.Ink).Left()) { WrapWidth = 880 };
    private readonly FigureView m_juqingSpine = new(scale: 1.9f);
    private readonly TextButton m_juqingNextBtn = new("继续", width: 260, height: 108);
    private readonly Image m_speech = new(Skin.Speech);

    private readonly Widget m_clickObjPanel = new();
    private readonly Spotlight m_maskImg = new() { Color = Palette.Dimmer with { A = 0.5f } };
    private readonly Label m_clickObjText = new("", new TextStyle(40, Palette.Ink));
    private readonly Row m_hint = new() { Picture = Assets.Picture(Skin.Speech), Padding = new Insets(30, 48, 40, 48) };
    /// <summary>
    /// Carries the fingertip's position and the mirroring by side; the pulse scales m_hand inside
    /// it, so neither scale overwrites the other.
    /// </summary>
    private readonly Node m_handRT = new();
    private readonly Sprite m_hand = new(Icons.Hand);

    protected override Node Build() => new Widget
    {
        m_juqingPanel.Stretch().With(
            m_juqingSpine,
            m_speech.Sized(1020, 310).Pin(Anchor.Bottom, 0, 250).With(
                new Row { Picture = Assets.Picture(Skin.ButtonRed), MinSize = new(260, 96), Padding = new Insets(0, 40, 14, 40) }
                    .With(m_juqingNameText).Pin(Anchor.TopRight, -70, 50),
                m_juqingText.Pin(Anchor.TopLeft, 70, -66),
                m_juqingNextBtn.Pin(Anchor.BottomRight, -50, -26))),
        m_clickObjPanel.Stretch().With(m_maskImg, m_hint.With(m_clickObjText), m_handRT.With(m_hand)),
    }.Stretch();
}
