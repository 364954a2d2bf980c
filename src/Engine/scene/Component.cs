namespace Brackmoor.Engine;

/// <summary>Behaviour attached to a node, living and dying with it.</summary>
public abstract class Component
{
    private Node? m_node;
    private bool m_live;
    private bool m_started;

    public Node Node
    {
        get => m_node ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a node.");
        internal set => m_node = value;
    }

    /// <summary>A disabled component gets no frames.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Runs whenever the node becomes live.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the component's first frame.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>Runs whenever the node stops being live.</summary>
    protected virtual void OnDisable()
    {
    }

    protected internal virtual void OnDestroy()
    {
    }

    internal void SetLive(bool live)
    {
        if (live != m_live)
        {
            m_live = live;
            Guard.Run(this, live ? static c => c.OnEnable() : static c => c.OnDisable());
        }
    }

    internal void RunFrame()
    {
        if (!Enabled)
        {
            return;
        }

        if (!m_started)
        {
            m_started = true;
            OnStart();
        }

        OnFrame();
    }
}
