/*
 * Builds the widget tree of the workshop panel and holds its sizes. Build puts the building's
 * picture, text and upgrade button above the recipe list and the row of slots, then lays the
 * material popup beside the dialog. The fields start out blank; the other half of the class fills
 * them each time the panel opens and reacts to their clicks.
 */
namespace Game.Main1;

public sealed partial class FactoryPanel
{
    private const float Width = 880;
    /// <summary>
    /// CenterCards counts one gap per card and adds one to the width to make up for the last. Four
    /// cards of 168 leave 890 - 712 = 178, so the list gets 89 of padding at its start; from five
    /// cards on the padding is zero.
    /// </summary>
    private const float CardGap = 10;
    /// <summary>
    /// Seat numbers start at 1 and map to slot index number - 1, so a seat numbered above 4 has no
    /// slot to show it.
    /// </summary>
    private const int SlotCount = 4;

    private readonly Label m_buildingNameText = new("", Styles.Title);
    private readonly CloseButton m_closeBtn = new();
    private readonly Icon m_buildingIconImg = new(250);
    private readonly Label m_levelText = new("", Styles.Caption);
    private readonly Label m_buildingDesText = new("", Styles.Body) { WrapWidth = 530 };
    private readonly TextButton m_upgradBtn = new("升级", ButtonColor.Blue, 280, 108, Icons.ArrowUp);
    private readonly InfinityScrollView2 m_productItemScrollView = new(Width, ProductItem.Height, MoveDir.Horizontal);
    private readonly List<ProductionItem> m_allProductionItemList = [.. Enumerable.Range(0, SlotCount).Select(_ => new ProductionItem())];

    private readonly CardPopup m_materialItemParent = new(gap: 12);
    private readonly Label m_itemNameText = new("", Styles.Heading);
    private readonly Label m_productionTimeText = new("", Styles.Small);
    private readonly Row m_materialRow = new(gap: 4);
    private readonly TextButton m_productBtn = new("生产", width: 220, height: 110);

    protected override Node Build()
    {
        m_productItemScrollView.Spacing = new Vector2(CardGap);
        var dialog = new Dialog(m_buildingNameText, close: m_closeBtn, Width)
        {
            new Row(gap: 36)
            {
                new Image(Skin.StageDay).Sized(288, 320)
                    .With(m_buildingIconImg.At(0, 8), new Pill { m_levelText }.Pin(Anchor.Bottom, 0, -24)),
                new Column(gap: 30) { m_buildingDesText, m_upgradBtn },
            }.Padded(new Insets(0, 0, 30, 0)),
            m_productItemScrollView,
            new Label("点击产品查看材料，或把它拖到下面的生产位", Styles.Hint),
            new Row(gap: 16) { m_allProductionItemList },
        };
        // A card dropped on the sheet itself, rather than on a slot, is passed by this component
        // to the first free slot.
        dialog.Sheet.Add(new FactoryBgCheck(this));
        return new Widget
        {
            dialog,
            m_materialItemParent.With(
                new Row(gap: 8) { m_itemNameText, new Widget(16, 0), new Icon(Icons.Clock, 44), m_productionTimeText },
                new Row(gap: 20) { m_materialRow, m_productBtn }),
        }.Stretch();
    }

    /// <summary>Keeps a row of cards that does not fill the list in its middle.</summary>
    private void CenterCards(int count) =>
        m_productItemScrollView.Padding = new Insets(0, 0, 0, MathF.Max(0, Width + CardGap - count * (ProductItem.Width + CardGap)) / 2);
}
