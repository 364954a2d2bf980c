using System.Diagnostics;

namespace Brackmoor.Desktop;

/// <summary>Measures the time between frames, and keeps them from coming faster than is of any use.</summary>
public sealed class FramePacer
{
    private const float RateWithoutVSync = 60;

    // Some drivers promise vsync and never wait. A cap just above the display's rate catches them and leaves the others alone.
    private const float VSyncHeadroom = 1.1f;

    private long m_frameStart = Stopwatch.GetTimestamp();

    /// <summary>Begins a frame, and gives the seconds since the last one began.</summary>
    public float BeginFrame()
    {
        var previous = m_frameStart;
        m_frameStart = Stopwatch.GetTimestamp();
        return (float)Stopwatch.GetElapsedTime(previous, m_frameStart).TotalSeconds;
    }

    /// <summary>Sleeps through the rest of the frame; <paramref name="vSyncRate"/> is 0 if no display sets the pace.</summary>
    public void EndFrame(float vSyncRate)
    {
        var rate = vSyncRate > 0 ? vSyncRate * VSyncHeadroom : RateWithoutVSync;
        var left = TimeSpan.FromSeconds(1 / rate) - Stopwatch.GetElapsedTime(m_frameStart);
        if (left > TimeSpan.Zero)
        {
            SDL_DelayNS((ulong)left.TotalNanoseconds);
        }
    }
}
