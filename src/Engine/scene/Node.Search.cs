namespace Brackmoor.Engine;

public partial class Node
{
    /// <summary>The names from the top of the tree down to this node, joined by '/'.</summary>
    public string ScenePath
    {
        get
        {
            var above = Parent?.ScenePath ?? "";
            return Name is null ? above : above.Length == 0 ? Name : $"{above}/{Name}";
        }
    }

    /// <summary>The descendant at a path of names, live or not.</summary>
    public Node? Find(string path) => Find(path, liveOnly: false);

    /// <summary>This node if it is a <typeparamref name="T"/>, else its first component that is.</summary>
    public T? Get<T>() where T : class
    {
        if (this is T self)
        {
            return self;
        }

        for (var i = 0; i < m_components?.Count; i++)
        {
            if (m_components[i] is T component)
            {
                return component;
            }
        }

        return null;
    }

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Every <typeparamref name="T"/> on this node or under it, inactive ones too, in tree order.</summary>
    public List<T> GetAll<T>() where T : class
    {
        List<T> found = [];
        Collect(found);
        return found;
    }

    /// <summary>Whether this node is the given one or lies under it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    internal Node? Find(ReadOnlySpan<char> path, bool liveOnly)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in m_children)
        {
            if (liveOnly && !child.IsLive)
            {
                continue;
            }

            var found = child.Name is null ? child.Find(path, liveOnly)
                : !name.SequenceEqual(child.Name) ? null
                : slash < 0 ? child
                : child.Find(path[(slash + 1)..], liveOnly);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private void Collect<T>(List<T> found) where T : class
    {
        if (this is T self)
        {
            found.Add(self);
        }

        if (m_components is not null)
        {
            found.AddRange(m_components.OfType<T>());
        }

        foreach (var child in m_children)
        {
            child.Collect(found);
        }
    }
}
