namespace Brackmoor.Desktop;

/// <summary>Follows the X server's clock, 32 bits of milliseconds that wrap every 49.7 days, in nanoseconds that do not wrap.</summary>
/// <remarks>A window manager's copy of a click may be stamped a millisecond before the event that it follows: a step back.</remarks>
public sealed class ServerClock
{
    private const long Millisecond = 1_000_000;

    private uint? m_last;
    private ulong m_nanoseconds;

    /// <summary>An event's time in nanoseconds from the first event, given the server's milliseconds.</summary>
    public ulong Follow(uint milliseconds)
    {
        m_nanoseconds += (ulong)((int)(milliseconds - (m_last ?? milliseconds)) * Millisecond);
        m_last = milliseconds;
        return m_nanoseconds;
    }
}
