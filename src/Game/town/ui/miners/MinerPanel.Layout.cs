namespace Game.Main1;

public sealed partial class MinerPanel
{
    private const float RowGap = 10;

    /// <summary>Beside the rows, where the scroll bar runs.</summary>
    private const float Gutter = 18;
    private const float ListWidth = Dialog.ContentWidth + 2 * Gutter;

    /// <summary>The part of a row that shows at the bottom tells that the list goes on.</summary>
    private const float MostRows = 5.5f;

    private readonly CloseButton m_closeBtn = new();
    private readonly InfinityScrollView m_infinityScrollView =
        new(ListWidth, 0) { Spacing = new Vector2(0, RowGap), Padding = new Insets(0, Gutter, 0, Gutter) };
    private readonly EmptyHint m_emptyHint = new(Icons.Helmet, "还没有矿工，去大厅门口招募一位吧");

    protected override Node Build() => new Dialog("矿工", close: m_closeBtn)
    {
        new Column { m_infinityScrollView, m_emptyHint },
    };

    private void FitListTo(int rows) =>
        m_infinityScrollView.Sized(ListWidth, Math.Clamp(rows, 2, MostRows) * (MinerPanelMinerItem.Height + RowGap) - RowGap);
}
