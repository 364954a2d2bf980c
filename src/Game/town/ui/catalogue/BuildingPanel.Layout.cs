/*
 * Lays out the catalogue as a bottom strip, whose scroll view holds the row of cards, and a popup
 * with the selected building's name, description, price and build button. The popup is a sibling
 * of the strip, so it can be shown over whichever card was tapped.
 */
namespace Game.Main1;

public sealed partial class BuildingPanel
{
    private const float StripWidth = 912;
    /// <summary>
    /// The row below the description needs 300 + 20 + 240 = 560, so it fits within this width.
    /// </summary>
    private const float PopupTextWidth = 580;

    private readonly CloseButton m_BackBtn = new();
    private readonly Row m_buildingItemParent = new(gap: 14);
    private readonly ScrollView m_buildingScrollView;
    private readonly CardPopup m_CostGo = new();
    private readonly Label m_SelectedBuildingName = new("", Styles.Heading);
    private readonly Label m_selectedBuildingDesText = new("", Styles.Body) { WrapWidth = PopupTextWidth };
    private readonly Label m_selectedBuildingCostCoinText = new("", Styles.Caption);
    private readonly TextButton m_buildBtn = new("建造", width: 240, height: 110);

    /// <summary>
    /// A field initializer cannot read another instance field, so the scroll view is made here
    /// around the card row; it is 400 + 30 = 430 high.
    /// </summary>
    public BuildingPanel() =>
        m_buildingScrollView = new ScrollView(m_buildingItemParent, horizontal: true).Sized(StripWidth, BuildingPanelItem.Height + 30);

    protected override Node Build()
    {
        // The town stays in view and in reach above the strip.
        var strip = new Dialog("建筑图纸", close: m_BackBtn, StripWidth) { m_buildingScrollView };
        strip.Dimmer.Hidden();
        strip.Sheet.Pin(Anchor.Bottom, 0, 8).Padding = strip.Sheet.Padding with { Top = 88, Bottom = 56 };
        return new Widget
        {
            strip,
            m_CostGo.With(
                m_SelectedBuildingName,
                m_selectedBuildingDesText,
                new Row(gap: 20) { new Pill(300, 76) { new Icon(Icons.Coin, 60), m_selectedBuildingCostCoinText }, m_buildBtn }),
        }.Stretch();
    }
}
