/*
 * Turns a skill's optional handlers into states of the cast's machine. SkillStateBase knows how to
 * step to the next phase, HandledSkillState calls the handler's enter, update and leave hooks
 * through Run, and the sealed classes bind those hooks to one phase each. Recycle has no handler
 * and stays current until the cast is shut down.
 */
namespace Game.Main1;

/// <summary>One phase of a cast.</summary>
public abstract class SkillStateBase(ESkillFsmState skillState) : FsmState<SkillFSM>
{
    private Fsm<SkillFSM>? m_fsm;

    public ESkillFsmState SkillFsmState => skillState;

    public bool IsCanRecycle() => skillState == ESkillFsmState.recycle;

    public virtual void OnLogicUpdate(float gameDelta)
    {
    }

    public void FinishedCurrentState()
    {
        // From reachTarget (2) the next value is 3, recycle; from recycle it is 4, for which the
        // lookup returns null and nothing changes.
        if (SkillFSM.GetTypeByPlayerState(skillState + 1) is { } next)
        {
            m_fsm?.ChangeState(next);
        }
    }

    protected override void OnInit(Fsm<SkillFSM> fsm) => m_fsm = fsm;

    /// <summary>
    /// Once a phase is left, a late FinishedCurrentState on it finds no machine and does nothing.
    /// </summary>
    protected override void OnLeave(Fsm<SkillFSM> fsm, bool isShutdown) => m_fsm = null;
}

/// <summary>A phase that a skill may handle. A handler's error is logged, and the fight goes on.</summary>
public abstract class HandledSkillState<THandler>(
    ESkillFsmState skillState, THandler? handler, Action<THandler, ISkillFsm> enter, Action<THandler, float> update, Action<THandler> leave)
    : SkillStateBase(skillState) where THandler : class
{
    public override void OnLogicUpdate(float gameDelta) => Run(update, gameDelta, nameof(OnLogicUpdate));

    protected override void OnEnter(Fsm<SkillFSM> fsm)
    {
        if (handler is null)
        {
            // The step happens inside OnEnter, so a skill without handlers falls through all three
            // phases to recycle during the machine's Start.
            FinishedCurrentState();
        }
        else
        {
            Run(enter, fsm.Owner, nameof(OnEnter));
        }
    }

    protected override void OnLeave(Fsm<SkillFSM> fsm, bool isShutdown)
    {
        // Clearing the machine before the hook runs keeps a leave handler that asks to finish the
        // phase from starting a second change.
        base.OnLeave(fsm, isShutdown);
        // Run expects a hook with an argument, but leave takes only the handler, so leave itself
        // travels as the argument and the static lambda calls it.
        Run(static (leaving, hook) => hook(leaving), leave, nameof(OnLeave));
    }

    private void Run<TArgument>(Action<THandler, TArgument> hook, TArgument argument, string hookName)
    {
        // An exception is logged and changes no phase. If an enter hook finishes its phase at
        // once, the next phase's entry runs nested inside this try.
        try
        {
            if (handler is not null)
            {
                hook(handler, argument);
            }
        }
        catch (Exception exception)
        {
            Log.Error($"{GetType().Name} {hookName} error:{exception}");
        }
    }
}

public sealed class SkillStatePrepare(ISkillStatePrepare? handler) : HandledSkillState<ISkillStatePrepare>(
    ESkillFsmState.prepare,
    handler,
    static (skill, cast) => skill.OnSkillStatePrepareEnter(cast),
    static (skill, gameDelta) => skill.OnSkillStatePrepareLogicUpdate(gameDelta),
    static skill => skill.OnSkillStatePrepareLeave());

public sealed class SkillStateFlying(ISkillStateFlying? handler) : HandledSkillState<ISkillStateFlying>(
    ESkillFsmState.flying,
    handler,
    static (skill, cast) => skill.OnSkillStateFlyingEnter(cast),
    static (skill, gameDelta) => skill.OnSkillStateFlyingLogicUpdate(gameDelta),
    static skill => skill.OnSkillStateFlyingLeave());

public sealed class SkillStateReachTarget(ISkillStateReachTarget? handler) : HandledSkillState<ISkillStateReachTarget>(
    ESkillFsmState.reachTarget,
    handler,
    static (skill, cast) => skill.OnSkillStateReachTargetEnter(cast),
    static (skill, gameDelta) => skill.OnSkillStateReachTargetLogicUpdate(gameDelta),
    static skill => skill.OnSkillStateReachTargetLeave());

/// <summary>
/// Its empty inherited update leaves the cast idle, while IsCanRecycle now answers true.
/// </summary>
public sealed class SkillStateRecycle() : SkillStateBase(ESkillFsmState.recycle);
