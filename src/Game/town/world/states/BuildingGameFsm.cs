/*
 * Registers the town's four states and starts in the spawning one. Queries and drag notices from
 * outside are passed to whichever state is current, which decides whether to act on them. OnLeave
 * destroys the machine.
 */
namespace Game.Main1;

/// <summary>The town's state machine, which starts spawning the town as soon as it is made.</summary>
public sealed class BuildingGameFsm
{
    private readonly Fsm<BuildingGameFsm> m_fsm;

    public BuildingGameFsm()
    {
        m_fsm = App.Fsm.CreateFsm(
            "BuildingGameFsm",
            this,
            new BuildingGameStateSpawnView(),
            new BuildingGameStatePlaying(),
            new BuildingGameStateBuildingDraing(),
            new BuildingGameStateFallBack());
        m_fsm.Start<BuildingGameStateSpawnView>();
    }

    /// <summary>
    /// Without a current town state, a new fallback answers; it inherits empty drag handlers, so
    /// late drag notices do nothing.
    /// </summary>
    public IBuildingGameState CurrentState => m_fsm.CurrentState as IBuildingGameState ?? new BuildingGameStateFallBack();

    public EBuildingGameState GetBuildingGameState() => CurrentState.buildingGameState;

    public void OnStartDragBuilding() => CurrentState.OnStartDragingBuilding();

    public void OnEndDragBuilding() => CurrentState.OnEndDragingBuilding();

    public void OnLeave() => App.Fsm.DestroyFsm(m_fsm);
}
