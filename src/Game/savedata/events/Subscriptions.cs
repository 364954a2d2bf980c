namespace Game.Main1;

/// <summary>One listener's event handlers, kept together so that a single <see cref="Clear"/> ends them all.</summary>
public sealed class Subscriptions
{
    private readonly List<(int Id, Delegate Handler, EventHandler<GameEventArgs> Relay)> m_entries = [];

    public Subscriptions On<TArgs>(Action<TArgs> handler) where TArgs : DefaultArgs, IGameEvent => On(TArgs.GetGameEvent(), handler);

    /// <summary>For a handler that has no use for the payload.</summary>
    public Subscriptions On<TArgs>(Action handler) where TArgs : DefaultArgs, IGameEvent =>
        Add(TArgs.GetGameEvent(), handler, (_, _) => handler());

    /// <summary>For the engine's own events, which are known by their id.</summary>
    public Subscriptions On<TArgs>(int id, Action<TArgs> handler) where TArgs : GameEventArgs =>
        Add(id, handler, (_, args) => handler((TArgs)args));

    public void Clear()
    {
        foreach (var (id, _, relay) in m_entries)
        {
            App.Event.Unsubscribe(id, relay);
        }

        m_entries.Clear();
    }

    private Subscriptions Add(int id, Delegate handler, EventHandler<GameEventArgs> relay)
    {
        // A reused list item may bind itself again without having been cleared; it must not hear twice.
        if (!m_entries.Exists(entry => entry.Id == id && entry.Handler.Equals(handler)))
        {
            m_entries.Add((id, handler, relay));
            App.Event.Subscribe(id, relay);
        }

        return this;
    }
}
