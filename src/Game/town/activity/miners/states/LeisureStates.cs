/*
 * Fills a hired miner's free time with a loop: stand idle, stroll to a random cell, stand idle
 * again; a cheer leads into a stroll. The shared base maps each command to a state change, so
 * work, a drag or a cheer can break in during any of the three. ChangeTo ignores a request for the
 * state already running, so a repeated command restarts neither timer nor walk.
 */
namespace Game.Main1;

/// <summary>A hired miner without work, who follows every command.</summary>
public abstract class BuildMinerLeisureState(EBuildMinerState state) : BuildMinerStateBase(state)
{
    public override void OnDrag() => ChangeTo<BuildMinerDragState>();

    public override void GoToDigImmediately() => ChangeTo<BuildMinerDigState>();

    public override void ChangeToIdleState() => ChangeTo<BuildMinerIdleState>();

    public override void GoToDig() => ChangeTo<BuildMinerGoToLodeDigPosState>();

    public override void ChangeToCheerState() => ChangeTo<BuildMinerCheerState>();
}

/// <summary>The miner jumps for joy, at being hired or rested.</summary>
public sealed class BuildMinerCheerState() : BuildMinerLeisureState(EBuildMinerState.Cheer)
{
    private const float CheerTime = 1.333f;

    private float m_timer;

    protected override void OnEnter(Fsm<BuildMinerFsm> fsm)
    {
        Miner.PlayAnimation("cheer");
        m_timer = 0;
    }

    protected override void OnUpdate(Fsm<BuildMinerFsm> fsm, float elapseSeconds, float realElapseSeconds)
    {
        // Counts realElapseSeconds, whereas the idle and stroll states advance by elapseSeconds.
        m_timer += realElapseSeconds;
        if (m_timer >= CheerTime)
        {
            ChangeTo<BuildMinerMoveState>();
        }
    }
}

/// <summary>The miner stands for three or four seconds between strolls.</summary>
public sealed class BuildMinerIdleState() : BuildMinerLeisureState(EBuildMinerState.Idle)
{
    /// <summary>
    /// Drawn anew on each entry by Rng.Range(3, 5), which leaves out its upper bound.
    /// </summary>
    private float m_randomIdleTime;
    private float m_time;

    protected override void OnEnter(Fsm<BuildMinerFsm> fsm)
    {
        Miner.PlayAnimation("idle");
        (m_randomIdleTime, m_time) = (Rng.Range(3, 5), 0);
    }

    protected override void OnUpdate(Fsm<BuildMinerFsm> fsm, float elapseSeconds, float realElapseSeconds)
    {
        m_time += elapseSeconds;
        if (m_time >= m_randomIdleTime)
        {
            ChangeTo<BuildMinerMoveState>();
        }
    }
}

/// <summary>The miner strolls to a random free cell.</summary>
public sealed class BuildMinerMoveState() : BuildMinerLeisureState(EBuildMinerState.Move)
{
    private const int GoalSearches = 10;

    private readonly GridWalker m_walker = new(speed: 1);

    protected override void OnEnter(Fsm<BuildMinerFsm> fsm)
    {
        var goal = BuildingGameUtils.GetRandomEmptyGrid(GoalSearches);
        if (goal == RowColData.None)
        {
            // Without a goal the miner idles for another spell, after which this state searches
            // again.
            ChangeTo<BuildMinerIdleState>();
            return;
        }

        // When no path is found, the route is the goal cell alone, so the miner still sets off
        // instead of staying shut in.
        m_walker.Follow(GridWalker.PathBetween(Miner.GetEntityPos(), goal.Center()) ?? [goal]);
        Miner.PlayAnimation("move");
    }

    protected override void OnUpdate(Fsm<BuildMinerFsm> fsm, float elapseSeconds, float realElapseSeconds) =>
        WalkThen<BuildMinerIdleState>(m_walker, elapseSeconds);
}
