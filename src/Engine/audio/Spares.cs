namespace Brackmoor.Engine;

/// <summary>Objects of one kind that nobody is using, kept for the next user, so that the audio thread makes none once warm.</summary>
/// <remarks>Any thread may take or give: the mixer's thread plays, while tests and tools make sounds on their own.</remarks>
internal sealed class Spares<T>
    where T : class
{
    private readonly Stack<T> m_idle = new();
    private readonly Lock m_lock = new();

    /// <returns>A spare, or null when there is none and the caller must make one.</returns>
    public T? Take()
    {
        lock (m_lock)
        {
            return m_idle.TryPop(out var spare) ? spare : null;
        }
    }

    /// <summary>Keeps an object that its user has done with; the user must not touch it again.</summary>
    public void Give(T spare)
    {
        lock (m_lock)
        {
            m_idle.Push(spare);
        }
    }
}
