/*
 * Draws one miner as a cell of the scrolling list. The constructor builds the parts and hooks up
 * the click once, and SetData overwrites the contents, so a cell can pass from one miner to
 * another. A tap does not mark the cell; it fires an event with the miner's id, and the mark comes
 * back through isChosen when the panel fills the cells.
 */
namespace Game.Main1;

/// <summary>One miner of the church's list.</summary>
[Template(AssetPath)]
public sealed class MinerItem : InfinityBaseItem
{
    public const string AssetPath = "Assets/Game/UIForm/BuildingGame/ChurchPanel/MinerItem.prefab";

    private readonly Button m_selfBtn = new(Skin.Card);
    private readonly Image m_selectImg = new(Skin.CardSelected);
    private readonly MinerPortrait m_portrait = new(136);
    private readonly Label m_nameText = new("", Styles.Small) { Width = 150 };
    private readonly Label m_levelText = new("", Styles.OnColor(28, Palette.DarkBlue)) { Width = 44 };
    private readonly Label m_captionText = new("", Styles.Hint with { Size = 28 }) { Width = 150 };

    /// <summary>The profession's name in code, for whoever inspects the scene; the player reads the caption.</summary>
    private readonly Label m_professionText = new Label("", Styles.Small).Hidden();

    private string m_minerID = "";

    public MinerItem()
    {
        this.Sized(180, 256).Add(m_selfBtn.Stretch().With(
            m_portrait.Pin(Anchor.Top, 0, -18),
            m_selectImg.Stretch(-6).With(new Icon(Icons.Check, 64).Pin(Anchor.TopRight, 2, 2)),
            new Icon(Skin.LevelBadge, 62) { m_levelText.At(0, 2) }.Pin(Anchor.TopLeft, 2, -2),
            m_nameText.At(0, -48),
            m_captionText.At(0, -84),
            m_professionText));
        // The id is read at the moment of the tap, so a cell that has been given another miner
        // reports the new one.
        m_selfBtn.Clicked += () => OnChurchPanelChoicePlayerArgs.Create(m_minerID).Fire(this);
    }

    public void SetData(MinerData minerData, bool isChosen)
    {
        (m_minerID, Name, m_selectImg.Active) = (minerData.id, $"miner_{minerData.professionID}", isChosen);
        (m_nameText.Text, m_levelText.Text) = (minerData.name, minerData.level.ToString());
        // An id with no member in EProfession prints as its number.
        m_professionText.Text = ((EProfession)minerData.professionID).ToString();
        m_captionText.Text = minerData.GetProfession().carearName1;
        m_portrait.Show(minerData);
    }
}
