namespace Game.Main1;

// The drag. A place is named by its anchor, the footprint's first cell.
public sealed partial class PutBuildingManager
{
    /// <summary>How near to the screen's edge, in pixels, a dragged building scrolls the town.</summary>
    private const float EdgeWidth = 50;
    private const float EdgeScrollStep = 0.2f;
    private const float EdgeScrollSpeed = 10;

    private DataBuilding? m_CurrentDragBuildingData;
    private bool m_isCanMovingBuilding;
    private Vector2 m_dragBuilingEntityMouseOffsetPos;

    // The last valid place, where the building stands whenever the finger is off it.
    private RowColData m_currentDragBuildingTmpStartRowColData;
    private Vector2 m_tmpDragBuildingPos;

    public bool m_IsDrargingBuildingState => m_CurrentDragEntityBuilding is not null;

    public IEntityBuilding? m_CurrentDragEntityBuilding { get; private set; }

    /// <summary>The cells nearest to where the dragged building is shown; some may lie off the grid.</summary>
    public List<RowColData> PreviewCells { get; } = [];

    public bool IsPreviewValid { get; private set; }

    public void StartDragBuilding(DataBuilding moveBuildingData, bool isCanMoveBuilding, IEntityBuilding entityBuilding)
    {
        if (m_IsDrargingBuildingState)
        {
            return;
        }

        (m_CurrentDragBuildingData, m_CurrentDragEntityBuilding) = (moveBuildingData, entityBuilding);
        Preview(moveBuildingData.UseGridIdDataList[0]);
        Drop();
        m_isCanMovingBuilding = isCanMoveBuilding;
        UpdateDragBuilingOffsetPosData();
        BuildingGameUtils.buildingGameFsm.OnStartDragBuilding();
    }

    public void OnUpdateDragingBuilding()
    {
        if (WentDownOnWorld && m_IsDrargingBuildingState)
        {
            m_isCanMovingBuilding = Collider.At(PointerInWorld, Layer.Building)?.Node == m_CurrentDragEntityBuilding;
            UpdateDragBuilingOffsetPosData();
        }

        if (!m_isCanMovingBuilding)
        {
            return;
        }

        if (!Utils.IsPointerOverGameobject())
        {
            PreviewAndCheckBuilding();
        }

        // Also over the interface: the building would otherwise cling to a finger that has let go.
        if (!Input.IsHeld)
        {
            Drop();
        }
    }

    public void EndDragBuilding(bool isCheckMoveBuilding)
    {
        if (isCheckMoveBuilding)
        {
            CheckAndMoveBuilding();
        }

        (m_newBuilding, m_CurrentDragBuildingData, m_CurrentDragEntityBuilding, m_isCanMovingBuilding) = (null, null, null, false);
        BuildingGameUtils.buildingGameFsm.OnEndDragBuilding();
    }

    /// <summary>Saves the dragged building at its last valid place, which is where it is shown.</summary>
    public bool CheckAndMoveBuilding() =>
        m_CurrentDragBuildingData is { } building
        && BuildingGameUtils.BuildingControllerManager.GetBuildingController(building.buildingID) is { } controller
        && building.UseGridIdDataList[0] != m_currentDragBuildingTmpStartRowColData
        && controller.MoveBuilding(Cells.GetGridData(m_currentDragBuildingTmpStartRowColData), default);

    private static void UpdateCameraPosWhenDragingBuilding()
    {
        var pointer = Input.Position;
        var direction = pointer.X < EdgeWidth ? -Vector2.UnitX
            : pointer.X > Screen.Width - EdgeWidth ? Vector2.UnitX
            : pointer.Y < EdgeWidth ? -Vector2.UnitY
            : pointer.Y > Screen.Height - EdgeWidth ? Vector2.UnitY
            : Vector2.Zero;
        if (direction != Vector2.Zero && App.cameraGroup is { } cameras)
        {
            cameras.MoveCameraToTargetPos(cameras.Camera3D.Position + direction * EdgeScrollStep, null, EdgeScrollSpeed);
        }
    }

    private void UpdateDragBuilingOffsetPosData() => m_dragBuilingEntityMouseOffsetPos = PointerInWorld - m_tmpDragBuildingPos;

    private void PreviewAndCheckBuilding()
    {
        m_CurrentDragEntityBuilding?.UpdateBuildingPosByMousePos(m_dragBuilingEntityMouseOffsetPos, isReplaceTransformPos: false);

        // Counted from the building and not from the finger, which on a roof may be over locked land or off the grid.
        var travel = PointerInWorld - m_dragBuilingEntityMouseOffsetPos - m_tmpDragBuildingPos;
        var (across, down) = (travel.X / GameSetting.GridHorizontalWidth, -travel.Y / GameSetting.GridVerticalHeight);
        var step = new RowColData((int)MathF.Round((down - across) / 2), (int)MathF.Round((down + across) / 2));
        Preview(m_currentDragBuildingTmpStartRowColData + step);
        UpdateCameraPosWhenDragingBuilding();
    }

    private void Preview(RowColData anchor)
    {
        if (m_CurrentDragBuildingData is not { } building)
        {
            return;
        }

        PreviewCells.Clear();
        foreach (var cell in building.UseGridIdDataList)
        {
            PreviewCells.Add(cell - building.UseGridIdDataList[0] + anchor);
        }

        var table = Cells.GetAllGridData();
        IsPreviewValid = BuildingGameUtils.IsCanMoveBuildingToNewPlace(Cells.GetGridData(anchor), building, default, table) is not null;
    }

    /// <summary>Sets the building down on the previewed place, or back on the last valid one.</summary>
    private void Drop()
    {
        if (!IsPreviewValid)
        {
            Preview(m_currentDragBuildingTmpStartRowColData);
        }

        m_isCanMovingBuilding = false;
        m_currentDragBuildingTmpStartRowColData = PreviewCells[0];
        m_tmpDragBuildingPos = BuildingGameUtils.CalcGridListCenterPos(PreviewCells);
        m_CurrentDragEntityBuilding?.UpdateBuildingPosByMousePos(m_tmpDragBuildingPos, isReplaceTransformPos: true);
    }
}
