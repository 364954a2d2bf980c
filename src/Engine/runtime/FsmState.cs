namespace Brackmoor.Engine;

/// <summary>One state of a machine whose owner is a <typeparamref name="T"/>.</summary>
public abstract class FsmState<T> where T : class
{
    /// <summary>Runs once, when the machine is created.</summary>
    protected internal virtual void OnInit(Fsm<T> fsm)
    {
    }

    protected internal virtual void OnEnter(Fsm<T> fsm)
    {
    }

    protected internal virtual void OnUpdate(Fsm<T> fsm, float elapseSeconds, float realElapseSeconds)
    {
    }

    /// <summary>Runs on a change of state, and with <paramref name="isShutdown"/> set when the machine is destroyed.</summary>
    protected internal virtual void OnLeave(Fsm<T> fsm, bool isShutdown)
    {
    }

    protected internal virtual void OnDestroy(Fsm<T> fsm)
    {
    }

    protected void ChangeState<TState>(Fsm<T> fsm) where TState : FsmState<T> => fsm.ChangeState(typeof(TState));

    protected void ChangeState(Fsm<T> fsm, Type stateType) => fsm.ChangeState(stateType);
}
