namespace Game.Main1;

/// <summary>How the land is divided: square areas, numbered from 1 row by row, starting at the grid's top corner.</summary>
public static class TownAreas
{
    /// <summary>The cells along one side of an area.</summary>
    public const int Side = 9;

    public static int Count => GameSetting.GridRowCount / Side * PerRow;

    private static int PerRow => GameSetting.GridColCount / Side;

    /// <summary>The area's cell with the smallest row and column.</summary>
    public static RowColData CornerOf(int areaId) => new((areaId - 1) / PerRow * Side, (areaId - 1) % PerRow * Side);

    public static Vector2 CenterOf(int areaId) => (CornerOf(areaId) + new RowColData(Side / 2, Side / 2)).Center();

    /// <summary>The area's cells, row by row; null for an id that is no area.</summary>
    public static IEnumerable<RowColData>? CellsOf(int areaId) => areaId >= 1 && areaId <= Count
        ? Enumerable.Range(0, Side * Side).Select(i => CornerOf(areaId) + new RowColData(i / Side, i % Side))
        : null;
}
