/*
 * Keeps a miner who is not yet hired beside the lobby, either standing or walking there. The
 * shared base subscribes on entry to building moves and recruitments, and BuildMinerStateBase
 * clears both on leaving, so each state subscribes anew. A moved lobby turns standing into
 * walking, while a walk already under way is merely aimed again; on arrival the candidate stands.
 * Being recruited leads from either state to the cheer.
 */
namespace Game.Main1;

/// <summary>A candidate, who takes no commands, follows the lobby when it is moved and cheers when hired.</summary>
public abstract class BuildMinerCandidateState(EBuildMinerState state) : BuildMinerStateBase(state)
{
    protected override void OnEnter(Fsm<BuildMinerFsm> fsm) =>
        Events.On<MoveBuildingSuccessArgs>(OnBuildingMoved).On<RecruitNewMinerArgs>(OnRecruitNewMiner);

    protected abstract void OnLobbyMoved();

    private void OnBuildingMoved(MoveBuildingSuccessArgs e)
    {
        if (e.dataBuilding.BuildingDrawingID == (int)EBuildingType.Lobby)
        {
            OnLobbyMoved();
        }
    }

    /// <summary>
    /// The event concerns any recruited miner, so the id singles out the one hired.
    /// </summary>
    private void OnRecruitNewMiner(RecruitNewMinerArgs e)
    {
        if (e.minerData.id == Miner.GetMinerData().id)
        {
            ChangeTo<BuildMinerCheerState>();
        }
    }
}

/// <summary>The candidate stands beside the lobby.</summary>
public sealed class BuildMinerWaitRecruitState() : BuildMinerCandidateState(EBuildMinerState.WaitRecruit)
{
    protected override void OnEnter(Fsm<BuildMinerFsm> fsm)
    {
        base.OnEnter(fsm);
        Miner.PlayAnimation("idle");
    }

    protected override void OnLobbyMoved() => ChangeTo<BuildMinerWaitRecruitMoveToLobbyPosState>();
}

/// <summary>The candidate walks straight to its place beside the lobby's new site.</summary>
public sealed class BuildMinerWaitRecruitMoveToLobbyPosState() : BuildMinerCandidateState(EBuildMinerState.WaitRecruitMoveToLobbyPosState)
{
    private readonly GridWalker m_walker = new(speed: 1);

    protected override void OnEnter(Fsm<BuildMinerFsm> fsm)
    {
        base.OnEnter(fsm);
        Miner.PlayAnimation("move");
        // Aims the first walk just as a later lobby move would. The base has subscribed by now, so
        // if this call already changes state, OnLeave still finds the handlers to clear.
        OnLobbyMoved();
    }

    protected override void OnUpdate(Fsm<BuildMinerFsm> fsm, float elapseSeconds, float realElapseSeconds) =>
        WalkThen<BuildMinerWaitRecruitState>(m_walker, elapseSeconds);

    protected override void OnLobbyMoved()
    {
        var cell = FindLobbyFreeGrid(Miner.GetLobbyPlaceIndex());
        if (cell == RowColData.None)
        {
            // With no free cell around the lobby, the candidate stops where it is until the lobby
            // moves again.
            ChangeTo<BuildMinerWaitRecruitState>();
        }
        else
        {
            m_walker.HeadStraightFor(cell.Center());
        }
    }
}
