namespace Game.Main1;

/// <summary>Keeps one child per datum under a parent, reusing the children from one filling to the next.</summary>
public sealed class Repeater<T>(Node parent, Func<T> make) where T : Node
{
    private readonly List<T> m_items = [];

    public IEnumerable<T> Shown => m_items.Where(item => item.Active);

    public void Fill<TData>(IEnumerable<TData> data, Action<T, TData> bind)
    {
        Clear();
        foreach (var datum in data)
        {
            bind(Next(), datum);
        }
    }

    /// <summary>Shows one more child.</summary>
    public T Next()
    {
        var item = m_items.Find(item => !item.Active);
        if (item is null)
        {
            m_items.Add(item = parent.Add(make()));
        }

        item.Active = true;
        return item;
    }

    public void Clear() => m_items.ForEach(item => item.Active = false);
}
