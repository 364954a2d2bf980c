using System.Diagnostics;
using Brackmoor.Desktop;

namespace Brackmoor.Tests;

/// <summary>The real program in a process of its own.</summary>
internal sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(2);

    private readonly Process m_process;
    private readonly Task<string> m_errors;

    public RunningProgram(string display, string dataFolder, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [System.IO.Path.Combine(AppContext.BaseDirectory, "Brackmoor.dll")])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display,
                ["WAYLAND_DISPLAY"] = "none",
                ["XDG_RUNTIME_DIR"] = null,
                ["SDL_AUDIO_DRIVER"] = "dummy",
                ["BRACKMOOR_DATA"] = dataFolder,
                ["BRACKMOOR_TIME_SERVER"] = "http://127.0.0.1:9/",
            },
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        m_process = Process.Start(start) ?? throw new IOException("The game did not start.");
        m_errors = m_process.StandardError.ReadToEndAsync();
    }

    /// <summary>Asks a process to end, as a system that shuts down does, and waits for it.</summary>
    public static void Terminate(Process process)
    {
        using var kill = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        Assert.True(process.WaitForExit(s_patience));
    }

    public void WaitUntil(string what, Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            Assert.False(m_process.HasExited, m_process.HasExited ? $"The game ended before {what}: {m_errors.Result}" : null);
            Assert.True(waited.Elapsed < s_patience, $"Gave up waiting until {what}.");
        }
    }

    public void AssertQuitsCleanly()
    {
        Terminate(m_process);
        Assert.True(m_process.ExitCode == 0, m_errors.Result);
    }

    /// <summary>The program must end, with a failure code and one line that holds the given advice.</summary>
    /// <param name="advice">What the line must hold.</param>
    /// <param name="display">Where it must also say so in a box, which the player then closes; without one it must end by itself.</param>
    public void AssertRefusesToStart(string advice, VirtualDisplay? display = null)
    {
        if (display is not null)
        {
            WaitUntil("it says why in a box", () => display.ClickMessageBoxButton(DesktopGame.RefusalTitle));
        }

        Assert.True(m_process.WaitForExit(s_patience));
        Assert.Contains(advice, Assert.Single(m_errors.Result.Trim().Split('\n')));
        Assert.Equal(1, m_process.ExitCode);
    }

    public void Dispose()
    {
        m_process.Kill();
        m_process.WaitForExit();
        m_process.Dispose();
    }
}
