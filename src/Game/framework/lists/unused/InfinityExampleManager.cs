/*
 * Fills two recycling grids when the node starts, each from its own list of numbered records, to
 * show what a caller must supply: a length, a template and a fill action.
 */
namespace Game.Main1;

/// <summary>Shows how the plain recycling grid is used: two of them, one for each direction, over 200 entries each.</summary>
public sealed class InfinityExampleManager : Column
{
    private const int EntryCount = 200;

    /// <summary>
    /// Three elements of 300 fill the width of 900, and 800 / 100 lines plus 1 spare make 9, so 27
    /// elements serve the 200 entries.
    /// </summary>
    private readonly InfinityScrollView m_verticalList = new(900, 800) { VerticalCount = 3 };
    private readonly InfinityScrollView m_horizontalList = new(900, 400, MoveDir.Horizontal) { HorizontalCount = 4 };

    public InfinityExampleManager() : base(gap: 40) => this.With(m_verticalList, m_horizontalList);

    protected override void OnStart()
    {
        ShowEntries(m_verticalList, "vertical:");
        ShowEntries(m_horizontalList, "horizontal:");
    }

    private static void ShowEntries(InfinityScrollView list, string prefix)
    {
        var entries = Enumerable.Range(0, EntryCount).Select(number => new GridData(prefix + number)).ToList();
        list.Init(entries.Count, () => new GridItem(), (item, index) => item.SetData(entries[index]));
    }

    public sealed record GridData(string text);

    public sealed class GridItem : InfinityBaseItem
    {
        private readonly Label m_text = new("", Styles.Caption) { Width = 280 };

        /// <summary>
        /// The size must be set here, because the list measures its first element before filling
        /// it.
        /// </summary>
        public GridItem() => this.Sized(300, 100).Add(m_text);

        public void SetData(GridData data) => m_text.Text = data.text;
    }
}
