/*
 * Launches the game in the real window with a node in its world that checks every frame whether
 * the town is ready. The node quits the host on arrival or when its patience runs out, and only
 * then does the code after the game's run subtract the process's start time from the arrival.
 */
using System.Diagnostics;
using Brackmoor.Desktop;

namespace Brackmoor.Playtest;

/// <summary>The time from this process's start until the town that is saved in the data folder takes input, in the real window.</summary>
internal static class StartupBench
{
    public const string Name = "startup_ms";

    private const float PatienceSeconds = 60;

    public static void Run(GameOptions options, Figures figures)
    {
        var hostOptions = new HostOptions
        {
            DataFolder = options.DataFolder ?? throw new PlaytestException("The start-up needs a returning player's --data."),
            Clock = new SimulatedClock(options.StartTime.AddMinutes(1)),
        };
        var watcher = new Watcher();
        DesktopGame.Run(hostOptions, host =>
        {
            Launcher.Launch(host, new LaunchOptions(options.Config, options.TimeServer));
            Stage.World.Add(watcher);
        });

        using var process = Process.GetCurrentProcess();
        // A null arrival makes the whole difference null, so running out of patience ends in the
        // exception and not in a figure.
        figures.Add(Name, (watcher.Arrival - process.StartTime)?.TotalMilliseconds ?? throw new PlaytestException("The town never came."));
    }

    private sealed class Watcher : Node
    {
        public DateTime? Arrival { get; private set; }

        protected override void OnFrame()
        {
            // Stays null until the town shows without the top mask; local time, like the process's
            // start time.
            Arrival = Modes.IsShowing(Scenes.BUILDING_GAME) && !App.IsTopMaskShown ? DateTime.Now : null;
            if (Arrival is not null || Time.Now > PatienceSeconds)
            {
                GameHost.Current.Quit();
            }
        }
    }
}
