/*
 * Lays out the warehouse: picture, level, coins and a capacity bar on top, and the scrolling grid
 * of materials below. The empty hint shares the grid's well and starts hidden; ShowMaterialView
 * decides whether it appears.
 */
namespace Game.Main1;

public sealed partial class WareHousePanel
{
    private readonly CloseButton m_CloseBtn = new();
    private readonly Icon m_buildingImg = new(200);
    private readonly Label m_levelText = new("", Styles.Caption);
    private readonly Label m_coinText = new("", Styles.Count);
    private readonly Label m_CapacitySliderText = new("", Styles.Count);
    private readonly Bar m_capacitySlider;
    private readonly EmptyHint m_emptyHint = new EmptyHint(Icons.Pickaxe, "仓库还空着，派矿工去挖点什么吧！").Hidden();

    /// <summary>
    /// Four cells of 188, three gaps of 10 and 14 of padding on both sides come to 810, which fits
    /// the width of 824. Changing the cell's size or the column count means checking this sum.
    /// </summary>
    private readonly InfinityScrollView2 m_scrollView = new(824, 1000)
    {
        itemColumn = 4,
        isShowAnimation = true,
        Spacing = new Vector2(10, 14),
        Padding = new Insets(14),
    };

    /// <summary>
    /// The bar carries the capacity label, and a field initialiser could not pass one instance
    /// field to another.
    /// </summary>
    public WareHousePanel() => m_capacitySlider = new Bar(500, 56, text: m_CapacitySliderText);

    protected override Node Build() => new Dialog("仓库", m_CloseBtn)
    {
        new Row(gap: 30)
        {
            m_buildingImg,
            new Column(gap: 24)
            {
                new Row(gap: 16) { new Pill(150) { m_levelText }, new Pill(426) { new Icon(Icons.Coin, 52), m_coinText } },
                new Row(gap: 18) { new Label("容量", Styles.Body), m_capacitySlider },
            },
        },
        new Well { m_scrollView, m_emptyHint }.Padded(new Insets(8)),
        new Label("点击物品，可以查看介绍或丢弃", Styles.Hint),
    };
}
