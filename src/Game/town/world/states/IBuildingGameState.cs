namespace Game.Main1;

/// <summary>The base of the town's states.</summary>
public abstract class IBuildingGameState(EBuildingGameState state) : FsmState<BuildingGameFsm>
{
    private Fsm<BuildingGameFsm>? m_fsm;

    public EBuildingGameState buildingGameState => state;

    public virtual void OnStartDragingBuilding()
    {
    }

    public virtual void OnEndDragingBuilding()
    {
    }

    protected override void OnInit(Fsm<BuildingGameFsm> fsm) => m_fsm = fsm;

    /// <summary>Switches first and announces afterwards, so that listeners find the town in its new state.</summary>
    protected void ChangeState(EBuildingGameState nextGameState)
    {
        m_fsm?.ChangeState(GameStateType.state(nextGameState));
        BuildingGameStateChangeArgs.Create(nextGameState).Fire(this);
    }
}

/// <summary>Names the class of each town state.</summary>
public static class GameStateType
{
    public static Type state(EBuildingGameState gameState) => gameState switch
    {
        EBuildingGameState.SpawnView => typeof(BuildingGameStateSpawnView),
        EBuildingGameState.GamePlaying => typeof(BuildingGameStatePlaying),
        EBuildingGameState.DragingBuilding => typeof(BuildingGameStateBuildingDraing),
        _ => typeof(BuildingGameStateFallBack),
    };
}
