using System.ComponentModel;
using System.Diagnostics;

namespace Brackmoor.Playtest;

/// <summary>An X server without a screen, on a free display number.</summary>
public sealed class Xvfb : IDisposable
{
    private readonly Process m_server;

    public Xvfb(params string[] options)
    {
        var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", "1920x1080x24", .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        try
        {
            m_server = Process.Start(start) ?? throw new IOException("Xvfb did not start.");
        }
        catch (Win32Exception)
        {
            throw new PlaytestException("There is no display, and no Xvfb to stand in for one (apt-get install xvfb libgl1-mesa-dri).");
        }

        Display = ":" + (m_server.StandardOutput.ReadLine() ?? throw new IOException(m_server.StandardError.ReadToEnd()));
    }

    public static bool IsNeeded => OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY") + Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The value for a client's DISPLAY.</summary>
    public string Display { get; }

    public int Id => m_server.Id;

    public void Dispose()
    {
        // Asked to end rather than killed, so that it removes its socket.
        using var kill = Process.Start("sh", ["-c", $"kill {m_server.Id}"]);
        m_server.WaitForExit();
        m_server.Dispose();
    }
}
