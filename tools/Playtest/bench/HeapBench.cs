/*
 * Plays the busy town through simulated hours with fights in each, and reads the managed heap at
 * the end of every hour. One game and one player last through the whole run, so whatever they keep
 * piles up from hour to hour. The growth is the last reading less the first, so what the first
 * hour loads or fills is left out.
 */
using System.Diagnostics;

namespace Brackmoor.Playtest;

/// <summary>Whether hours of play, with fights, leave anything behind on the heap.</summary>
internal static class HeapBench
{
    private const int Hours = 8;
    private const int FightsAnHour = 4;

    public static void Run(GameOptions options, Figures figures)
    {
        using var game = new HeadlessGame(options);
        var player = BusyTown.Enter(game);
        game.FrameSeconds = HeadlessGame.FastFrame;
        List<double> megabytes = [];
        for (var hour = 1; hour <= Hours; hour++)
        {
            var watch = Stopwatch.StartNew();
            for (var fight = 0; fight < FightsAnHour; fight++)
            {
                BusyTown.EnterFight(player);
                BusyTown.AwaitResult(player);
                game.Host.Run(KeepDigging);
                BusyTown.LeaveFight(player);
                // Four waits of 3600 / 4 = 900 seconds make up the hour; the fights come on top.
                player.Wait(3600 / FightsAnHour);
            }

            // Emptied before the reading, or the collected log lines would count as growth.
            game.LogLines.Clear();
            megabytes.Add(GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20));
            var digs = App.saveSystem.GetTotalDigLodeCount();
            figures.Explain($"hour {hour} took {watch.Elapsed.TotalSeconds:0.0} s; {digs} digs so far; heap", megabytes[^1]);
        }

        game.ThrowIfErrors();
        figures.Add("heap_growth_mb", megabytes[^1] - megabytes[0]);
    }

    /// <summary>A full warehouse or a tired miner would leave the town idle for the remaining hours.</summary>
    private static void KeepDigging()
    {
        App.saveSystem.GetAllMaterialData().Clear();
        BusyTown.SendDigging(App.saveSystem);
    }
}
