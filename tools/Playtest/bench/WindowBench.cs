using System.Diagnostics;
using Brackmoor.Desktop;

namespace Brackmoor.Playtest;

/// <summary>A tour of the town, its panels and a fight, drawn in the real window at its real pace, with sound.</summary>
internal sealed class WindowBench
{
    private const int Rounds = 150;

    /// <summary>The taps that lead to each panel; the last one opens it.</summary>
    private static readonly string[][] s_panels =
    [
        ["BuildBtn"], ["InventoryBtn", "铜矿石"], ["PeopleBtn", "SelfBtn"], ["ChangeProfessionBtn"], ["Monster_6"], ["Order_101"],
        ["Order_99998"], ["AddDiamondBtn"], ["NewMiner_1"], ["EntityBuild_101"], ["EntityBuild_102"], ["EntityBuild_103", "UpgradBtn"],
    ];

    private static readonly string[] s_closers = ["CloseBtn", "ClosedBtn", "BackBtn"];

    private readonly FramePacer m_pacer = new();
    private readonly QuadRenderer m_renderer;
    private readonly Figures m_figures;
    private readonly FrameMeter m_meter;
    private readonly Player m_player;
    private double m_presentMilliseconds;

    private WindowBench(HeadlessGame game, QuadRenderer renderer, Figures figures)
    {
        (m_renderer, m_figures, m_meter) = (renderer, figures, new FrameMeter(game, renderer.Draw));
        game.Stepped += FinishFrame;
        m_player = BusyTown.Enter(game);
    }

    public static void Run(GameOptions options, Figures figures)
    {
        using var window = new GameWindow();
        using var renderer = new QuadRenderer(window);
        using var audio = new AudioDevice();
        using var game = new HeadlessGame(options with { Warm = renderer.Rasters.Warm, IsReplayable = false });
        window.Show(icon: null);
        new WindowBench(game, renderer, figures).Tour();
        game.ThrowIfErrors();
    }

    private static double PeakMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / (double)(1 << 20);
    }

    private void Tour()
    {
        m_player.Wait(2);
        m_figures.Explain("peak MB in the town", PeakMegabytes());
        m_figures.Add("panel_open_worst_ms", s_panels.Max(OpenAndClose));
        m_figures.Explain("peak MB after the panels", PeakMegabytes());
        m_figures.Add("window_frame_mean_ratio", FrameRatio());

        BusyTown.EnterFight(m_player);
        m_player.Wait(10);
        m_figures.Explain("peak MB in the fight", PeakMegabytes());
        m_player.Game.FrameSeconds = HeadlessGame.FastFrame;
        BusyTown.AwaitResult(m_player);
        BusyTown.LeaveFight(m_player);
        m_figures.Add("peak_rss_mb", PeakMegabytes());
    }

    /// <summary>Gives the worst frame from a tap until its panel rests: update, rasterising and upload, but not presenting.</summary>
    private double OpenAndClose(string[] taps)
    {
        var worst = 0.0;
        foreach (var tap in taps)
        {
            var point = m_player.PointOf(tap);
            var frames = m_meter.During(() =>
            {
                m_player.Tap(point);
                m_player.Wait(0.5);
            });
            m_figures.Explain($"{tap} to {App.UI.Forms[^1].Name}", frames.Max(frame => frame.Milliseconds));
            worst = Math.Max(worst, frames.Max(frame => frame.Milliseconds));
        }

        // Each tap has opened one panel, or else there is no button to find.
        Array.ForEach(taps, _ => m_player.Tap(s_closers.FirstOrDefault(closer => m_player.CanTap(closer), s_closers[0])));
        m_player.Wait(0.3);
        return worst;
    }

    /// <summary>
    /// The mean cost of a frame of the game over that of a replay of its quads; the two alternate, so that both meet the same load on the machine.
    /// </summary>
    private double FrameRatio()
    {
        List<double> played = [], replayed = [];
        for (var round = 0; round < Rounds; round++)
        {
            played.Add(m_meter.During(() => m_player.Game.Step()).Single().Milliseconds + m_presentMilliseconds);
            var quads = m_player.Game.Host.Draw();
            var start = Stopwatch.GetTimestamp();
            m_renderer.Draw(quads);
            var drawing = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            FinishFrame();
            replayed.Add(drawing + m_presentMilliseconds);
        }

        m_figures.Explain("ms a frame, mean", played.Average());
        m_figures.Explain("ms a frame, worst", played.Max());
        return played.Average() / replayed.Average();
    }

    private void FinishFrame()
    {
        var start = Stopwatch.GetTimestamp();
        m_renderer.Present();
        m_presentMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        m_pacer.EndFrame(vSyncRate: 0);
        SDL.SDL3.SDL_PumpEvents();
        m_pacer.BeginFrame();
    }
}
