namespace Brackmoor.Engine;

/// <summary>Makes, updates and destroys state machines. A name is unique among the machines of one owner class.</summary>
public sealed class FsmManager
{
    private readonly List<Fsm> m_machines = [];
    private readonly List<Fsm> m_updating = [];

    public int Count => m_machines.Count;

    public Fsm<T> CreateFsm<T>(string name, T owner, params IEnumerable<FsmState<T>> states) where T : class
    {
        if (HasFsm<T>(name))
        {
            throw new InvalidOperationException($"{typeof(T).Name} already has a state machine '{name}'.");
        }

        var fsm = new Fsm<T>(name, owner, states);
        m_machines.Add(fsm);
        fsm.Init();
        return fsm;
    }

    public bool HasFsm<T>(string name) where T : class => GetFsm<T>(name) is not null;

    public Fsm<T>? GetFsm<T>(string name) where T : class
    {
        foreach (var machine in m_machines)
        {
            if (machine is Fsm<T> fsm && fsm.Name == name)
            {
                return fsm;
            }
        }

        return null;
    }

    public bool DestroyFsm<T>(string name) where T : class => DestroyFsm(GetFsm<T>(name));

    /// <summary>Leaves the machine's current state and forgets the machine; false when it was gone already.</summary>
    public bool DestroyFsm(Fsm? fsm)
    {
        if (fsm is null || !m_machines.Remove(fsm))
        {
            return false;
        }

        fsm.Destroy();
        return true;
    }

    /// <summary>Updates all, oldest first. One made during the pass waits for the next; one destroyed during it is skipped.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        m_updating.AddRange(m_machines);
        foreach (var fsm in m_updating)
        {
            fsm.Update(elapseSeconds, realElapseSeconds);
        }

        m_updating.Clear();
    }

    /// <summary>Destroys every machine, oldest first, so that a procedure can still take down the machines it made.</summary>
    public void Shutdown()
    {
        while (m_machines.Count > 0)
        {
            DestroyFsm(m_machines[0]);
        }
    }
}
