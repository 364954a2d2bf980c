/*
 * Shows an item and how far the stock covers the need. Callers use ShowItem for the item and
 * ShowCount for the numbers, passing the count's text ready-made. The layout is fixed at
 * construction; the compact one leaves out the name, bar and mark, though both methods still set
 * them.
 */
namespace Game.Main1;

/// <summary>One part of a price: a whole row with a bar and a tick or, where room is short, only the item over its count.</summary>
public class CostRow : Widget
{
    private readonly ItemCell m_cell;
    private readonly Label m_nameText = new("", Styles.Body.Left()) { Width = 240 };
    private readonly Label m_countText;
    private readonly Bar m_bar = new(600, 36);
    private readonly Icon m_mark = new(60);

    public CostRow(bool isCompact = false)
    {
        m_cell = new ItemCell(isCompact ? 124 : 96);
        m_countText = isCompact ? new Label("", Styles.Count) : new Label("", Styles.Body.Right()) { Width = 340 };
        if (isCompact)
        {
            this.Sized(150, 176).Add(new Column(gap: 2) { m_cell, new Pill(140, 50) { m_countText }.Padded(new Insets(0, 14, 0, 14)) });
        }
        else
        {
            var progress = new Column(gap: 2) { new Row { m_nameText, m_countText }, m_bar };
            this.Sized(Dialog.ContentWidth, 120).Add(new Well { m_cell, progress, m_mark });
        }
    }

    public void ShowItem(int itemID)
    {
        m_cell.ShowItem(itemID);
        m_nameText.Text = TDItemConfigTable.GetData(itemID)?.itemName ?? "";
    }

    public void ShowCount(int owned, int needed, string text)
    {
        var isMet = owned >= needed;
        m_countText.Text = text;
        // The cast keeps the fraction: 30 of 120 gives 0.25, where integer division would give 0.
        // A need of 0 with an empty stock counts as met, so nothing is divided by zero.
        m_bar.Value = isMet ? 1 : (float)owned / needed;
        m_bar.Bar.Picture = Assets.Picture(isMet ? Skin.BarGreen : Skin.BarGold);
        m_mark.Picture = Assets.Picture(isMet ? Icons.Check : Icons.Cross);
    }
}
