namespace Brackmoor.Desktop;

/// <summary>Holds back the second copy of a click that the window system passes on twice.</summary>
/// <remarks>
/// A window system can hand the game the press and the release of a quick click twice, at the same pixel, the copy within a few
/// milliseconds of the click. No finger presses again that soon, so such a press and its release are the same click, which the
/// game must see once. The times must be those of the clicks themselves: two clicks that wait together in the queue are read
/// within a fraction of a millisecond of each other. On X, where a stalled server stamps two clicks alike, the device that
/// reports each click tells the copy instead (<see cref="DeviceTwins"/>).
/// </remarks>
public sealed class ClickEcho
{
    /// <summary>The shortest time between a release and the next press of a real finger, in nanoseconds, with room to spare.</summary>
    public const ulong EchoNanoseconds = 8_000_000;

    private ulong m_releasedAt;
    private (float X, float Y)? m_releasedWhere;
    private bool m_isInEcho;

    /// <summary>Whether a press of the button, at a time in nanoseconds and a pixel of the window, goes on to the game.</summary>
    public bool PassesPress(ulong timestamp, float x, float y)
    {
        m_isInEcho = m_releasedWhere == (x, y) && (long)(timestamp - m_releasedAt) < (long)EchoNanoseconds;
        return !m_isInEcho;
    }

    /// <summary>Whether a release of the button goes on to the game: not when it ends a press that was held back.</summary>
    public bool PassesRelease(ulong timestamp, float x, float y)
    {
        if (m_isInEcho)
        {
            m_isInEcho = false;
            return false;
        }

        (m_releasedAt, m_releasedWhere) = (timestamp, (x, y));
        return true;
    }
}
