namespace Brackmoor.Engine;

/// <summary>Idle copies of templates, by asset path.</summary>
internal sealed class NodePool<T> where T : Node
{
    private readonly Dictionary<string, Stack<T>> m_idle = [];

    public T? Take(string assetName)
    {
        var node = m_idle.TryGetValue(assetName, out var idle) && idle.TryPop(out var top) ? top : null;

        // A late callback of the last use may have started a tween on the resting node.
        node?.KillTweens(withDescendants: true);
        return node;
    }

    /// <summary>Puts a node to rest: hidden, with no routine or tween still working on it.</summary>
    public void Return(string assetName, T node)
    {
        node.Active = false;
        node.KillTweens(withDescendants: true);
        if (!node.IsDestroyed)
        {
            m_idle.TryAdd(assetName, []);
            m_idle[assetName].Push(node);
        }
    }
}
