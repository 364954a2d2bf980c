/*
 * Shows experience against what the next level costs, or a full bar when there is no next level.
 */
namespace Game.Main1;

/// <summary>How far a miner has come towards its next level.</summary>
public sealed class ExperienceBar : Bar
{
    private readonly Label m_experienceText;

    public ExperienceBar(float width) : this(width, new Label("", Styles.OnColor(30)))
    {
    }

    /// <summary>
    /// Takes the label as a parameter so that the base and the field share one instance.
    /// </summary>
    private ExperienceBar(float width, Label text) : base(width, 48, Skin.BarBlue, text) => m_experienceText = text;

    public void Show(MinerData miner)
    {
        // Null at the top level or without a table row; the bar then shows 1 of 1.
        var next = miner.level < miner.GetProfession().levelMax ? TDRoleExpConfigTable.Find(miner.level + 1) : null;
        MaxValue = next?.exp ?? 1;
        Value = next == null ? 1 : miner.experience;
        m_experienceText.Text = next == null ? "已满级" : $"{miner.experience}/{next.exp}";
    }
}
