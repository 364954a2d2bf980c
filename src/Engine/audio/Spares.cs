namespace Brackmoor.Engine;

/// <summary>Objects of one kind that nobody is using, kept for the next user, so that the audio thread makes none once warm.</summary>
/// <remarks>Any thread may take, give or stock: the mixer's thread plays, a worker reads scores, and tests and tools play on their own.</remarks>
internal sealed class Spares<T>
    where T : class
{
    private readonly Func<T> m_make;
    private readonly Stack<T> m_idle = new();
    private readonly Lock m_lock = new();
    private int m_made;

    /// <summary>To be made from a static constructor; a restart begins again with none.</summary>
    public Spares(Func<T> make)
    {
        m_make = make;
        Statics.OnReset(() =>
        {
            lock (m_lock)
            {
                m_made = 0;
                m_idle.Clear();
            }
        });
    }

    /// <summary>A spare, or a new one when there is none.</summary>
    public T Take()
    {
        lock (m_lock)
        {
            if (m_idle.TryPop(out var spare))
            {
                return spare;
            }

            m_made++;
        }

        return m_make();
    }

    /// <summary>Keeps an object that its user has done with; the user must not touch it again.</summary>
    public void Give(T spare)
    {
        lock (m_lock)
        {
            m_idle.Push(spare);
        }
    }

    /// <summary>Makes spares ahead, until this many have been made in all, busy or not.</summary>
    public void Stock(int total)
    {
        while (true)
        {
            lock (m_lock)
            {
                if (m_made >= total)
                {
                    return;
                }

                m_made++;
            }

            Give(m_make());
        }
    }
}
