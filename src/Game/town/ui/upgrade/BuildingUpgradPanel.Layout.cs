/*
 * Sets the current level's building beside the next one with an arrow between them, and the price
 * below. The title is a label because it changes with the building. Material rows have a column of
 * their own, apart from the fixed coin row.
 */
namespace Game.Main1;

public sealed partial class BuildingUpgradPanel
{
    private readonly Label m_titleText = new("", Styles.Title);
    private readonly CloseButton m_closeBtn = new();
    private readonly Icon m_currentLevelBuildingIconImg = new();
    private readonly Label m_currentLevelText = new("", Styles.Caption);
    private readonly Icon m_nextLevelBuildingIconImg = new();
    private readonly Label m_nextLevelText = new("", Styles.Caption with { Color = Color.Hex(0xc8f56a) });
    private readonly Label m_upgradDesText = new("", Styles.Body with { Color = Palette.Green }) { WrapWidth = 800 };
    /// <summary>
    /// Stays empty in the layout; the repeater in the other half of the class is built over it and
    /// supplies a row for each material.
    /// </summary>
    private readonly Column m_materialParent = new(gap: 10);
    private readonly CostRow m_coinRow = new();
    private readonly TextButton m_upgradBtn = new("升级");

    protected override Node Build() => new Dialog(m_titleText, close: m_closeBtn)
    {
        new Row(gap: 8)
        {
            OnStage(Skin.StageDay, m_currentLevelBuildingIconImg, m_currentLevelText),
            new Icon(Icons.ArrowRight, 104) { new IdleMotion { Pulse = 0.05f } },
            OnStage(Skin.StageSun, m_nextLevelBuildingIconImg, m_nextLevelText),
        }.Padded(new Insets(0, 0, 30, 0)),
        m_upgradDesText,
        new Column(gap: 10) { m_materialParent, m_coinRow },
        m_upgradBtn,
    };

    /// <summary>
    /// Both stages share this frame, so the two levels differ only in backdrop, picture and the
    /// level text in the pill.
    /// </summary>
    private static Image OnStage(string stage, Icon building, Label level) => new(stage)
    {
        building.Sized(310, 336).At(0, 10),
        new Pill { level }.Pin(Anchor.Bottom, 0, -30),
    };
}
