namespace Brackmoor.Playtest;

/// <summary>Mixes the game's sounds on a thread of its own, as a device does, keeping pace with the game; and counts what that thread allocates.</summary>
/// <remarks>A frame's sound is mixed while that frame runs, as beside a real device; the next frame first waits for it, so it never falls behind.</remarks>
public sealed class MixingThread : IDisposable
{
    /// <summary>What an audio device asks for at a time.</summary>
    private const int ChunkFrames = 1024;

    private readonly HeadlessGame m_game;
    private readonly Mixer m_mixer = new();
    private readonly Thread m_thread;
    private readonly SemaphoreSlim m_wake = new(0);
    private readonly double m_startSeconds;
    private long m_due;
    private long m_mixed;
    private long m_bytes;
    private volatile bool m_stopping;
    private volatile Exception? m_fault;

    /// <summary>Starts before the game launches, so that the game plays every sound through it; and before a frame meter is made, so that
    /// the wait for the mixing falls outside the frames that it times.</summary>
    public MixingThread(HeadlessGame game)
    {
        (m_game, m_startSeconds) = (game, game.SecondsPlayed);
        Mixer.Current = m_mixer;
        game.Stepping += Wake;
        m_thread = new Thread(Mix) { Name = "Mixing", IsBackground = true };
        m_thread.Start();
    }

    /// <summary>What the mixing thread allocated for the notes that were started during some play, once it has mixed all of it.</summary>
    public Cost During(Action play)
    {
        CatchUp();
        var (bytes, notes) = (Interlocked.Read(ref m_bytes), Synthesiser.NotesPlayed);
        play();
        CatchUp();
        return new Cost(Interlocked.Read(ref m_bytes) - bytes, Synthesiser.NotesPlayed - notes);
    }

    public void Dispose()
    {
        m_game.Stepping -= Wake;
        m_stopping = true;
        m_wake.Release();
        m_thread.Join();
        if (Mixer.Current == m_mixer)
        {
            Mixer.Current = null;
        }
    }

    /// <summary>Has the frame's sound mixed while the frame runs, once the last frame's is.</summary>
    private void Wake()
    {
        CatchUp();
        Volatile.Write(ref m_due, (long)Math.Round((m_game.SecondsPlayed - m_startSeconds) * Mixer.SampleRate));
        m_wake.Release();
    }

    /// <summary>Waits until everything that the game has played so far is mixed, without allocating on the game's thread.</summary>
    private void CatchUp()
    {
        var spin = default(SpinWait);
        while (Volatile.Read(ref m_mixed) < Volatile.Read(ref m_due) && m_fault is null)
        {
            spin.SpinOnce();
        }

        if (m_fault is not null)
        {
            throw new PlaytestException($"The mixing failed: {m_fault.Message}");
        }
    }

    private void Mix()
    {
        var chunk = new float[ChunkFrames * Mixer.Channels];
        try
        {
            while (!m_stopping)
            {
                m_wake.Wait();
                for (var mixed = m_mixed; mixed < Volatile.Read(ref m_due); mixed = Volatile.Read(ref m_mixed))
                {
                    var frames = (int)Math.Min(ChunkFrames, Volatile.Read(ref m_due) - mixed);
                    var before = GC.GetAllocatedBytesForCurrentThread();
                    m_mixer.Read(chunk.AsSpan(0, frames * Mixer.Channels));
                    Interlocked.Add(ref m_bytes, GC.GetAllocatedBytesForCurrentThread() - before);
                    Volatile.Write(ref m_mixed, mixed + frames);
                }
            }
        }
        catch (Exception fault)
        {
            m_fault = fault;
        }
    }

    public readonly record struct Cost(long Bytes, long Notes)
    {
        public double BytesPerNote => Bytes / (double)Math.Max(1, Notes);
    }
}
