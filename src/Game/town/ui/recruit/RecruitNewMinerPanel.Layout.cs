/*
 * Builds the dialog that shows a lobby candidate: the figure on its stage, the attribute rows
 * beside it, and the two answers below. Text labels start empty, and UpdateMinerInfoText fills
 * them at each opening. The price sits inside the recruit button rather than in a row of its own,
 * so the other half of the class can switch it off for a free hire.
 */
namespace Game.Main1;

public sealed partial class RecruitNewMinerPanel
{
    /// <summary>
    /// Shared by the name label and the three attribute rows so that they line up; a value label
    /// takes 170 of it, leaving 230 for the icon and caption.
    /// </summary>
    private const float RowWidth = 400;

    private static readonly TextStyle s_value = Styles.Heading.Right();

    private readonly CloseButton m_closeBtn = new();
    private readonly TextButton m_recruitBtn = new("招募", width: 440);
    private readonly TextButton m_giveUpBtn = new("放弃", ButtonColor.Grey, 300);
    private readonly FigureView m_skeletonGrpahic = new(1.2f);
    private readonly Label m_minerName = new("", Styles.Heading with { Size = 54 }) { Width = RowWidth };
    private readonly Label m_professionText = new("", Styles.Caption);
    private readonly Label m_minerQualityVaueText = new("", s_value) { Width = 170 };
    private readonly Label m_minerHPValueText = new("", s_value) { Width = 170 };
    private readonly Label m_minerATKValueText = new("", s_value) { Width = 170 };
    private readonly Icon m_costIcon = new(Icons.Diamond, 60);
    private readonly Label m_costText = new("", Styles.OnColor(48, Palette.DarkGreen));

    protected override Node Build()
    {
        // These two are reachable only through the button's face, not through the dialog tree
        // returned below, so without this step the price would not appear.
        m_recruitBtn.Face.With(m_costIcon, m_costText);
        return new Dialog("招募矿工", m_closeBtn)
        {
            new Row(gap: 26)
            {
                new Image(Skin.StageDay)
                {
                    m_skeletonGrpahic.Pin(Anchor.Bottom, 10, 56),
                    new Pill { m_professionText }.Pin(Anchor.Bottom, 0, -28),
                }.Sized(414, 460),
                new Column(gap: 18)
                {
                    m_minerName,
                    new AttributeRow(Icons.Star, "资质", RowWidth) { m_minerQualityVaueText },
                    new AttributeRow(Icons.Heart, "生命", RowWidth) { m_minerHPValueText },
                    new AttributeRow(Icons.Sword, "攻击", RowWidth) { m_minerATKValueText },
                },
            }.Padded(new Insets(0, 0, 30, 0)),
            new Label("“镇长，有张空床我就能开工！”", Styles.Body),
            new Row(gap: 40) { m_giveUpBtn, m_recruitBtn },
        };
    }
}
