using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Brackmoor.Tests;

/// <summary>A top window: its X id, and where it lies on the screen.</summary>
internal readonly record struct XWindow(string Id, int X, int Y, int Width, int Height);

/// <summary>An X server of a test's own, on a free display number, whose pixels the test can read.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("brackmoor-display");
    private readonly Xvfb m_server;
    private Process? m_windowManager;

    public VirtualDisplay()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is tested under Xvfb.");
        m_server = new Xvfb("-fbdir", m_folder.FullName);
    }

    public string Name => m_server.Display;

    /// <summary>Puts a window manager on the display, as a desktop has; it frames and places the windows itself.</summary>
    /// <param name="manager">Its program: matchbox, which fills the screen with the window, or openbox, which frames it.</param>
    public void AddWindowManager(string manager = "matchbox-window-manager")
    {
        Assert.SkipUnless(Run("sh", "-c", $"command -v {manager}"), $"{manager} is not installed.");
        m_windowManager = manager == "openbox" ? Start(manager, "--sm-disable") : Start(manager, "-use_titlebar", "no");
    }

    /// <summary>Runs xdotool on the game's window, which its arguments call %1; false while there is no such window.</summary>
    public bool Drive(string commands)
    {
        return Run("xdotool", ["search", "--onlyvisible", "--name", "^Brackmoor$", .. commands.Split(' ')]);
    }

    /// <summary>Runs xdotool's clicks while the X server is stopped, as a loaded machine starves it: the server takes them in
    /// together when it goes on, and stamps them all with the same millisecond.</summary>
    public void ClickWhileStalled(string clicks)
    {
        // xdotool is connected once it has said where the pointer is; it has sent its clicks once it waits on the server at its
        // end, or has ended, rather than sleeping.
        var start = new ProcessStartInfo("stdbuf", ["-oL", "xdotool", "getmouselocation", "sleep", "0.2", .. clicks.Split(' ')])
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Name },
        };
        using var tool = Process.Start(start) ?? throw new IOException("xdotool did not start.");
        Assert.NotNull(tool.StandardOutput.ReadLine());
        Assert.True(Run("kill", "-STOP", $"{m_server.Id}"));
        try
        {
            while (!tool.HasExited && File.ReadAllText($"/proc/{tool.Id}/wchan") is "hrtimer_nanosleep" or "0" or "")
            {
                Thread.Sleep(10);
            }
        }
        catch (IOException) when (tool.HasExited)
        {
        }
        finally
        {
            Assert.True(Run("kill", "-CONT", $"{m_server.Id}"));
        }

        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
    }

    /// <summary>Where the window of that title lies on the screen; null while there is none.</summary>
    /// <remarks>The game's boxes give X no name that xdotool finds, so they are found in the tree of windows.</remarks>
    public XWindow? Find(string title)
    {
        using var tree = Start("xwininfo", "-root", "-tree");
        // Each line gives the size, the place in the parent (a window manager's frame) and then the place on the screen.
        var pattern = $"(0x[0-9a-f]+) \"{Regex.Escape(title)}\".*?(\\d+)x(\\d+)[+-]-?\\d+[+-]-?\\d+ +\\+(-?\\d+)\\+(-?\\d+)";
        var match = Regex.Match(tree.StandardOutput.ReadToEnd(), pattern);
        tree.WaitForExit();
        int Number(int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
        return match.Success ? new XWindow(match.Groups[1].Value, Number(4), Number(5), Number(2), Number(3)) : null;
    }

    /// <summary>Clicks the button of SDL's message box of that title, as a player would; false while there is no such box.</summary>
    /// <remarks>Its one button sits in the middle of its lowest part, at a height that depends on the font, so the click tries
    /// a few heights there, below the text.</remarks>
    public bool ClickMessageBoxButton(string title)
    {
        if (Find(title) is not { } box)
        {
            return false;
        }

        var (x, bottom) = (box.X + box.Width / 2, box.Y + box.Height);
        var heights = Enumerable.Range(1, 5).Select(step => bottom - 8 * step);
        return Run("xdotool", [.. heights.SelectMany(y => (string[])["mousemove", $"{x}", $"{y}", "click", "1"])]);
    }

    /// <summary>Clicks at a point of the screen.</summary>
    public bool Click(int x, int y) => Run("xdotool", "mousemove", $"{x}", $"{y}", "click", "1");

    /// <summary>Gives a window the keyboard and presses a key, named as X names it, such as Return.</summary>
    public bool Press(XWindow window, string key) => Run("xdotool", "windowfocus", "--sync", window.Id, "key", key);

    /// <summary>The share of the expected picture's pixels that the display, from the given column on, clearly shows otherwise.</summary>
    public double Difference(SKBitmap expected, int left = 0)
    {
        var shown = Capture(left, 0, expected.Width, expected.Height).Pixels;
        var pixels = expected.Pixels;
        var differing = 0;
        for (var i = 0; i < pixels.Length; i++)
        {
            var (color, seen) = (pixels[i], shown[i]);
            var distance = Math.Abs(seen.Blue - color.Blue) + Math.Abs(seen.Green - color.Green) + Math.Abs(seen.Red - color.Red);
            differing += distance > 60 ? 1 : 0;
        }

        return (double)differing / pixels.Length;
    }

    public SKBitmap Capture(XWindow window) => Capture(window.X, window.Y, window.Width, window.Height);

    /// <summary>What the display shows in a rectangle.</summary>
    public SKBitmap Capture(int left, int top, int width, int height)
    {
        // The file is an X window dump: a header, a colour map, then rows of BGRX.
        var dump = File.ReadAllBytes(System.IO.Path.Combine(m_folder.FullName, "Xvfb_screen0"));
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * index));
        var (start, rowBytes) = (Field(0) + 12 * Field(19), Field(12));
        var pixels = new SKColor[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, width);
            var at = start + (top + y) * rowBytes + 4 * (left + x);
            pixels[i] = new SKColor(dump[at + 2], dump[at + 1], dump[at]);
        }

        return new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque) { Pixels = pixels };
    }

    public void Dispose()
    {
        if (m_windowManager is { } manager)
        {
            manager.Kill();
            manager.WaitForExit();
            manager.Dispose();
        }

        m_server.Dispose();
        m_folder.Delete(recursive: true);
    }

    private bool Run(string program, params string[] arguments)
    {
        using var tool = Start(program, arguments);
        tool.WaitForExit();
        return tool.ExitCode == 0;
    }

    private Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        return Process.Start(start) ?? throw new IOException($"{program} did not start.");
    }
}
