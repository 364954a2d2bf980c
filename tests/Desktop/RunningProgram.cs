using System.Diagnostics;
using Brackmoor.Desktop;
using SkiaSharp;

namespace Brackmoor.Tests;

/// <summary>The real program in a process of its own.</summary>
internal sealed class RunningProgram : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromMinutes(2);

    private readonly Process m_process;
    private readonly Task<string> m_errors;

    public RunningProgram(string display, string dataFolder, params (string Name, string Value)[] environment)
        : this(display, dataFolder, ["Brackmoor.dll"], environment)
    {
    }

    /// <param name="words">The program's file in the tests' folder, and its command line.</param>
    public RunningProgram(string display, string dataFolder, string[] words, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [System.IO.Path.Combine(AppContext.BaseDirectory, words[0]), .. words[1..]])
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

    /// <summary>The id of the game's process.</summary>
    public int Id => m_process.Id;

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

    /// <summary>The program must end of itself, with success; gives what it wrote on standard error.</summary>
    public string AssertEndsCleanly()
    {
        Assert.True(m_process.WaitForExit(s_patience), "The game did not end.");
        Assert.True(m_process.ExitCode == 0, $"The game ended with {m_process.ExitCode}: {m_errors.Result}");
        return m_errors.Result;
    }

    /// <summary>The program must end, with a failure code and one line that holds the given advice.</summary>
    /// <param name="advice">What the line must hold.</param>
    /// <param name="display">Where it must also say so in a box, which the player then closes; without one it must end by itself.</param>
    /// <param name="closing">How the player closes the box.</param>
    public void AssertRefusesToStart(string advice, VirtualDisplay? display = null, BoxClosing closing = BoxClosing.Button)
    {
        if (display is not null && closing == BoxClosing.FallbackButton)
        {
            WaitUntil("it says why in a box", () => display.ClickMessageBoxButton(DesktopGame.RefusalTitle));
        }
        else if (display is not null)
        {
            (XWindow Place, SKBitmap Pixels)? box = null;
            WaitUntil("it says why in ink on paper", () =>
                display.Find(DesktopGame.RefusalTitle) is { } found && ShowsInkOnPaper((box = (found, display.Capture(found))).Value.Pixels));
            var (place, pixels) = box!.Value;
            var (x, y) = ButtonCentre(pixels);
            Assert.True(closing switch
            {
                BoxClosing.Enter => display.Press(place, "Return"),
                BoxClosing.Escape => display.Press(place, "Escape"),
                _ => display.Click(place.X + x, place.Y + y),
            });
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

    /// <summary>Dark strokes on most of the paper are text; a box whose font cannot write Chinese shows it blank or as marks of
    /// another colour.</summary>
    private static bool ShowsInkOnPaper(SKBitmap box)
    {
        var paper = (SKColor)Palette.Paper.ToSkia();
        var pixels = box.Pixels;
        var (left, top, right, bottom, count) = (box.Width, box.Height, 0, 0, 0);
        for (var i = 0; i < pixels.Length; i++)
        {
            var color = pixels[i];
            if (Math.Abs(color.Red - paper.Red) + Math.Abs(color.Green - paper.Green) + Math.Abs(color.Blue - paper.Blue) < 20)
            {
                var (y, x) = Math.DivRem(i, box.Width);
                (left, top, right, bottom, count) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y), count + 1);
            }
        }

        // Inside the paper's rounded edge, where nothing but the text and the green button is drawn.
        const int Edge = 12;
        var (ink, area) = (0, Math.Max(0, right - left - 2 * Edge) * Math.Max(0, bottom - top - 2 * Edge));
        for (var y = top + Edge; y < bottom - Edge; y++)
        {
            for (var x = left + Edge; x < right - Edge; x++)
            {
                var color = pixels[y * box.Width + x];
                ink += color.Red + color.Green + color.Blue < 330 && color.Red > color.Green ? 1 : 0;
            }
        }

        return count > pixels.Length / 3 && ink > area / 100;
    }

    /// <summary>The middle of the green of the box's button, from its top left corner.</summary>
    private static (int X, int Y) ButtonCentre(SKBitmap box)
    {
        var pixels = box.Pixels;
        var green = Enumerable.Range(0, pixels.Length).Where(i => pixels[i].Green > pixels[i].Red + 40).ToList();
        Assert.NotEmpty(green);
        return ((int)green.Average(i => i % box.Width), (int)green.Average(i => i / box.Width));
    }
}

/// <summary>How the player closes the box that says why the game cannot start; SDL's box stands in for it without a Chinese font.</summary>
internal enum BoxClosing
{
    Button,
    Enter,
    Escape,
    FallbackButton,
}
