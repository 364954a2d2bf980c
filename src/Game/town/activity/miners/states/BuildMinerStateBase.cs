namespace Game.Main1;

public enum EBuildMinerState
{
    WaitRecruit = 0,
    WaitRecruitMoveToLobbyPosState = 1,
    Cheer = 2,
    Idle = 3,
    Move = 4,
    Drag = 5,
    GoToLodeDigPos = 6,
    Dig = 7,
}

/// <summary>The base of a miner's states, which ignore every command that they do not override.</summary>
public abstract class BuildMinerStateBase(EBuildMinerState state) : FsmState<BuildMinerFsm>
{
    private Fsm<BuildMinerFsm>? m_fsm;

    public EBuildMinerState minerState => state;

    protected BuildMinerFsm Miner => m_fsm?.Owner ?? throw new InvalidOperationException("The state belongs to no machine.");

    /// <summary>Subscriptions made in this state; they end when it is left.</summary>
    protected Subscriptions Events { get; } = new();

    public virtual void OnDrag()
    {
    }

    public virtual void GoToDigImmediately()
    {
    }

    public virtual void ChangeToIdleState()
    {
    }

    public virtual void GoToDig()
    {
    }

    public virtual void ChangeToCheerState()
    {
    }

    protected static RowColData FindLobbyFreeGrid(int gridIndex) => BuildingGameUtils.GetLobbyAroundEmptyGrid(gridIndex);

    protected override void OnInit(Fsm<BuildMinerFsm> fsm) => m_fsm = fsm;

    protected override void OnLeave(Fsm<BuildMinerFsm> fsm, bool isShutdown) => Events.Clear();

    /// <summary>A state that is asked for itself carries on undisturbed.</summary>
    protected void ChangeTo<TState>() where TState : BuildMinerStateBase
    {
        if (this is not TState)
        {
            m_fsm?.ChangeState<TState>();
        }
    }

    /// <summary>Walks on for a frame, and changes to <typeparamref name="TNext"/> at the end of the way.</summary>
    protected void WalkThen<TNext>(GridWalker walker, float seconds) where TNext : BuildMinerStateBase
    {
        Miner.SetEntityPos(walker.Step(Miner.GetEntityPos(), seconds));
        if (walker.HasArrived)
        {
            ChangeTo<TNext>();
        }
    }
}
