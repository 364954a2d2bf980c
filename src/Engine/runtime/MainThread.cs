using System.Collections.Concurrent;

namespace Brackmoor.Engine;

/// <summary>Brings the code after an <c>await</c> back into the frame.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> m_posted = new();

    public override void Post(SendOrPostCallback d, object? state) => m_posted.Enqueue((d, state));

    public void RunPosted()
    {
        for (var left = m_posted.Count; left > 0 && m_posted.TryDequeue(out var work); left--)
        {
            Guard.Run(work, static w => w.Callback(w.State));
        }
    }

    /// <summary>Makes this the thread's context until the result is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(this);
        return scope;
    }

    public readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
