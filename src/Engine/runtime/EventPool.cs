namespace Brackmoor.Engine;

/// <summary>What an event carries. It goes back to the reference pool after the delivery, so no handler may keep it.</summary>
public abstract class GameEventArgs : EventArgs, IReference
{
    public abstract int Id { get; }

    public virtual void Clear()
    {
    }
}

/// <summary>Delivers events by id, at once and in subscription order; handlers may fire, subscribe and unsubscribe meanwhile.</summary>
public sealed class EventPool
{
    private readonly Dictionary<int, Channel> m_channels = [];

    /// <summary>The number of subscriptions over all ids.</summary>
    public int HandlerCount { get; private set; }

    public bool Check(int id, EventHandler<GameEventArgs> handler) =>
        m_channels.TryGetValue(id, out var channel) && channel.Handlers.Contains(handler);

    /// <summary>Adds the handler, unless it is subscribed already.</summary>
    public void Subscribe(int id, EventHandler<GameEventArgs> handler)
    {
        if (!m_channels.TryGetValue(id, out var channel))
        {
            m_channels[id] = channel = new Channel();
        }

        if (!channel.Handlers.Contains(handler))
        {
            channel.Handlers.Add(handler);
            HandlerCount++;
        }
    }

    /// <summary>Removes the handler, if it is subscribed.</summary>
    public void Unsubscribe(int id, EventHandler<GameEventArgs> handler)
    {
        if (m_channels.TryGetValue(id, out var channel) && channel.Handlers.IndexOf(handler) is >= 0 and var index)
        {
            channel.Handlers[index] = null;
            channel.HasGaps = true;
            channel.CloseGaps();
            HandlerCount--;
        }
    }

    public void FireNow(object? sender, GameEventArgs e)
    {
        if (m_channels.TryGetValue(e.Id, out var channel))
        {
            channel.Deliver(sender, e);
        }

        ReferencePool.Release(e);
    }

    private sealed class Channel
    {
        private int m_deliveriesUnderWay;

        /// <summary>A removed handler leaves a null until no delivery is walking the list.</summary>
        public List<EventHandler<GameEventArgs>?> Handlers { get; } = [];

        public bool HasGaps { get; set; }

        public void Deliver(object? sender, GameEventArgs e)
        {
            m_deliveriesUnderWay++;
            for (int i = 0, count = Handlers.Count; i < count; i++)
            {
                try
                {
                    Handlers[i]?.Invoke(sender, e);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception);
                }
            }

            m_deliveriesUnderWay--;
            CloseGaps();
        }

        public void CloseGaps()
        {
            if (HasGaps && m_deliveriesUnderWay == 0)
            {
                Handlers.RemoveAll(static handler => handler is null);
                HasGaps = false;
            }
        }
    }
}
