namespace Game.Main1;

/// <summary>Whether another building of a kind may be built, or why not.</summary>
public enum ECreateBuilingFaildState
{
    NotCreateLobby = 0,
    BeyondMaxCount = 1,
    NotReachLobbyLevel = 2,
    Success = 3,
}

// Where a building fits. An offset says which cell of the footprint is the given one, counted from its smallest row and column.
public static partial class BuildingGameUtils
{
    // The checks run in every frame of a drag, so they reuse their lists.
    private static readonly List<RowColData> s_newBuildingCells = [];
    private static readonly List<RowColData> s_tmpRowColDataList = [];

    public static ECreateBuilingFaildState IsCanCreateBuilding(int buildingDrawingID)
    {
        var built = App.saveSystem.GetCreateBuildingCount(buildingDrawingID);
        if (built >= TDBuildingGeneralConfigTable.GetBuildingCreateMaxCount(buildingDrawingID))
        {
            return ECreateBuilingFaildState.BeyondMaxCount;
        }

        if (buildingDrawingID == TDBuildingGeneralConfigTable.GetLobbyDrawingID())
        {
            return ECreateBuilingFaildState.Success;
        }

        if (App.saveSystem.LobbyBuidlingData is not { } lobby)
        {
            return ECreateBuilingFaildState.NotCreateLobby;
        }

        return lobby.Level < TDBuildingGeneralConfigTable.GetCreateBuildingNeedLobbyLevel(buildingDrawingID, built)
            ? ECreateBuilingFaildState.NotReachLobbyLevel
            : ECreateBuilingFaildState.Success;
    }

    /// <summary>The bounds of a footprint; <paramref name="end"/> is exclusive.</summary>
    public static void CalcBuildingTakeUpGridData(
        RowColData cell, RowColData size, RowColData offset, out RowColData start, out RowColData end)
    {
        start = cell - offset;
        end = start + size;
    }

    public static bool IsCanPutBuildingHere(DataGrid? cell, DataBuildingDrawing? drawing, RowColData offset, DataGrid?[,] table) =>
        FootprintIfFree(cell, drawing, offset, table, null, s_newBuildingCells) != null;

    /// <summary>The cells that the building would cover, or null. The list is the same on every call: copy it to keep it.</summary>
    public static List<RowColData>? IsCanMoveBuildingToNewPlace(
        DataGrid? cell, DataBuilding? building, RowColData offset, DataGrid?[,] table)
    {
        var drawing = building == null ? null : DataBuildingDrawingManager.FindBuildingDrawingByID(building.BuildingDrawingID);
        return FootprintIfFree(cell, drawing, offset, table, building, s_tmpRowColDataList);
    }

    private static List<RowColData>? FootprintIfFree(
        DataGrid? cell, DataBuildingDrawing? drawing, RowColData offset, DataGrid?[,] table, DataBuilding? mover, List<RowColData> cells)
    {
        if (cell == null || drawing == null)
        {
            return null;
        }

        cells.Clear();
        foreach (var covered in drawing.AddCellsTo(cells, cell.rowColData - offset))
        {
            var grid = covered.IsInGrid() ? table[covered.Row, covered.Col] : null;
            if (grid == null || (!grid.isEmpty && mover?.UseGridIdDataList.Contains(covered) != true))
            {
                return null;
            }
        }

        return cells;
    }
}
