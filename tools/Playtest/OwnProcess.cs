using System.Diagnostics;

namespace Brackmoor.Playtest;

/// <summary>Runs this tool again in a process of its own, silent, with its output piped back.</summary>
internal static class OwnProcess
{
    /// <param name="server">The display for its window; null for this process's own.</param>
    /// <param name="words">Its command line.</param>
    public static Process Start(Xvfb? server, params string[] words) =>
        Start(server, System.Collections.ObjectModel.ReadOnlyDictionary<string, string>.Empty, words);

    /// <param name="server">The display for its window; null for this process's own.</param>
    /// <param name="environment">What it hears differently; unless it says otherwise, it plays its sound to no device.</param>
    /// <param name="words">Its command line.</param>
    public static Process Start(Xvfb? server, IReadOnlyDictionary<string, string> environment, params string[] words)
    {
        var start = new ProcessStartInfo("dotnet", [System.IO.Path.Combine(AppContext.BaseDirectory, $"{typeof(OwnProcess).Assembly.GetName().Name}.dll"), .. words])
        {
            RedirectStandardOutput = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        if (server is not null)
        {
            start.Environment["DISPLAY"] = server.Display;
        }

        return Process.Start(start) ?? throw new IOException("dotnet did not start.");
    }
}
