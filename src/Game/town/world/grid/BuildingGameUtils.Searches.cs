namespace Game.Main1;

// Looking for free cells. A ring's sides are clamped to the grid, so near an edge later rings visit some cells again.
public static partial class BuildingGameUtils
{
    private const int RingsAroundTarget = 9;

    /// <summary>The middle one of the lobby's three by three cells.</summary>
    private const int LobbyCenterCellIndex = 4;

    /// <summary>The walk from the goal back to the start, both included; null when there is none.</summary>
    public static List<RowColData>? SearchPath(RowColData startPos, RowColData endPos) =>
        startPos is { Row: >= 0, Col: >= 0 } && endPos is { Row: >= 0, Col: >= 0 }
            ? BuildingGame.GetGridPathFind.AStarSearchPath(startPos, endPos)
            : null;

    /// <summary>Draws again at most <paramref name="maxSearchCount"/> times before it gives <see cref="RowColData.None"/>.</summary>
    public static RowColData GetRandomEmptyGrid(int maxSearchCount)
    {
        for (var draw = 0; draw <= maxSearchCount; draw++)
        {
            var cell = new RowColData(Rng.Range(0, GameSetting.GridRowCount), Rng.Range(0, GameSetting.GridColCount));
            if (DataGridManager.IsEmptyGrid(cell))
            {
                return cell;
            }
        }

        return RowColData.None;
    }

    public static RowColData GetLobbyAroundEmptyGrid(int gridIndex) =>
        App.saveSystem.LobbyBuidlingData?.UseGridIdDataList is { Count: > LobbyCenterCellIndex } cells
            ? GetTargetGridArroundEmptyGrid(cells[LobbyCenterCellIndex], gridIndex)
            : RowColData.None;

    /// <summary>The n-th empty cell, counting from 1, on growing rings around the target.</summary>
    public static RowColData GetTargetGridArroundEmptyGrid(RowColData target, int gridIndex) =>
        Enumerable.Range(1, RingsAroundTarget)
            .Select(radius => Ring.Around(target, radius))
            .SelectMany(ring => ring.BottomRow.Concat(ring.RightColumn).Concat(ring.LeftColumn).Concat(ring.TopRow))
            .Where(DataGridManager.IsEmptyGrid)
            .Skip(gridIndex - 1)
            .FirstOrDefault(RowColData.None);

    public static DataGrid? FindPutBuildingPlaceFromScreenCenter(DataBuildingDrawing drawing, DataGrid?[,] table) =>
        FindPutBuildingPlaceAround(WorldPosChangeToRowColData(ScreenToWorld(Screen.Size / 2)), drawing, table);

    /// <summary>The first cell on growing rings that can be the footprint's smallest row and column; null when there is no room.</summary>
    public static DataGrid? FindPutBuildingPlaceAround(RowColData center, DataBuildingDrawing drawing, DataGrid?[,] table)
    {
        var farthestEdge = Math.Max(Math.Max(center.Row, LastRow - center.Row), Math.Max(center.Col, LastCol - center.Col));
        var cells = Enumerable.Range(1, farthestEdge)
            .Select(radius => Ring.Around(center, radius))
            .SelectMany(ring => ring.LeftColumn.Concat(ring.TopRow).Concat(ring.BottomRow).Concat(ring.RightColumn));

        // The rings leave out their centre, which may be the one place left.
        return cells.Append(center)
            .Where(cell => cell.IsInGrid())
            .Select(cell => table[cell.Row, cell.Col])
            .FirstOrDefault(cell => IsCanPutBuildingHere(cell, drawing, default, table));
    }

    public static DataGrid? FindPutBuildingPlaceFromLeftTop(DataBuildingDrawing drawing, DataGrid?[,] table) =>
        table.Cast<DataGrid?>().FirstOrDefault(cell => IsCanPutBuildingHere(cell, drawing, default, table));

    private readonly record struct Ring(int Top, int Bottom, int Left, int Right)
    {
        public IEnumerable<RowColData> TopRow => Line(new(Top, Left), new(0, 1), Right - Left + 1);
        public IEnumerable<RowColData> BottomRow => Line(new(Bottom, Right), new(0, -1), Right - Left + 1);
        public IEnumerable<RowColData> LeftColumn => Line(new(Bottom - 1, Left), new(-1, 0), Bottom - Top - 1);
        public IEnumerable<RowColData> RightColumn => Line(new(Bottom - 1, Right), new(-1, 0), Bottom - Top - 1);

        public static Ring Around(RowColData center, int radius) => new(
            Math.Max(center.Row - radius, 0),
            Math.Min(center.Row + radius, LastRow),
            Math.Max(center.Col - radius, 0),
            Math.Min(center.Col + radius, LastCol));

        private static IEnumerable<RowColData> Line(RowColData cell, RowColData step, int length)
        {
            for (; length > 0; length--, cell += step)
            {
                yield return cell;
            }
        }
    }
}
