/*
 * Stacks a grade background, an icon and a count, all sized in proportion to the cell, and fills
 * them together in Show, so that a reused cell keeps nothing of its last item.
 */
namespace Game.Main1;

/// <summary>An item on the background of its grade, with a count in the corner.</summary>
public class ItemCell : Widget
{
    private readonly Icon m_iconBg;

    public ItemCell(float size = 150) : base(size, size)
    {
        m_iconBg = Add(new Icon(Skin.Cell, size));
        Icon = Add(new Icon(size * 0.74f).At(0, size * 0.02f));
        CountText = Add(new Label("", Styles.Count.Right()) { Width = size * 0.84f }.Pin(Anchor.BottomRight, -size * 0.09f, size * 0.05f));
    }

    public Icon Icon { get; }

    public Label CountText { get; }

    public void ShowItem(int itemID, string count = "") => Show(ERewardType.Item, itemID, count);

    public void Show(ERewardType type, int itemID, string count = "")
    {
        // Null for coins and diamonds, which have no grade here, and for an unknown item; both get
        // the plain cell.
        var item = type == ERewardType.Item ? TDItemConfigTable.GetData(itemID) : null;
        m_iconBg.Show(item is null ? Skin.Cell : string.Format(Path.UI_ItemBg, item.itemBgLevel));
        Icon.ShowReward(type, itemID);
        CountText.Text = count;
    }
}
