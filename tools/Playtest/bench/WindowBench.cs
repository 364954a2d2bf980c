using System.Diagnostics;
using Brackmoor.Desktop;

namespace Brackmoor.Playtest;

/// <summary>A tour of the town, its panels and a fight, drawn in the real window at its real pace, with sound.</summary>
internal sealed class WindowBench(Player player, FrameMeter meter, QuadRenderer renderer, Figures figures)
{
    private const int Rounds = 150;

    /// <summary>The taps that lead to each panel; the last one opens it.</summary>
    private static readonly string[][] s_panels =
    [
        ["BuildBtn"], ["InventoryBtn", "铜矿石"], ["PeopleBtn", "矿工"], ["ChangeProfessionBtn"], ["Monster_6"], ["Order_101"],
        ["Order_99998"], ["AddDiamondBtn"], ["NewMiner_1"], ["EntityBuild_101"], ["EntityBuild_102"], ["EntityBuild_103", "UpgradBtn"],
    ];

    private static readonly string[] s_closers = ["CloseBtn", "ClosedBtn", "BackBtn"];

    public static void Run(GameOptions options, Figures figures)
    {
        using var window = new GameWindow();
        using var renderer = new QuadRenderer(window);
        using var audio = new AudioDevice();
        using var game = new HeadlessGame(options) { Warm = renderer.Rasters.Warm };
        window.Show(icon: null);
        var (meter, pacer) = (new FrameMeter(game, renderer.Draw), new FramePacer());
        game.Stepping += () => pacer.BeginFrame();
        game.Stepped += () =>
        {
            SDL.SDL3.SDL_PumpEvents();
            pacer.EndFrame(vSyncRate: 0);
        };

        new WindowBench(BusyTown.Enter(game), meter, renderer, figures).Tour();
        game.ThrowIfErrors();
    }

    private static double PeakMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / (double)(1 << 20);
    }

    private void Tour()
    {
        player.Wait(2);
        figures.Explain("peak MB in the town", PeakMegabytes());
        figures.Add("panel_open_ms", s_panels.Max(OpenAndClose));
        figures.Explain("peak MB after the panels", PeakMegabytes());
        figures.Add("window_frame_ratio", FrameRatio());

        BusyTown.EnterFight(player);
        player.Wait(10);
        figures.Explain("peak MB in the fight", PeakMegabytes());
        player.Game.FrameSeconds = HeadlessGame.FastFrame;
        BusyTown.AwaitResult(player);
        BusyTown.LeaveFight(player);
        figures.Add("peak_rss_mb", PeakMegabytes());
    }

    /// <summary>Gives the worst frame from a tap until its panel has come to rest.</summary>
    private double OpenAndClose(string[] taps)
    {
        var worst = 0.0;
        foreach (var tap in taps)
        {
            var point = player.PointOf(tap);
            var frames = meter.During(() =>
            {
                player.Tap(point);
                player.Wait(0.5);
            });
            figures.Explain($"{tap} to {App.UI.Forms[^1].Name}", frames.Max(frame => frame.Milliseconds));
            worst = Math.Max(worst, frames.Max(frame => frame.Milliseconds));
        }

        // Each tap has opened one panel, or else there is no button to find.
        Array.ForEach(taps, _ => player.Tap(s_closers.FirstOrDefault(closer => player.CanTap(closer), s_closers[0])));
        player.Wait(0.3);
        return worst;
    }

    /// <summary>Frames of the game alternate with replays of their quads, so that both meet the same load on the machine.</summary>
    private double FrameRatio()
    {
        List<double> played = [], replayed = [];
        for (var round = 0; round < Rounds; round++)
        {
            played.Add(meter.During(() => player.Game.Step()).Single().Milliseconds);
            var quads = player.Game.Host.Draw();
            var (pacer, start) = (new FramePacer(), Stopwatch.GetTimestamp());
            renderer.Draw(quads);
            replayed.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            pacer.EndFrame(vSyncRate: 0);
        }

        figures.Explain("ms a frame", Figures.Median(played));
        return Figures.Median(played) / Figures.Median(replayed);
    }
}
