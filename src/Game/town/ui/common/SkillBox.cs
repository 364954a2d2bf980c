/*
 * Lays a skill's icon beside its name and wrapped description. Show fills the box and turns it on,
 * and OnFrame turns it off at the first press outside it.
 */
namespace Game.Main1;

/// <summary>A skill's icon, name and description on a tooltip's paper, which a press anywhere else puts away.</summary>
public sealed class SkillBox : Row
{
    private const float IconSize = 112;

    private readonly Icon m_skillIcon = new(IconSize);
    private readonly Label m_skillNameText = new("", Styles.Heading.Left() with { Size = 38 });
    private readonly Label m_skillDesText = new("", Styles.Small.Left());

    public SkillBox(float width = 640) : base(gap: 20)
    {
        (Picture, Padding, CatchesPointer) = (Assets.Picture(Skin.Tooltip), new Insets(24, 30, 34, 30), true);
        // Padding must be set before this, as the text gets what the rest leaves: at a width of
        // 640 that is 640 - 60 - 112 - 20 = 448.
        m_skillDesText.WrapWidth = width - Padding.Horizontal - IconSize - Gap;
        this.With(m_skillIcon, new Column(gap: 4) { m_skillNameText, m_skillDesText }.Aligned(Anchor.Left));
    }

    public void Show(TDSkillConfig skill)
    {
        (m_skillNameText.Text, m_skillDesText.Text, Active) = (skill.skillName, skill.skillDsc, true);
        m_skillIcon.Show(string.Format(Path.skillIconPath, skill.skillIcon));
    }

    protected override void OnFrame()
    {
        // A press inside the box leaves it open.
        if (Input.WentDown && !Utils.IsMousePositionOnTheRecttransform(this))
        {
            Active = false;
        }
    }
}
