namespace Brackmoor.Desktop;

/// <summary>Holds back the second report of each press and release, which X gives once for the mouse and once for its pointer.</summary>
/// <remarks>
/// Through XInput 2 a click on the window comes from the mouse itself and again from the pointer that the mouse drives, both
/// with the server's time of the click, its place and the mouse as their source. The two reports of one event mostly come side
/// by side; under a window manager that grabs the button, the pointer's reports of a quick click come whole after the mouse's.
/// Both of a double click that the server took in while it stalled, or that waited in the queue, share one millisecond and one
/// pixel, so only the device tells a report from its twin: each event passes once, from whichever device reports it first.
/// </remarks>
public sealed class DeviceTwins
{
    // Reports still awaiting their twin; one whose twin never comes, where only one device is heard, falls out in time.
    private const int Awaited = 32;

    private readonly List<(Report Report, bool FromPointer)> m_awaited = [];

    /// <summary>Whether a report goes on to the game: not when it is the twin of one that went before.</summary>
    /// <param name="report">The press or release, with the server's time, the pixel and the source device.</param>
    /// <param name="isFromPointer">Whether the pointer reported it (the device is not its source), rather than the mouse.</param>
    public bool Passes(Report report, bool isFromPointer)
    {
        var twin = m_awaited.FindIndex(awaited => awaited.Report == report && awaited.FromPointer != isFromPointer);
        if (twin >= 0)
        {
            m_awaited.RemoveAt(twin);
            return false;
        }

        if (m_awaited.Count == Awaited)
        {
            m_awaited.RemoveAt(0);
        }

        m_awaited.Add((report, isFromPointer));
        return true;
    }

    /// <summary>A press or release of a button, at the server's millisecond, a pixel of the window, from a source device.</summary>
    public readonly record struct Report(bool IsPress, uint Time, float X, float Y, int Source);
}
