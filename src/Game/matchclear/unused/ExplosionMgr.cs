/*
 * Works out which cells a cross-shaped explosion covers, as whole rows and whole columns of the
 * board. GetAllExplosionRange turns the type into offsets from the centre cell, and Line looks up
 * the slots of each row or column in ClearController. The result keeps rows and columns apart, and
 * GetAllClearGridData joins them.
 */
using static Game.Main1.MatchClearDefine;

namespace Game.Main1;

/// <summary>The reach of line-shaped explosions, which no bomb of the board has yet.</summary>
public static class ExplosionMgr
{
    public enum ExplosionType
    {
        None,
        Small,
        Intermediate,
        Big,
        Super,
        Legendary,
        Horizontal,
        Vertical,
        Horizontal3,
        Vertical3,
        Cross,
        Cross3,
        ClearAll,
        Single,
    }

    public static List<ClearGridBase> GetRowList(int row) => Line(Map_Col, col => (row, col));

    public static List<ClearGridBase> GetColList(int col) => Line(Map_Row, row => (row, col));

    public static ExplosionDataSeparatedByHorizontalAndVertical GetAllExplosionRange(ExplosionType explosionType, ClearGridBase item)
    {
        // For Cross3 around row 4, column 2, the rows are 4, 5 and 3 and the columns 2, 3 and 1.
        // Types other than the two crosses have no offsets and give two empty lists.
        int[] offsets = explosionType switch
        {
            ExplosionType.Cross => [0],
            ExplosionType.Cross3 => [0, 1, -1],
            _ => [],
        };
        return new(
            [.. offsets.SelectMany(offset => GetRowList(item.Data.row + offset))],
            [.. offsets.SelectMany(offset => GetColList(item.Data.col + offset))]);
    }

    public static void HandleExplosion(ClearGridBase item) => GetAllExplosionRange(ExplosionType.Cross3, item);

    /// <summary>
    /// Types not named here start without delay.
    /// </summary>
    public static float GetExplosionDestroyStartDelayTime(ExplosionType type) => type switch
    {
        ExplosionType.Small or ExplosionType.Big => EXPLOSION_DESTROY_START_DELAY_TIME,
        ExplosionType.ClearAll => EXPLOSION_CLEAR_ALL_START_DELAY_TIME,
        _ => 0,
    };

    /// <summary>
    /// Slots where the lookup gives null are dropped by OfType, so the list can be shorter than the
    /// length asked for and its indexes are not row or column numbers.
    /// </summary>
    private static List<ClearGridBase> Line(int length, Func<int, (int Row, int Col)> slotAt) =>
    [
        .. Enumerable.Range(0, length).Select(slotAt)
            .Select(slot => ClearController.S.GetGridBaseFormDic(slot.Row, slot.Col)).OfType<ClearGridBase>(),
    ];

    /// <summary>The cells that an explosion reaches along rows, and those along columns.</summary>
    public sealed record ExplosionDataSeparatedByHorizontalAndVertical(List<ClearGridBase> RowList, List<ClearGridBase> ColList)
    {
        public ExplosionDataSeparatedByHorizontalAndVertical() : this([], [])
        {
        }

        /// <summary>
        /// The list is kept, not copied, so a later AddClearGridData for the same direction also
        /// changes the caller's list.
        /// </summary>
        public ExplosionDataSeparatedByHorizontalAndVertical(List<ClearGridBase> cells, bool isRow)
            : this(isRow ? cells : [], isRow ? [] : cells)
        {
        }

        /// <summary>
        /// A cell where a row and a column cross is in both lists; Union returns it once, so it is
        /// not handled twice.
        /// </summary>
        public List<ClearGridBase> GetAllClearGridData() => [.. RowList.Union(ColList)];

        public void AddClearGridData(ClearGridBase grid, bool isRow) => (isRow ? RowList : ColList).Add(grid);
    }
}
