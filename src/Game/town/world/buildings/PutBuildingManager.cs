/*
 * Turns a selected drawing into a building: cells are searched for from the screen's centre, the
 * rules for that kind are checked, and only then are the record made, its entity shown and its
 * cells marked as taken. An unsaved building stays in m_newBuilding, so that the next request can
 * take it back, until EndDragBuilding clears it. Apart from that, OnUpdate settles at the start of
 * a press whether the camera may pan.
 */
namespace Game.Main1;

/// <summary>Puts new buildings into the town and moves those that stand, and decides whether a press pans the camera.</summary>
public sealed partial class PutBuildingManager
{
    /// <summary>
    /// Null when the last id had no drawing; CreateBuilding then does nothing and shows no tip.
    /// </summary>
    private DataBuildingDrawing? m_CurrentSelectBuildingDrawing;

    /// <summary>The new building, from the moment it is asked for until it is confirmed or cancelled.</summary>
    private (int EntityID, DataBuilding Record)? m_newBuilding;

    private static DataGridManager Cells => BuildingGameUtils.DataGridManager;

    private static Vector2 PointerInWorld => BuildingGameUtils.ScreenToWorld(Input.Position);

    private static bool WentDownOnWorld => Input.WentDown && Input.IsHeldOnWorld;

    public void OnInit() => SelectDrawing(TDBuildingGeneralConfigTable.GetLobbyDrawingID());

    public void OnUpdate(float gameDelta) => CheckDragBg(isCheckBuilding: false);

    /// <summary>Lets only a press that begins on the ground pan the camera; between presses the camera is free, for the wheel.</summary>
    public void CheckDragBg(bool isCheckBuilding)
    {
        // While a press is held neither branch runs, so what its first frame decided stands until
        // release.
        if (WentDownOnWorld)
        {
            var point = PointerInWorld;
            // With isCheckBuilding false, as OnUpdate passes it, a press on a building still pans,
            // while one on a miner does not.
            AllowPan(Collider.At(point, Layer.Miner) is null && !(isCheckBuilding && Collider.At(point, Layer.Building) is not null));
        }
        else if (!Input.IsHeld)
        {
            AllowPan(true);
        }
    }

    /// <summary>
    /// Lasts until OnUpdate finds nothing held, or a new press on the world, and decides afresh.
    /// </summary>
    public void CancelDragBg() => AllowPan(false);

    /// <summary>Shows an unsaved building near the middle of the screen, in place of whatever was being placed.</summary>
    public void CreateBuildingByBuildingDrawType(EBuildingType buildingType)
    {
        m_CurrentDragEntityBuilding?.CancelCreateBuilding();
        // Still set here means that no cancelled drag has cleared it, so its entity and cells are
        // released by hand, before the search below needs free cells.
        if (m_newBuilding is var (stillLoading, record))
        {
            App.Entity.HideEntity(stillLoading);
            Cells.UpdateBuildingGridData(record.UseGridIdDataList, isEmpty: true);
            m_newBuilding = null;
        }

        SelectDrawing((int)buildingType);
        CreateBuilding(isEnterDragState: true, isSaveDataBuilding: false, isCameraFocus: true);
    }

    public void CreateBuilding(bool isEnterDragState, bool isSaveDataBuilding, bool isCameraFocus)
    {
        if (m_CurrentSelectBuildingDrawing is { } drawing)
        {
            CreateBuilding(drawing, isEnterDragState, isSaveDataBuilding, isCameraFocus, Cells.GetAllGridData());
        }
    }

    public void CreateBuilding(
        DataBuildingDrawing drawing, bool isEnterDragState, bool isSaveDataBuilding, bool isCameraFocus, DataGrid?[,] allGridDataList)
    {
        if (BuildingGameUtils.FindPutBuildingPlaceFromScreenCenter(drawing, allGridDataList) is not { } place)
        {
            Refuse("没有位置放置", "没有位置放置");
            return;
        }

        // Both refusals come before the record is made, so they leave nothing to undo.
        if (BuildingGameUtils.IsCanCreateBuilding(drawing.ID) is var verdict and not ECreateBuilingFaildState.Success)
        {
            Refuse("创建building失败：" + verdict, verdict switch
            {
                ECreateBuilingFaildState.NotCreateLobby => "没有建造大厅",
                ECreateBuilingFaildState.BeyondMaxCount => "超出最大建造数量",
                _ => "大厅等级不够",
            });
            return;
        }

        // A null record ends the attempt silently, with no cells taken.
        if (App.saveSystem.CreateBuildingData(drawing.ID, drawing.AddCellsTo([], place.rowColData), isSaveDataBuilding) is { } building)
        {
            var data = new ShowEntityBuildingData(isEnterDragState, building, isCameraFocus);
            var entityID = App.Entity.ShowEntity(EntityBuilding.AssetOf(building), EntityGroup.BuildingGame, data);
            m_newBuilding = isSaveDataBuilding ? null : (entityID, building);
            Cells.UpdateBuildingGridData(building.UseGridIdDataList, isEmpty: false);
        }
    }

    /// <summary>
    /// Does nothing without a camera group or when its camera is not a PanCamera.
    /// </summary>
    private static void AllowPan(bool isAllowed) => (App.cameraGroup?.Camera3D as PanCamera)?.TakesInput = isAllowed;

    private void SelectDrawing(int drawingID) =>
        m_CurrentSelectBuildingDrawing = BuildingGameUtils.DataBuildingDrawingManager.FindBuildingDrawingByID(drawingID);

    private void Refuse(string logLine, string tip)
    {
        Log.Error(logLine);
        ShowTipsArgs.Create(tip).Fire(this);
    }
}
