/*
 * Connects a skill to the machine of its cast. The getters tell which phases the skill handles,
 * and entering a phase stores the machine, through which the skill reaches its caster and targets.
 * Begin runs in the first phase listed, and later phases work with what it set up. A skill ends a
 * phase by calling FinishPhase.
 */
namespace Game.Main1;

/// <summary>A skill that handles the given phases of its casts. Skill objects are pooled, so each cast sets what it reads.</summary>
public abstract partial class SkillBase(params ESkillFsmState[] phases)
    : ISkill, ISkillStatePrepare, ISkillStateFlying, ISkillStateReachTarget
{
    private ISkillFsm? m_skillFsm;

    private ISkillFsm Cast => m_skillFsm ?? throw new InvalidOperationException($"{GetType().Name} is not being cast.");

    public ISkillStatePrepare? GetSkillPrepare() => Handling(ESkillFsmState.prepare);

    public ISkillStateFlying? GetSkillFlying() => Handling(ESkillFsmState.flying);

    public ISkillStateReachTarget? GetSkillReachTarget() => Handling(ESkillFsmState.reachTarget);

    /// <summary>
    /// From here until a phase is entered again, Cast throws instead of giving access to an old
    /// cast.
    /// </summary>
    public void Clear() => m_skillFsm = null;

    public void OnSkillStatePrepareEnter(ISkillFsm skillFsm) => Enter(skillFsm, ESkillFsmState.prepare);

    public void OnSkillStateFlyingEnter(ISkillFsm skillFsm) => Enter(skillFsm, ESkillFsmState.flying);

    public void OnSkillStateReachTargetEnter(ISkillFsm skillFsm) => Enter(skillFsm, ESkillFsmState.reachTarget);

    public virtual void OnSkillStatePrepareLeave()
    {
    }

    public virtual void OnSkillStateFlyingLogicUpdate(float gameDelta)
    {
    }

    public virtual void OnSkillStateFlyingLeave()
    {
    }

    void ISkillStatePrepare.OnSkillStatePrepareLogicUpdate(float gameDelta)
    {
    }

    void ISkillStateReachTarget.OnSkillStateReachTargetLogicUpdate(float gameDelta)
    {
    }

    void ISkillStateReachTarget.OnSkillStateReachTargetLeave()
    {
    }

    /// <summary>Runs on entering the first phase that the skill handles.</summary>
    protected abstract void Begin();

    protected void FinishPhase() => Cast.FinishedCurrentState();

    private SkillBase? Handling(ESkillFsmState phase) => Array.IndexOf(phases, phase) >= 0 ? this : null;

    private void Enter(ISkillFsm skillFsm, ESkillFsmState phase)
    {
        m_skillFsm = skillFsm;
        // A cast meant for one target but without it skips Begin, where reading Target would
        // throw, and finishes each phase as it is entered. A cast with a list of targets does not
        // match and reaches Begin even if the list is empty.
        if (skillFsm.releaseSkillData is ReleaseSkillWithTargetData { targetPlayer: null })
        {
            FinishPhase();
        }
        else if (phase == phases[0])
        {
            Begin();
        }
    }
}
