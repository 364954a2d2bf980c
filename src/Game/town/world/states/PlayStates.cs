/*
 * Holds the states between which the town moves once it has loaded. Playing hands over to dragging
 * when a drag starts, and dragging hands back when it ends; each ignores the notice that does not
 * concern it, since the base handler is empty. Their updates drive the shared business logic with
 * real elapsed time.
 */
namespace Game.Main1;

/// <summary>The town takes the player's touches.</summary>
public sealed class BuildingGameStatePlaying() : IBuildingGameState(EBuildingGameState.GamePlaying)
{
    public override void OnStartDragingBuilding() => ChangeState(EBuildingGameState.DragingBuilding);

    protected override void OnEnter(Fsm<BuildingGameFsm> fsm) => App.guideMgr.OnInit();

    /// <summary>
    /// Input is updated before the manager that puts buildings down.
    /// </summary>
    protected override void OnUpdate(Fsm<BuildingGameFsm> fsm, float elapseSeconds, float realElapseSeconds)
    {
        var logic = BuildingGameUtils.BussinessLogic;
        logic.OnUpdateInputManager(realElapseSeconds);
        logic.OnUpdatePutBuildingManager(realElapseSeconds);
    }
}

/// <summary>A building is being placed, and nothing else in the town can be touched.</summary>
public sealed class BuildingGameStateBuildingDraing() : IBuildingGameState(EBuildingGameState.DragingBuilding)
{
    public override void OnEndDragingBuilding() => ChangeState(EBuildingGameState.GamePlaying);

    /// <summary>
    /// Runs before the first drag update, as the state is entered.
    /// </summary>
    protected override void OnEnter(Fsm<BuildingGameFsm> fsm) => BuildingGameUtils.BussinessLogic.CancelDragBuildingBg();

    /// <summary>
    /// Input comes first, then the drag background with its building check, then the dragged
    /// building itself.
    /// </summary>
    protected override void OnUpdate(Fsm<BuildingGameFsm> fsm, float elapseSeconds, float realElapseSeconds)
    {
        var logic = BuildingGameUtils.BussinessLogic;
        logic.OnUpdateInputManager(realElapseSeconds);
        logic.OnUpdateDragBuildingBg(realElapseSeconds, isCheckBuilding: true);
        logic.OnUpdateDragBuilding(realElapseSeconds);
    }
}

/// <summary>What a town that has been left answers with.</summary>
public sealed class BuildingGameStateFallBack() : IBuildingGameState(EBuildingGameState.FallBack);
