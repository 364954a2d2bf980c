namespace Game.Main1;

// Building without the catalogue, which no control does.
public sealed partial class PutBuildingManager
{
    /// <summary>Selects the next drawing of the table, round and round.</summary>
    public void ChangeBuilding()
    {
        var drawings = BuildingGameUtils.DataBuildingDrawingManager.AllBuildingDrawingDataList;
        m_CurrentSelectBuildingDrawing = drawings[(Array.IndexOf(drawings, m_CurrentSelectBuildingDrawing) + 1) % drawings.Length];
        Log.Error("当前选择建筑图纸id：" + m_CurrentSelectBuildingDrawing.ID);
    }

    /// <summary>Builds and saves at once, for nothing.</summary>
    public void CreateBuildingByBuildingDrawID(int drawingID)
    {
        SelectDrawing(drawingID);
        CreateBuilding(isEnterDragState: false, isSaveDataBuilding: true, isCameraFocus: false);
    }
}
