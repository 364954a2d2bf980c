/*
 * Lets a building be picked up, put down or given up. PutBuildingManager holds which building is
 * dragged, and this class asks it each time instead of keeping its own flag. A drag begins in
 * StartDragBuilding and ends through the confirm or the cancel button, both by way of EndDrag. A
 * new building is paid for and saved only on confirming, and is removed again on cancelling.
 */
namespace Game.Main1;

// Being dragged, and standing by while another building is.
public sealed partial class EntityBuilding
{
    private const float DimmedAlpha = 0.5f;

    /// <summary>True while the building is a new one that is neither paid for nor saved.</summary>
    private bool m_isTmpCreatBuildingState;

    /// <summary>Whether any building is being dragged.</summary>
    public bool m_IsDraging => Placement.m_IsDrargingBuildingState;

    private static PutBuildingManager Placement => BuildingGameUtils.BussinessLogic.putBuildingManager;

    private bool IsTheDraggedOne => Placement.m_CurrentDragEntityBuilding == this;

    public Vector2 TransformPos() => WorldPosition;

    public RowColData GetRowColData() => HeightWidthData;

    public List<RowColData> UseGridListData() => GetDataBuilding().UseGridIdDataList;

    /// <summary>
    /// Does nothing unless this building is the dragged one, as the cancel button's check applies
    /// here too.
    /// </summary>
    public void CancelCreateBuilding() => OnCancelMoveBtnClick();

    public void UpdatePosFollowData(DataBuilding dataBuilding) => UpdateBuildingPosByMousePos(dataBuilding.GetCenterPos(), true);

    /// <summary>
    /// The flag changes what dragOffsetPos means: with true it is the new world position, with
    /// false the gap between pointer and building. A pointer at world (5, 3) with a gap of (1, 0.5)
    /// puts the building at (4, 2.5).
    /// </summary>
    public void UpdateBuildingPosByMousePos(Vector2 dragOffsetPos, bool isReplaceTransformPos)
    {
        WorldPosition = isReplaceTransformPos ? dragOffsetPos : BuildingGameUtils.ScreenToWorld(Input.Position) - dragOffsetPos;
        UpdateBuildingSpriteRenderOrderLayer();
    }

    public void OnConfirmMoveBtnClick()
    {
        // Moving a standing building is free, as PayAndSave runs only for a new one. If the coins
        // fall short, the drag goes on and the player can still cancel.
        if (!IsTheDraggedOne || (m_isTmpCreatBuildingState && !PayAndSave()))
        {
            return;
        }

        EndDrag(isConfirmed: true);
        Bounce();
    }

    public void OnCancelMoveBtnClick()
    {
        if (!IsTheDraggedOne)
        {
            return;
        }

        EndDrag(isConfirmed: false);
        if (m_isTmpCreatBuildingState)
        {
            // The cells are freed before hiding, because OnHide drops the record that lists them.
            BuildingGameUtils.DataGridManager.UpdateBuildingGridData(UseGridListData(), isEmpty: true);
            App.Entity.HideEntity(this);
        }
    }

    protected override void OnBuildingGameStateChangeBaseCallBack(BuildingGameStateChangeArgs e)
    {
        // The manager must know the dragged building before this state is announced, or that
        // building would dim itself and lose its colliders. Any other state restores them.
        var standsBy = e.gameState == EBuildingGameState.DragingBuilding && !IsTheDraggedOne;
        ShowOrHiddleAllCollider(!standsBy);
        ChangeSpriteRenderAlpha(standsBy ? DimmedAlpha : 1);
    }

    private void StartDragBuilding(bool isCanStartMoveBuilding)
    {
        // One drag at a time: a request made during another building's drag is ignored.
        if (!m_IsDraging)
        {
            m_moveTip.Active = true;
            Placement.StartDragBuilding(GetDataBuilding(), isCanStartMoveBuilding, this);
            Bounce();
        }
    }

    private void EndDrag(bool isConfirmed)
    {
        Placement.EndDragBuilding(isConfirmed);
        // The position comes from the record, not the pointer, so the building ends up centred on
        // its recorded cells.
        UpdatePosFollowData(GetDataBuilding());
        m_moveTip.Active = false;
    }

    /// <summary>A new building costs only the coins of its first level, not that level's materials.</summary>
    private bool PayAndSave()
    {
        var building = GetDataBuilding();
        // A kind without a cost entry counts as 0 coins.
        if (!App.saveSystem.ReduceCoin(BuildingPanel.GetBuildingCost((EBuildingType)building.BuildingDrawingID)?.coin ?? 0))
        {
            ShowTipsArgs.Create("金币不足，无法创建建筑").Fire(this);
            return false;
        }

        // Cleared before saving, so whatever the save sets off already sees a standing building.
        SetTmpCreateState(false);
        App.saveSystem.SaveBuildingData(building);
        return true;
    }

    /// <summary>The name tells a new building from those of its kind that stand, for the tutorial to point at.</summary>
    private void SetTmpCreateState(bool isNew)
    {
        m_isTmpCreatBuildingState = isNew;
        // A new building of kind 104 is EntityBuild_104(Clone)_TmpCreateBuildingState, and loses
        // the ending once paid for.
        Name = $"EntityBuild_{GetDataBuilding().BuildingDrawingID}(Clone){(isNew ? "_TmpCreateBuildingState" : "")}";
    }
}
