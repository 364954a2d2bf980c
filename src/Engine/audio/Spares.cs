namespace Brackmoor.Engine;

/// <summary>Objects of one kind that nobody is using, kept for the next user, so that the audio thread makes none once warm.</summary>
/// <remarks>Any thread may take, give or stock: the mixer's thread plays, a worker reads scores, and tests and tools play on their own.</remarks>
internal sealed class Spares<T>(Func<T> make)
    where T : class
{
    private readonly Stack<T> m_idle = new();
    private readonly Lock m_lock = new();
    private int m_made;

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

        return make();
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

            Give(make());
        }
    }
}
