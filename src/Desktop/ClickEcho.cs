namespace Brackmoor.Desktop;

/// <summary>Holds back the second copy of a click that the window system passes on twice.</summary>
/// <remarks>
/// Under a window manager that takes a quick click for itself before the game, X can hand the game the press and the release
/// twice, the second press a fraction of a millisecond after the first release and at the same pixel. No finger presses again
/// that soon, so such a press and its release are the same click, which the game must see once.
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
        m_isInEcho = m_releasedWhere == (x, y) && timestamp - m_releasedAt < EchoNanoseconds;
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
