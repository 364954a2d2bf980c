/*
 * Holds the record of each unlocked cell in an array indexed by row and column, and fires the
 * event that recolours cell views. The constructor finds the scene's GridManager, has it redraw
 * the areas, then creates records for the areas the save lists as unlocked, with cells under saved
 * buildings marked as covered. Later, UnlockArea adds an area's records and ChangeGridState flips
 * single ones. OnLeave ends the subscription and unlinks the views.
 */
namespace Game.Main1;

/// <summary>The table of the town's cells, in which locked land has no entry.</summary>
public sealed class DataGridManager
{
    private readonly DataGrid?[,] m_AllGridDataList = new DataGrid?[GameSetting.GridRowCount, GameSetting.GridColCount];
    private readonly Subscriptions m_events = new();
    /// <summary>
    /// Looked up only once, so the town scene must already hold its GridManager when this object is
    /// created; otherwise the table stays empty and every lookup answers null.
    /// </summary>
    private readonly GridManager? m_gridManager =
        App.Scene.GetScene(AssetUtility.GetSceneAsset(Scenes.BUILDING_GAME))?.OfType<GridManager>().FirstOrDefault();

    public DataGridManager()
    {
        if (m_gridManager == null)
        {
            Log.Error("未找到gridManager");
            return;
        }

        UpdateAreaView();
        m_events.On<UpgradBuildingArgs>(OnUpgradBuildingCallBack);
        // Gathered before the loop, so that a record starts out covered and no state change has to
        // be fired for saved buildings.
        var occupied = App.saveSystem.GetAllBuildingData().SelectMany(building => building.UseGridIdDataList).ToList();
        var unknown = new List<int>();
        foreach (var areaId in App.saveSystem.GetUnlockGridAreaList())
        {
            // Unknown ids are set aside so that the remaining areas still load; UnlockAreaGridData
            // would log and report them one at a time.
            if (m_gridManager.GetAreaTraByAreaIndex(areaId) == null)
            {
                unknown.Add(areaId);
                continue;
            }

            UnlockAreaGridData(areaId, occupied);
        }

        SavedIds.ReportUnknown(unknown, "未找到对应的格子区域，区域ID：");
    }

    public static bool IsEmptyGrid(RowColData cell, List<RowColData>? occupied) => occupied?.Contains(cell) != true;

    public DataGrid?[,] GetAllGridData() => m_AllGridDataList;

    /// <summary>Null for locked land and for anything off the grid.</summary>
    public DataGrid? GetGridData(RowColData cell) => cell.IsInGrid() ? m_AllGridDataList[cell.Row, cell.Col] : null;

    public DataGrid? GetGridData(int row, int col) => GetGridData(new RowColData(row, col));

    /// <summary>Locked land does not count as empty.</summary>
    public bool IsEmptyGrid(RowColData cell) => GetGridData(cell) is { isEmpty: true };

    public Vector2 GetGridPosition(RowColData cell) => cell.Center();

    public Vector2 GetGridPosition(int row, int col) => GetGridPosition(new RowColData(row, col));

    public void ChangeGridState(int row, int col, bool isEmpty) => ChangeGridState(new RowColData(row, col), isEmpty);

    public void ChangeGridState(RowColData cell, bool isEmpty)
    {
        // Cells that are locked or off the grid are passed over silently, with no event. For the
        // others the event fires even when the value stays the same, and its cover of None turns
        // the cell's view white again.
        if (GetGridData(cell) is { } grid)
        {
            grid.isEmpty = isEmpty;
            GridStateChangeArgs.Create(cell, EGridCover.None).Fire(this);
        }
    }

    public void UpdateBuildingGridData(List<RowColData> cells, bool isEmpty)
    {
        foreach (var cell in cells)
        {
            ChangeGridState(cell, isEmpty);
        }
    }

    /// <summary>Has the save pay for the area and announce it, and only then creates its cells.</summary>
    public void UnlockArea(int areaIndex)
    {
        if (App.saveSystem.UnlockArea(areaIndex))
        {
            // A null list makes the static IsEmptyGrid answer true, so the new cells all start
            // empty.
            UnlockAreaGridData(areaIndex, null);
        }
    }

    /// <summary>Creates an area's cells, all empty but for the listed ones.</summary>
    public void UnlockAreaGridData(int areaIndex, List<RowColData>? userGridList)
    {
        if (m_gridManager?.GetAreaTraByAreaIndex(areaIndex) is not { } area)
        {
            Log.Error("解锁区域未找到:" + areaIndex);
            CrashReporter.ReportException("解锁区域错误", "解锁区域数据未找到:" + areaIndex, "");
            return;
        }

        foreach (var view in area.areaTra.Cells)
        {
            var cell = view.rowColData;
            // Table and view share one record. The view needs it to react to GridStateChangeArgs,
            // and a second run for the same area would replace the records, keeping as covered
            // only the cells listed.
            view.OnInit(m_AllGridDataList[cell.Row, cell.Col] = new DataGrid(cell, IsEmptyGrid(cell, userGridList)));
        }
    }

    public void OnLeave()
    {
        m_gridManager?.unlockAreaGridBtnList.ForEach(area => area.areaTra.Cells.ForEach(view => view.OnDestroyItem()));
        m_events.Clear();
    }

    /// <summary>
    /// False makes the clutter of unlocked areas vanish at once instead of shrinking.
    /// </summary>
    private void UpdateAreaView() => m_gridManager?.UpdateGridAreaView(App.saveSystem.GetUnlockGridAreaList(), false);

    private void OnUpgradBuildingCallBack(UpgradBuildingArgs e)
    {
        if (e.dataBuilding.BuildingDrawingID == TDBuildingGeneralConfigTable.GetLobbyDrawingID())
        {
            UpdateAreaView();
        }
    }
}
