namespace Brackmoor.Engine;

/// <summary>What the manager knows of a state machine, whatever its owner.</summary>
public abstract class Fsm(string name)
{
    public string Name { get; } = name;

    public bool IsDestroyed { get; private protected set; }

    internal abstract void Update(float elapseSeconds, float realElapseSeconds);

    internal abstract void Destroy();
}

/// <summary>A state machine with one class per state. It changes at once, also from inside a hook; a hook that throws is logged.</summary>
public sealed class Fsm<T> : Fsm where T : class
{
    private readonly Dictionary<Type, FsmState<T>> m_states;
    private readonly Dictionary<string, object?> m_data = [];

    // Set only while the current state's leave hook runs.
    private FsmState<T>? m_nextState;

    internal Fsm(string name, T owner, IEnumerable<FsmState<T>> states) : base(name)
    {
        Owner = owner;
        m_states = states.ToDictionary(state => state.GetType());
    }

    public T Owner { get; }

    public FsmState<T>? CurrentState { get; private set; }

    /// <summary>Scaled seconds since the current state was entered.</summary>
    public float CurrentStateTime { get; private set; }

    public bool IsRunning => CurrentState is not null;

    public TState GetState<TState>() where TState : FsmState<T> => (TState)GetState(typeof(TState));

    public FsmState<T> GetState(Type stateType) =>
        m_states.GetValueOrDefault(stateType) ?? throw new ArgumentException($"The state machine '{Name}' has no state {stateType.Name}.");

    public void Start<TState>() where TState : FsmState<T> => Start(typeof(TState));

    public void Start(Type stateType)
    {
        if (IsRunning || IsDestroyed)
        {
            throw new InvalidOperationException($"The state machine '{Name}' cannot be started again.");
        }

        Enter(GetState(stateType));
    }

    public void ChangeState<TState>() where TState : FsmState<T> => ChangeState(typeof(TState));

    /// <summary>Leaves the current state and enters the given one, which may be the same. A destroyed machine ignores the call.</summary>
    public void ChangeState(Type stateType)
    {
        if (IsDestroyed)
        {
            return;
        }

        var current = CurrentState ?? throw new InvalidOperationException($"The state machine '{Name}' has not been started.");
        var isLeaving = m_nextState is not null;
        m_nextState = GetState(stateType);
        if (isLeaving)
        {
            // Asked for by the leave hook: the change under way gets the new target.
            return;
        }

        Run(current, static (state, fsm) => state.OnLeave(fsm, isShutdown: false));
        var next = m_nextState;
        m_nextState = null;
        if (!IsDestroyed)
        {
            Enter(next);
        }
    }

    public void SetData(string key, object? value) => m_data[key] = value;

    public object? GetData(string key) => m_data.GetValueOrDefault(key);

    internal void Init()
    {
        foreach (var each in m_states.Values)
        {
            Run(each, static (state, fsm) => state.OnInit(fsm));
        }
    }

    internal override void Update(float elapseSeconds, float realElapseSeconds)
    {
        try
        {
            CurrentStateTime += elapseSeconds;
            CurrentState?.OnUpdate(this, elapseSeconds, realElapseSeconds);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal override void Destroy()
    {
        IsDestroyed = true;
        if (CurrentState is not null && m_nextState is null)
        {
            Run(CurrentState, static (state, fsm) => state.OnLeave(fsm, isShutdown: true));
        }

        CurrentState = null;
        foreach (var each in m_states.Values)
        {
            Run(each, static (state, fsm) => state.OnDestroy(fsm));
        }
    }

    private void Enter(FsmState<T> next)
    {
        CurrentState = next;
        CurrentStateTime = 0;
        Run(next, static (state, fsm) => state.OnEnter(fsm));
    }

    private void Run(FsmState<T> state, Action<FsmState<T>, Fsm<T>> hook)
    {
        try
        {
            hook(state, this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
