using System.Runtime.InteropServices;

namespace Brackmoor.Desktop;

/// <summary>Runs a game in a window until the player closes it.</summary>
public static class DesktopGame
{
    private const string IconPath = "Assets/Game/UI/Icons/window.png";

    /// <summary>Short of the longest frame that the game allows, so that its time keeps pace while the window is minimised.</summary>
    private const int MinimizedFrameMilliseconds = 250;

    public const string RefusalTitle = "Brackmoor 无法启动";

    /// <summary>Characters on a line of SDL's box, which keeps it well inside a screen 1280 pixels wide.</summary>
    private const int BoxLineLength = 72;

    /// <summary>Gives the process's exit code. A game that cannot start says why on standard error, and in a message box.</summary>
    /// <param name="options">What the host is made with; the window adds its own <see cref="HostOptions.Warm"/>.</param>
    /// <param name="launch">Starts the game on the fresh host.</param>
    public static int Run(HostOptions options, Action<GameHost> launch)
    {
        try
        {
            Play(options, launch);
            return 0;
        }
        catch (StartupException failure)
        {
            Console.Error.WriteLine(failure.Message);
            Tell(failure.Message);
            return 1;
        }
    }

    /// <summary>Started from a launcher, the game has no terminal to be read in. Without a display the box fails at once.</summary>
    /// <remarks>
    /// Windows and macOS draw the system's box in their own fonts, with the game's own button. On Linux it serves only where the
    /// game's box cannot, for want of a Chinese font above all, so there it keeps SDL's "OK", which any font can write.
    /// </remarks>
    private static unsafe void Tell(string reason)
    {
        var lines = BoxLines(reason);
        if (!OperatingSystem.IsLinux())
        {
            RefusalBox.ShowSystemBox(RefusalTitle, lines);
        }
        else if (!RefusalBox.TryShow(RefusalTitle, lines))
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, RefusalTitle, lines, null);
        }
    }

    /// <summary>The reason as SDL's box shows it: a sentence a line, and long sentences broken between words.</summary>
    /// <remarks>SDL's box does not wrap its text, and one long line would run past the screen and hide its end.</remarks>
    public static string BoxLines(string reason)
    {
        var sentences = reason.Replace("。", "。\n").Replace(". ", ".\n").Split('\n', StringSplitOptions.TrimEntries);
        return string.Join("\n", sentences.Where(sentence => sentence.Length > 0).SelectMany(Wrap));
    }

    private static IEnumerable<string> Wrap(string sentence)
    {
        var line = "";
        foreach (var word in sentence.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > BoxLineLength)
            {
                yield return line;
                line = "";
            }

            line = line.Length == 0 ? word : $"{line} {word}";
        }

        yield return line;
    }

    private static void Play(HostOptions options, Action<GameHost> launch)
    {
        // The icon is painted while the window opens, which also pays for the slow first use of the SVG reader.
        _ = Fonts.Typeface;
        _ = Package.Current;
        var iconPicture = Assets.Picture(IconPath);
        var icon = Task.Run(() => iconPicture is null ? null : GameWindow.PaintIcon(iconPicture));

        using var window = new GameWindow();
        using var renderer = new QuadRenderer(window);
        using var audio = new AudioDevice();
        using var host = new GameHost(options with { Warm = renderer.Rasters.Warm, Judge = options.Judge ?? Game.Main1.SaveJudge.Of });
        using var interrupt = QuitOn(PosixSignal.SIGINT, host);
        using var terminate = QuitOn(PosixSignal.SIGTERM, host);
        using var hangUp = QuitOn(PosixSignal.SIGHUP, host);
        WindowLoss.Watch(window, host.Quit);
        Log.Info($"Drawing with {renderer.Name}; {(audio.IsOpen ? "sound is on" : "there is no audio device")}.");
        launch(host);

        using (var painted = icon.Result)
        {
            window.Show(painted);
        }

        Loop(window, renderer, host);

        // The sound falls away and its device closes while the game makes its last save.
        audio.BeginClose();
    }

    private static unsafe void Loop(GameWindow window, QuadRenderer renderer, GameHost host)
    {
        var events = new WindowEvents(window, renderer, host);
        var pacer = new FramePacer();
        while (!host.QuitRequested)
        {
            events.Pump();
            host.Step(pacer.BeginFrame());
            if (host.QuitRequested)
            {
                // Nobody would see the frame, and a window that is gone has nothing to show it in.
                break;
            }

            if (window.IsMinimized)
            {
                SDL_WaitEventTimeout(null, MinimizedFrameMilliseconds);
            }
            else
            {
                renderer.Draw(host.Draw());
                renderer.Present();
                pacer.EndFrame(renderer.HasVSync ? window.RefreshRate : 0);
            }
        }
    }

    /// <summary>Ctrl+C and a system's shutdown end the game as closing the window does, with a last save.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, GameHost host) => PosixSignalRegistration.Create(signal, context =>
    {
        // A second signal is let through, so that a game that hangs can still be stopped.
        context.Cancel = !host.QuitRequested;
        host.Quit();
    });
}
