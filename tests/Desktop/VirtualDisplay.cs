using System.Buffers.Binary;
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Brackmoor.Tests;

/// <summary>An X server of a test's own, on a free display number, whose pixels the test can read.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("brackmoor-display");
    private readonly Xvfb m_server;

    public VirtualDisplay()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window is tested under Xvfb.");
        m_server = new Xvfb("-fbdir", m_folder.FullName);
    }

    public string Name => m_server.Display;

    /// <summary>Runs xdotool on the game's window, which its arguments call %1; false while there is no such window.</summary>
    public bool Drive(string commands)
    {
        using var tool = Start("xdotool", ["search", "--onlyvisible", "--name", "^Brackmoor$", .. commands.Split(' ')]);
        tool.WaitForExit();
        return tool.ExitCode == 0;
    }

    /// <summary>Clicks the button of the message box of that title, as a player would; false while there is no such box.</summary>
    /// <remarks>The box gives X no name that xdotool finds, so it is found in the tree of windows. Its one button sits in the middle
    /// of its lowest part, at a height that depends on the font, so the click tries a few heights there, below the text.</remarks>
    public bool ClickMessageBoxButton(string title)
    {
        using var tree = Start("xwininfo", "-root", "-tree");
        var match = Regex.Match(tree.StandardOutput.ReadToEnd(), $"\"{Regex.Escape(title)}\".*?(\\d+)x(\\d+)\\+(-?\\d+)\\+(-?\\d+)");
        tree.WaitForExit();
        if (!match.Success)
        {
            return false;
        }

        int Number(int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);
        var (x, bottom) = (Number(3) + Number(1) / 2, Number(4) + Number(2));
        var heights = Enumerable.Range(1, 5).Select(step => bottom - 8 * step);
        string[] clicks = [.. heights.SelectMany(y => (string[])["mousemove", $"{x}", $"{y}", "click", "1"])];
        using var tool = Start("xdotool", clicks);
        tool.WaitForExit();
        return tool.ExitCode == 0;
    }

    /// <summary>The share of the expected picture's pixels that the display, from the given column on, clearly shows otherwise.</summary>
    public double Difference(SKBitmap expected, int left = 0)
    {
        // The file is an X window dump: a header, a colour map, then rows of BGRX.
        var dump = File.ReadAllBytes(System.IO.Path.Combine(m_folder.FullName, "Xvfb_screen0"));
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * index));
        var (start, rowBytes) = (Field(0) + 12 * Field(19), Field(12));
        var pixels = expected.Pixels;
        var differing = 0;
        for (var i = 0; i < pixels.Length; i++)
        {
            var (y, x) = Math.DivRem(i, expected.Width);
            var at = start + y * rowBytes + 4 * (left + x);
            var color = pixels[i];
            var distance = Math.Abs(dump[at] - color.Blue) + Math.Abs(dump[at + 1] - color.Green) + Math.Abs(dump[at + 2] - color.Red);
            differing += distance > 60 ? 1 : 0;
        }

        return (double)differing / pixels.Length;
    }

    public void Dispose()
    {
        m_server.Dispose();
        m_folder.Delete(recursive: true);
    }

    private Process Start(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        return Process.Start(start) ?? throw new IOException($"{program} did not start.");
    }
}
