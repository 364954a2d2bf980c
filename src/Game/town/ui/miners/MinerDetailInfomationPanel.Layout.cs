/*
 * Lays out the miner's dialog: the figure on its quality picture, then level and stamina bars,
 * then a grid of four attributes. The fields are created here and filled by the other half of the
 * class. The skill button and the skill box both hang on the picture, and the box stays hidden
 * until the button is tapped.
 */
namespace Game.Main1;

public sealed partial class MinerDetailInfomationPanel
{
    /// <summary>
    /// Both bars share this width, and both captions beside them are 140 wide, so the two rows line
    /// up.
    /// </summary>
    private const float BarWidth = 540;

    private readonly CloseButton m_closeBtn = new();
    private readonly Label m_minerNameText = new("", Styles.Title);
    /// <summary>
    /// Has a fixed size because its picture is set only when a miner is shown.
    /// </summary>
    private readonly Image m_qualityImg = new Image().Sized(Dialog.ContentWidth, 560);
    private readonly Figure m_minerIconImg = new();
    private readonly Label m_professionText = new("", Styles.Caption);
    private readonly Label m_LevelText = new("", Styles.Body.Left()) { Width = 140 };
    private readonly ExperienceBar m_expSlider = new(BarWidth);
    private readonly Bar m_staminaBar = new(BarWidth, 48);
    private readonly Label m_staminaText = new("", Styles.OnColor(30));
    private readonly Label m_ATKText = Number();
    private readonly Label m_HPText = Number();
    private readonly Label m_DefText = Number();
    private readonly Label m_SpeedText = Number();
    private readonly Button m_skillBtn = new Button().Sized(140, 140);
    private readonly Icon m_skillIconImg = new(140);
    /// <summary>
    /// Pinned 252 below the picture's bottom edge, so it lies over the rows beneath and takes no
    /// room in the dialog's column. The sorting order keeps it in front of them, although they come
    /// later in the tree.
    /// </summary>
    private readonly SkillBox m_skillObj = new(Dialog.ContentWidth) { SortingOrder = 1, MinSize = new(Dialog.ContentWidth, 236) };

    protected override Node Build() => new Dialog(m_minerNameText, close: m_closeBtn)
    {
        m_qualityImg.With(
            m_minerIconImg.At(0, -215).Scaled(1.45f),
            new Pill { m_professionText }.Pin(Anchor.TopLeft, 40, -40),
            m_skillBtn.With(m_skillIconImg, new Label("技能", Styles.Count).At(0, -66)).Pin(Anchor.BottomRight, -44, 56),
            m_skillObj.Pin(Anchor.Bottom, 0, -252)),
        new Well { new Icon(Icons.Experience), m_LevelText, m_expSlider },
        new Well { new Icon(Icons.Stamina), new Label("体力", Styles.Body.Left()) { Width = 140 }, m_staminaBar.With(m_staminaText) },
        new Grid(columns: 2, gap: 20)
        {
            Attribute(Icons.Sword, "攻击", m_ATKText),
            Attribute(Icons.Heart, "生命", m_HPText),
            Attribute(Icons.Shield, "防御", m_DefText),
            Attribute(Icons.Speed, "攻速", m_SpeedText),
        },
    };

    /// <summary>
    /// The fixed width with right alignment keeps the four values flush, however many digits they
    /// have.
    /// </summary>
    private static Label Number() => new("", Styles.Heading.Right()) { Width = 180 };

    private static AttributeRow Attribute(string icon, string name, Label value) => new(icon, name, width: 410) { value };
}
