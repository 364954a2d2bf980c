using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Brackmoor.Playtest;

public sealed partial class Player
{
    private const double StartSeconds = 60;

    // A start that takes longer in real time has hung, however slowly a busy machine reads the tables and pictures on other threads.
    private static readonly TimeSpan s_realPatience = TimeSpan.FromMinutes(2);

    // The store's login, unlike the guest's, is remembered at the next start.
    internal static readonly string[] Gates = ["AcceptBtn", "SdkLoginBtn"];

    /// <summary>Launches the game unless it runs, and goes through consent and login until the town takes input.</summary>
    public void Start()
    {
        StartUntil(() => Modes.IsShowing(Scenes.BUILDING_GAME));
        Settle();
    }

    /// <summary>Goes straight to a scene to which no button leads, starting the game first if need be.</summary>
    public void EnterScene(string scene)
    {
        StartUntil(() => Modes.Current is not null);
        Modes.Enter(scene);
        WaitUntil(() => Modes.IsShowing(scene), StartSeconds, $"the scene {scene}");
        Settle();
    }

    /// <summary>Launches the game unless it runs, and taps through consent and login until the condition holds.</summary>
    public void StartUntil(Func<bool> arrived)
    {
        if (!game.IsRunning)
        {
            game.Launch();
        }

        for (var (end, started) = (game.SecondsPlayed + StartSeconds, Stopwatch.StartNew()); !arrived();)
        {
            if (started.Elapsed > s_realPatience)
            {
                throw Failure($"The start came no further than {Reached()} in {s_realPatience.TotalSeconds} s of real time");
            }

            if (IsLoadingOffThread)
            {
                // Work on other threads takes real time, which the game's clock keeps pace with, as in the window.
                Thread.Sleep(1);
                game.Step(0.001);
                end += 0.001;
                continue;
            }

            if (game.SecondsPlayed > end)
            {
                throw Failure($"The start came no further than {Reached()}");
            }

            if (Array.Find(Gates, gate => CanTap(gate)) is { } open)
            {
                Tap(open);
            }

            game.Step(0.05);
        }

        string Reached() => game.Host.Procedure.CurrentProcedure?.GetType().Name ?? "the launch";
    }

    /// <summary>Whether the game is waiting for tables or pictures that other threads read; a replayable game reads them in the call.</summary>
    private bool IsLoadingOffThread => !Workers.Synchronous && (TableMgr.S.isLoading || !game.Host.Resource.IsIdle);

    /// <summary>Waits until nothing has been loading for half a second.</summary>
    public void Settle()
    {
        for (var i = 0; i < 20 && game.RunUntil(() => !game.Host.Resource.IsIdle, 0.5); i++)
        {
            game.RunSmoothly(0.1);
        }
    }

    /// <summary>Quits, lets the time pass and starts again.</summary>
    public void Away(double seconds)
    {
        game.Quit();
        game.Clock.Advance(seconds);
        Start();
    }

    public void Restart() => Away(0);

    /// <summary>Starts again from the present saved game with some changes: the short way to a later state of play.</summary>
    public void RestartWith(Action<JsonNode> change)
    {
        game.Launch(() =>
        {
            var save = Save;
            change(save);
            game.WriteSave(save);
        });
        Start();
    }
}
