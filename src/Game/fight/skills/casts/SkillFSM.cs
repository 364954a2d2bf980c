/*
 * Carries one use of a skill from prepare to recycle on a state machine built for it.
 * CreateSkillFsm wraps the skill's three handlers in states and starts the first; update and
 * finish calls then go through GetCurrentState to the active state. The machine, caster,
 * parameters and skill live together in m_cast, set before the start and dropped in Clear, so
 * properties that need a running cast throw outside that span.
 */
namespace Game.Main1;

/// <summary>The phases of a cast, which always follow one another in this order.</summary>
public enum ESkillFsmState
{
    /// <summary>
    /// The numeric order is behaviour: finishing a phase adds 1 to its value, so prepare (0) leads
    /// to flying (1), and recycle (3) gives 4, which has no state type.
    /// </summary>
    prepare,
    flying,
    reachTarget,
    recycle,
}

/// <summary>One cast: a pooled machine that leads a skill through its phases, and owns the skill object and the parameters.</summary>
public sealed class SkillFSM : ISkillFsm, IReference
{
    private Cast? m_cast;

    public DataPlayer dataPlayer => Running.Caster;

    public ReleaseSkillDataBase releaseSkillData => Running.Parameters;

    private Cast Running => m_cast ?? throw new InvalidOperationException("The cast has been recycled.");

    public static Type? GetTypeByPlayerState(ESkillFsmState state) => state switch
    {
        ESkillFsmState.prepare => typeof(SkillStatePrepare),
        ESkillFsmState.flying => typeof(SkillStateFlying),
        ESkillFsmState.reachTarget => typeof(SkillStateReachTarget),
        ESkillFsmState.recycle => typeof(SkillStateRecycle),
        _ => null,
    };

    /// <summary>Starts the cast; a skill that waits for nothing is done when this returns.</summary>
    public void CreateSkillFsm(DataPlayer dataPlayer, ReleaseSkillDataBase releaseSkillData, ISkill skillClass)
    {
        var machine = App.Fsm.CreateFsm(
            $"SkillFsm_{releaseSkillData.skillName}_{Rng.NewGuid()}",
            this,
            new SkillStatePrepare(skillClass.GetSkillPrepare()),
            new SkillStateFlying(skillClass.GetSkillFlying()),
            new SkillStateReachTarget(skillClass.GetSkillReachTarget()),
            new SkillStateRecycle());
        // Must precede Start, because entering prepare may run a handler that reads the caster or
        // parameters through this object.
        m_cast = new Cast(machine, dataPlayer, releaseSkillData, skillClass);
        machine.Start<SkillStatePrepare>();
    }

    public void OnLogicUpdate(float gameDelta) => GetCurrentState()?.OnLogicUpdate(gameDelta);

    public void FinishedCurrentState() => GetCurrentState()?.FinishedCurrentState();

    public bool IsCanRecycle() => GetCurrentState()?.IsCanRecycle() == true;

    public void ShutDown() => ReferencePool.Release(this);

    public void Clear()
    {
        if (m_cast is { } cast)
        {
            // The machine goes first and m_cast is emptied last, so a call made back into this
            // object while the machine is destroyed still finds the skill and parameters.
            App.Fsm.DestroyFsm(cast.Machine);
            ReferencePool.Release(cast.Skill);
            ReferencePool.Release(cast.Parameters);
            m_cast = null;
        }
    }

    public SkillStateBase? GetCurrentState()
    {
        var state = m_cast?.Machine.CurrentState as SkillStateBase;
        // Callers use the null to do nothing, and IsCanRecycle then answers false.
        if (state is null)
        {
            Log.Error("error:");
        }

        return state;
    }

    private readonly record struct Cast(Fsm<SkillFSM> Machine, DataPlayer Caster, ReleaseSkillDataBase Parameters, ISkill Skill);
}
