/*
 * Fills one cell from either of two sources: an order, which knows its own count and picture, or
 * the warehouse, which is asked by item ID. Both SetData overloads store the item's record for the
 * tap and leave count, tick and background to Show. Calling either again simply overwrites the
 * cell.
 */
namespace Game.Main1;

/// <summary>An item that is needed, with how much of it is at hand and a tick once that is enough; a tap tells what it is.</summary>
public sealed class OrderMaterialItem : Widget
{
    private readonly Button m_selfBtn = new();
    private readonly Icon m_bg;
    private readonly Icon m_icon;
    private readonly Icon m_selectImg;
    private readonly CountTag m_CountText;
    private TDItemConfig? m_itemConfig;

    /// <summary>
    /// The parts scale with the cell: at 150 the picture measures 105 and the tick 60.
    /// </summary>
    public OrderMaterialItem(float size = 150) : base(size, size)
    {
        m_bg = new Icon(size);
        m_icon = new Icon(size * 0.7f).At(0, size * 0.07f);
        m_selectImg = new Icon(Icons.Check, size * 0.4f).Pin(Anchor.TopRight, size * 0.1f, size * 0.1f);
        m_CountText = new CountTag(size);
        Add(m_selfBtn.Stretch().With(m_bg, m_icon, m_CountText, m_selectImg));
        m_selfBtn.Clicked += OnSelfBtnClick;
    }

    /// <summary>Counts what the order counts.</summary>
    public void SetData(int itemID, int needCount, IOrder iOrder)
    {
        m_itemConfig = TDItemConfigTable.GetData(itemID);
        if (m_itemConfig is null)
        {
            // Only logged, because count, background and picture come from the order; the cell
            // still fills, but a tap does nothing.
            Log.Error("物品数据没找到:" + itemID);
        }

        Show(iOrder.GetCurrentCount(), needCount, iOrder.GetItemBgLevel());
        m_icon.Show(iOrder.GetRequireSprite);
    }

    /// <summary>Counts what is in the warehouse.</summary>
    public void SetData(int itemID, int needCount)
    {
        m_itemConfig = TDItemConfigTable.Find(itemID);
        // An item without a record gets background level 0.
        Show(App.saveSystem.GetMaterialCount(itemID), needCount, m_itemConfig?.itemBgLevel ?? 0);
        m_icon.ShowItem(itemID);
    }

    /// <summary>
    /// A surplus is not shown: 7 of 5 reads "5/5" with the tick, while 3 of 5 reads "3/5" with a
    /// red 3 and no tick.
    /// </summary>
    private void Show(int count, int needCount, int bgLevel)
    {
        m_selectImg.Active = count >= needCount;
        m_CountText.Text = count < needCount ? $"<color=red>{count}</color>/{needCount}" : $"{needCount}/{needCount}";
        m_bg.Show(string.Format(Path.UI_ItemBg, bgLevel));
    }

    private void OnSelfBtnClick()
    {
        if (m_itemConfig is not null)
        {
            MaterialDetailInfoTipsPanel.Open(ERewardType.Item, m_itemConfig.itemId, this);
        }
    }
}
