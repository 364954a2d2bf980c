/*
 * Shows a miner's portrait, level and profession, with a check mark if the miner is in the team.
 * The card keeps no choice of its own: it asks the GoToFightPanel, whose slots hold the team, both
 * when it is filled and after each tap.
 */
namespace Game.Main1;

/// <summary>A miner in the team picker's list; a tap puts it into the team or takes it out.</summary>
public sealed class GoToFightMinerItem : InfinityBaseItem
{
    private readonly Button m_selfBtn = new();
    private readonly Icon m_bgImg = new(184);
    private readonly Icon m_iconImg = new(152);
    private readonly Label m_levelText = new("", Styles.Count);
    private readonly Label m_professionText = new("", Styles.Small) { Width = 180 };
    private readonly Image m_choiceGo = new(Skin.CardSelected) { new Icon(Icons.Check, 72).Pin(Anchor.TopRight) };
    private readonly GoToFightPanel m_panel;
    private MinerData? m_minerData;

    public GoToFightMinerItem(GoToFightPanel panel)
    {
        m_panel = panel;
        m_bgImg.With(m_iconImg, m_choiceGo.Stretch(new Insets(-4, -4, -10, -4)), m_levelText.Pin(Anchor.BottomLeft, 14, 8));
        this.Sized(184, 226).Add(m_selfBtn.Stretch().With(m_bgImg.Pin(Anchor.Top), m_professionText.Pin(Anchor.Bottom)));
        m_selfBtn.Clicked += OnSelfBtnClick;
    }

    /// <summary>
    /// Reads the mark from the panel each time, since a card may be handed a different miner than
    /// before.
    /// </summary>
    public void SetData(MinerData data, int index)
    {
        var profession = data.GetProfession();
        (m_minerData, Name, m_choiceGo.Active) = (data, $"Miner_{index}", m_panel.IsChoiceMiner(data.id));
        (m_levelText.Text, m_professionText.Text) = ($"Lv:{data.level}", profession.carearName1);
        m_bgImg.Show(string.Format(Path.MinerBgPath, profession.carearLevel));
        m_iconImg.Show(string.Format(Path.MinerIconPath, data.professionID));
    }

    private void OnSelfBtnClick()
    {
        // Until SetData has run there is no miner to choose.
        if (m_minerData is not { } miner)
        {
            return;
        }

        if (m_panel.IsChoiceMiner(miner.id))
        {
            m_panel.CancelChoiceMiner(miner.id);
        }
        else
        {
            m_panel.ChoiceMiner(miner);
        }

        // The panel is asked again instead of flipping the mark, because ChoiceMiner does nothing
        // when the team is full: with five slots taken, a tap on a sixth miner leaves the card
        // unmarked.
        m_choiceGo.Active = m_panel.IsChoiceMiner(miner.id);
    }
}
