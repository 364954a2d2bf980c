/*
 * Arranges the dialog that presents a miner's new profession: a picture holding the burst, the
 * figure and the skill button, then the headline, the attribute rows and the continue button. The
 * controls are fields, so the rest of the class can fill them and hook up their clicks, while
 * Build only puts them in place. Each Comparison row gets its numbers later, through Show.
 */
namespace Game.Main1;

public sealed partial class ChangeProfessionSuccessPanel
{
    private const float Width = 760;

    private readonly TextButton m_continueBtn = new("继续");
    private readonly FigureView m_minerSpine = new(1.45f);
    private readonly Label m_headlineText = new("", Styles.Heading) { Width = Width };
    private readonly Button m_skillIconBtn = new();
    private readonly Icon m_skillIconImg = new(128);
    private readonly SkillBox m_skillDesObj = new(Width);
    private readonly ParticleEffect m_burst = Effects.RewardBurst();
    private readonly Comparison m_atkRow = new(Icons.Sword, "攻击");
    private readonly Comparison m_hpRow = new(Icons.Heart, "生命");
    private readonly Comparison m_defRow = new(Icons.Shield, "防御");
    private readonly Comparison m_atkSpeedRow = new(Icons.Speed, "攻速");

    protected override Node Build()
    {
        var dialog = BuildDialog();

        // Raised, so that the toast which comes with the panel does not stop on the miner's face.
        dialog.Sheet.At(0, 124);
        return dialog;
    }

    private Dialog BuildDialog() => new("转职成功", contentWidth: Width)
    {
        new Image(ProfessionTree.PictureFolder + "altar.png")
        {
            m_burst,
            m_minerSpine.Pin(Anchor.Bottom, 8, 74),
            m_skillIconBtn.Sized(140, 170).Pin(Anchor.BottomRight, -30, 22).With(
                m_skillIconImg.Pin(Anchor.Top),
                new Label("新技能", Styles.OnColor(34)).Pin(Anchor.Bottom)),
        },
        m_headlineText,
        new Column(gap: 12) { m_atkRow, m_hpRow, m_defRow, m_atkSpeedRow, m_skillDesObj.Pin(Anchor.Top, 0, 104) },
        m_continueBtn,
    };

    /// <summary>One attribute before and after; the new value is green if it rose and red if it fell.</summary>
    private sealed class Comparison : Row
    {
        private readonly Label m_beforeText = new("", Styles.Heading with { Color = Palette.FadedInk }) { Width = 220 };
        private readonly Label m_afterText = new("", Styles.Heading) { Width = 220 };

        public Comparison(string icon, string name) =>
            Add(new AttributeRow(icon, name, Width) { m_beforeText, new Icon(Icons.ArrowRight, 56), m_afterText });

        /// <summary>
        /// The colour compares the numbers themselves and not their printed text: with "0.00", a
        /// step from 1.001 to 1.004 prints 1.00 on both sides and is still green.
        /// </summary>
        public void Show(float before, float after, string format = "0")
        {
            (m_beforeText.Text, m_afterText.Text) = (before.ToString(format), after.ToString(format));
            // The whole style is set on each call, so an unchanged value returns to plain ink even
            // if the row was green or red before.
            m_afterText.Style = Styles.Heading with { Color = after > before ? Palette.Green : after < before ? Palette.Red : Palette.Ink };
        }
    }
}
