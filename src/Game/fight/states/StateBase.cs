/*
 * Queues and carries out the changes between the states of a machine. AddNextStateQueue records a
 * request; an immediate one is carried out within the call, while one that waits for the clip is
 * taken up by a later OnLogicUpdate once IsAniFinish is set. Both go through ChangeToNextState,
 * which switches the machine and then starts the clip of the state it has arrived in. The queue
 * belongs to one state object and is emptied whenever that state is entered.
 */
namespace Game.Main1;

/// <summary>
/// The order of the members matters: AddNextStateQueue compares them, and the smaller value is the
/// more urgent one.
/// </summary>
public enum ENextStateChangeType
{
    immediately,
    onAniFinish,
}

/// <summary>A requested change of state.</summary>
public sealed class NextStateParam : IReference
{
    public int nextState;
    public ENextStateChangeType changeType;

    public void InitData(int state, ENextStateChangeType type) => (nextState, changeType) = (state, type);

    public void CloneTo(NextStateParam other) => other.InitData(nextState, changeType);

    /// <summary>
    /// A cleared object still reads as an immediate request for state 0, so it must be out of the
    /// queue before it goes back to the pool.
    /// </summary>
    public void Clear() => InitData(0, default);
}

/// <summary>A state that the logic clock steps, that plays a clip, and that can put off a change until the clip has ended.</summary>
public abstract class StateBase<T>(int playerState) : FsmState<T> where T : class
{
    // At most one entry for each state, and at most one that waits for the clip.
    private readonly List<NextStateParam> m_listNextState = [];
    private Fsm<T>? m_fsm;

    public int State => playerState;

    /// <summary>
    /// Only reset in this class; a subclass has to set it when its clip ends, or a request that
    /// waits for the clip stays queued.
    /// </summary>
    protected bool IsAniFinish { get; set; }

    protected Fsm<T> Machine => m_fsm ?? throw new InvalidOperationException($"{GetType().Name} belongs to no machine.");

    /// <summary>Queues a change; true when the machine has switched within the call.</summary>
    public bool AddNextStateQueue(int nextState, ENextStateChangeType changeType)
    {
        var waits = changeType == ENextStateChangeType.onAniFinish;
        var entry = Find(nextState);
        // Refuses to weaken a request: immediately (0) is less than onAniFinish (1), so a queued
        // immediate change to the same state stands. With no entry the comparison with null is
        // false and the code goes on.
        if (entry?.changeType < changeType)
        {
            return false;
        }

        // A waiting request for another state takes over the entry that already waits, so the
        // latest wins: after A and then B, both with onAniFinish, only B is left.
        entry ??= waits ? Find(changeType) : null;
        if (entry is null)
        {
            m_listNextState.Add(entry = ReferencePool.Acquire<NextStateParam>());
        }

        // Also overwrites an entry that was found, so an immediate request for a state that
        // already waits upgrades that wait.
        entry.InitData(nextState, changeType);
        return !waits && TrySwicthNextState(isUpdate: false);
    }

    public bool TrySwicthNextState(bool isUpdate)
    {
        // Immediate requests go first. One that waits for the clip counts only on an update, so
        // adding a request cannot set it off.
        var due = Find(ENextStateChangeType.immediately) ?? (isUpdate && IsAniFinish ? Find(ENextStateChangeType.onAniFinish) : null);
        return due is not null && InvokeChangeState(due);
    }

    public bool TrySwicthNextStateOnUpdate() => TrySwicthNextState(isUpdate: true);

    public void ChangeToNextState(int state)
    {
        // The switch must come first, since PlayAni reads the machine's current state and would
        // otherwise start the clip of the state being left.
        Machine.ChangeState(GetTypeByPlayerState(state));
        PlayAni();
    }

    public virtual void OnLogicUpdate(float gameDelta) => TrySwicthNextStateOnUpdate();

    protected override void OnInit(Fsm<T> fsm) => m_fsm = fsm;

    protected override void OnEnter(Fsm<T> fsm)
    {
        // A flag left over from the last visit would let a waiting request go through before the
        // new clip has played.
        IsAniFinish = false;
        m_listNextState.ForEach(ReferencePool.Release);
        m_listNextState.Clear();
    }

    protected abstract void OnPlayLogicAnimCustom(int nextState, LogicAnimationBase anim);

    protected abstract LogicAnimationBase? GetAnimator();

    protected abstract Type GetTypeByPlayerState(int state);

    private void PlayAni()
    {
        // Without an animator the clip is skipped, but the change of state stands.
        if (Machine.CurrentState is StateBase<T> current && GetAnimator() is { } animator)
        {
            animator.SetCurState(current.State);
            current.OnPlayLogicAnimCustom(current.State, animator);
        }
    }

    private bool InvokeChangeState(NextStateParam param)
    {
        // Removed before the change: if this same state is entered again, OnEnter releases
        // whatever is still listed, and this entry would be released twice.
        m_listNextState.Remove(param);
        ChangeToNextState(param.nextState);
        ReferencePool.Release(param);
        return true;
    }

    private NextStateParam? Find(int state) => m_listNextState.FindBy(state, static entry => entry.nextState);

    private NextStateParam? Find(ENextStateChangeType type) => m_listNextState.FindBy(type, static entry => entry.changeType);
}
