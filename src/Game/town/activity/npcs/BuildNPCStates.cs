namespace Game.Main1;

public enum ENPCState
{
    Idle = 0,
    Move = 1,
}

/// <summary>A state of an NPC, each of which has its clip.</summary>
public abstract class BuildNPCStateBase(ENPCState state) : FsmState<BuildNPCFsm>
{
    protected void PlayClip(BuildNPCFsm npc) => npc.PlayAnimation(state == ENPCState.Idle ? "idle" : "move");
}

/// <summary>Stands for three or four seconds.</summary>
public sealed class BuildNPCIdleState() : BuildNPCStateBase(ENPCState.Idle)
{
    private float m_randomIdleTime;
    private float m_time;

    protected override void OnEnter(Fsm<BuildNPCFsm> fsm)
    {
        PlayClip(fsm.Owner);
        (m_randomIdleTime, m_time) = (Rng.Range(3, 5), 0);
    }

    protected override void OnUpdate(Fsm<BuildNPCFsm> fsm, float elapseSeconds, float realElapseSeconds)
    {
        if ((m_time += elapseSeconds) >= m_randomIdleTime)
        {
            fsm.ChangeState<BuildNPCMoveState>();
        }
    }
}

/// <summary>Walks to a random free cell, along a path that is found once and ignores what is built meanwhile.</summary>
public sealed class BuildNPCMoveState() : BuildNPCStateBase(ENPCState.Move)
{
    private const int GoalSearches = 10;

    private readonly GridWalker m_walker = new(speed: 1);

    /// <summary>How often the NPC may still walk straight through whatever shuts it in.</summary>
    private int m_maxRunToTargetPosCount = 1;

    protected override void OnEnter(Fsm<BuildNPCFsm> fsm)
    {
        if (PlanWalk(FindStart(fsm.Owner.GetEntityPos())) is { } path)
        {
            m_walker.Follow(path);
            PlayClip(fsm.Owner);
        }
        else
        {
            fsm.ChangeState<BuildNPCIdleState>();
        }
    }

    protected override void OnUpdate(Fsm<BuildNPCFsm> fsm, float elapseSeconds, float realElapseSeconds)
    {
        fsm.Owner.SetEntityPos(m_walker.Step(fsm.Owner.GetEntityPos(), elapseSeconds));
        if (m_walker.HasArrived)
        {
            fsm.ChangeState<BuildNPCIdleState>();
        }
    }

    /// <summary>The cell underfoot or, when that is not free, the free cell on the two upper edges that is nearest their corner.</summary>
    private static RowColData FindStart(Vector2 position)
    {
        var grid = BuildingGameUtils.DataGridManager;
        var start = BuildingGameUtils.WorldPosChangeToRowColData(position) is { Row: >= 0, Col: >= 0 } cell ? cell : default;
        if (grid.IsEmptyGrid(start))
        {
            return start;
        }

        start = Enumerable.Range(0, GameSetting.GridRowCount).Select(row => new RowColData(row, 0)).FirstOrDefault(grid.IsEmptyGrid, start);
        return Enumerable.Range(0, start.Row + start.Col).Select(col => new RowColData(0, col)).FirstOrDefault(grid.IsEmptyGrid, start);
    }

    private List<RowColData>? PlanWalk(RowColData start)
    {
        var goal = BuildingGameUtils.GetRandomEmptyGrid(GoalSearches);
        if (goal == RowColData.None)
        {
            return null;
        }

        return BuildingGameUtils.SearchPath(start, goal) ?? (m_maxRunToTargetPosCount-- > 0 ? [goal, start] : null);
    }
}
