using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Brackmoor.Engine;

/// <summary>A scene object: a place in the tree, with children, components and a life cycle.</summary>
/// <remarks>Its fields are kept for <see cref="FieldNames"/>, which names the controls after them.</remarks>
[DynamicallyAccessedMembers(FieldNames.Fields)]
public partial class Node : IEnumerable<Node>
{
    private readonly List<Node> m_children = [];
    private List<Component>? m_components;
    private bool m_active = true;
    private bool m_started;

    public Node(string? name = null) => Name = name;

    /// <summary>A node without a name does not show in paths, so that a change of layout breaks none.</summary>
    public string? Name { get; set; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => m_children;

    /// <summary>The node's own switch; an inactive node hides and halts everything under it.</summary>
    public bool Active
    {
        get => m_active;
        set
        {
            m_active = value;
            RefreshLive();
        }
    }

    /// <summary>Whether the node is on the stage and active, with all its ancestors.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Makes the node this one's last child, keeping its local transform.</summary>
    public T Add<T>(T child) where T : Node
    {
        child.Parent?.m_children.Remove(child);
        child.Parent = this;
        m_children.Add(child);
        child.RefreshLive();
        return child;
    }

    public void Add(IEnumerable<Node> children)
    {
        foreach (var child in children)
        {
            Add(child);
        }
    }

    /// <summary>Attaches a component; shares the name so that one initialiser can list children and components.</summary>
    public void Add(Component component)
    {
        (m_components ??= []).Add(component);
        component.Node = this;
        component.SetLive(IsLive);
    }

    /// <summary>Moves the node behind its siblings, so that it is drawn over them.</summary>
    public void BringToFront() => Parent?.Add(this);

    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        Active = false;
        IsDestroyed = true;
        DestroyChildren();
        m_components?.ForEach(component => Guard.Run(component, static c => c.OnDestroy()));
        Guard.Run(this, static node => node.OnDestroy());
        Parent?.m_children.Remove(this);
        Parent = null;
    }

    public void DestroyChildren()
    {
        foreach (var child in m_children.ToArray())
        {
            child.Destroy();
        }
    }

    public IEnumerator<Node> GetEnumerator() => m_children.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public override string ToString() => $"{GetType().Name} {ScenePath}";

    /// <summary>Runs whenever the node becomes live.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Runs once, before the node's first frame.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Runs every frame while the node is live.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Runs at the end of every frame while the node is live, children first: the place to lay things out.</summary>
    protected virtual void OnLayout()
    {
    }

    /// <summary>Runs whenever the node stops being live.</summary>
    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    internal static Node NewRoot() => new() { IsLive = true };

    internal void CollectLive(List<Node> nodes)
    {
        nodes.Add(this);
        foreach (var child in m_children)
        {
            if (child.IsLive)
            {
                child.CollectLive(nodes);
            }
        }
    }

    internal void RunFrame()
    {
        if (!m_started)
        {
            m_started = true;
            FieldNames.Apply(this);
            Guard.Run(this, static node => node.OnStart());
        }

        Guard.Run(this, static node => node.OnFrame());
        for (var i = 0; i < m_components?.Count && IsLive; i++)
        {
            Guard.Run(m_components[i], static component => component.RunFrame());
        }
    }

    internal void RunLayout() => OnLayout();

    private void RefreshLive()
    {
        var live = m_active && !IsDestroyed && Parent is { IsLive: true };
        if (live == IsLive)
        {
            return;
        }

        IsLive = live;
        Guard.Run(this, live ? static node => node.OnEnable() : static node => node.OnDisable());
        if (!live)
        {
            Routines.StopAll(this);
        }

        for (var i = 0; i < m_components?.Count; i++)
        {
            m_components[i].SetLive(IsLive);
        }

        for (var i = 0; i < m_children.Count; i++)
        {
            m_children[i].RefreshLive();
        }
    }
}
