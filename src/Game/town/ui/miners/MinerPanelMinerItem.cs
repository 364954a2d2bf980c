/*
 * Builds its widgets once in the constructor and is then filled through SetData, which also stores
 * the miner and the owning panel. The click handler reads those two fields only when tapped. A row
 * that is filled again therefore opens the miner it shows now, with no new subscription.
 */
namespace Game.Main1;

/// <summary>A row of the miner list, which leads to the miner's details.</summary>
public sealed class MinerPanelMinerItem : InfinityBaseItem
{
    public const float Height = 210;

    private readonly Button m_selfBtn = new(Skin.Card);
    private readonly MinerPortrait m_head = new();
    private readonly Label m_nameText = new("", Styles.Heading.Left()) { Width = 340 };
    private readonly Label m_professionText = new("", Styles.Body.Right()) { Width = 220 };
    private readonly Label m_levelText = new("", Styles.Body.Left()) { Width = 130 };
    private readonly ExperienceBar m_expSlider = new(430);
    private MinerData? m_minerData;
    private MinerPanel? m_minerPanel;

    public MinerPanelMinerItem()
    {
        this.Sized(Dialog.ContentWidth, Height).Add(m_selfBtn.Stretch().With(new Row(gap: 28)
        {
            m_head,
            new Column(gap: 16) { new Row(gap: 10) { m_nameText, m_professionText }, new Row(gap: 10) { m_levelText, m_expSlider } },
        }.At(-6, 4)));
        m_selfBtn.Clicked += OpenDetails;
    }

    /// <summary>
    /// Has to replace both the texts and the stored miner, since a row may still hold the values of
    /// its previous index.
    /// </summary>
    public void SetData(MinerData minerData, MinerPanel minerPanel)
    {
        (m_minerData, m_minerPanel) = (minerData, minerPanel);
        m_nameText.Text = minerData.name;
        m_professionText.Text = minerData.GetProfession().carearName1;
        m_levelText.Text = $"LV:{minerData.level}";
        m_expSlider.Show(minerData);
        m_head.Show(minerData);
    }

    private void OpenDetails()
    {
        // The miner travels as the form's user data; the list then only hides, so it keeps its
        // rows.
        App.OpenUIForm(Path.UIForm_MinerDetailInfomationPanel, UIGroup.BuildGame, m_minerData);
        m_minerPanel?.HiddleSelf();
    }
}
