using System.Diagnostics;

namespace Brackmoor.Playtest;

/// <summary>
/// What a renewal of the backup costs the frames of the busy town: the frame that begins it, and the frame whose commit waits while the
/// worker empties the store's journal, over what such a commit costs at other times.
/// </summary>
internal static class RenewalBench
{
    private const int Renewals = 21;
    // What the rest of a frame of the busy town leaves between two commits, at sixty frames a second.
    private const int FrameMilliseconds = 16;

    public static void Run(GameOptions options, Figures figures)
    {
        using var game = new HeadlessGame(options with { IsReplayable = false });
        var player = BusyTown.Enter(game);
        player.Wait(2);
        var (costs, begun, waited, whole) = (new List<double>(), new List<double>(), new List<double>(), new List<double>());
        game.Host.Run(() =>
        {
            for (var renewal = 0; renewal < Renewals; renewal++)
            {
                Commit();
                var clock = Stopwatch.StartNew();
                if (!Prefs.RenewBackup())
                {
                    throw new PlaytestException("The backup was not renewed.");
                }

                begun.Add(clock.Elapsed.TotalMilliseconds);

                // Frames go on committing while the worker copies, puts the copy in place and empties the journal.
                var (worst, frames, done) = (0.0, 0, (Renewal?)null);
                while ((done = Prefs.TakeRenewal()) is null)
                {
                    Thread.Sleep(FrameMilliseconds);
                    worst = Math.Max(worst, Commit());
                    frames++;
                }

                // As many frames without a renewal, whose worst commit is what the renewal's is weighed against.
                var quiet = Enumerable.Range(0, Math.Max(1, frames)).Max(_ =>
                {
                    Thread.Sleep(FrameMilliseconds);
                    return Commit();
                });

                if (!done.IsRenewed)
                {
                    throw new PlaytestException($"The renewal failed: {done.Fault ?? done.HeldBack}");
                }

                (whole, waited) = ([.. whole, clock.Elapsed.TotalMilliseconds], [.. waited, Math.Max(0, worst - quiet)]);
                costs.Add(begun[^1] + waited[^1]);
            }
        });

        game.ThrowIfErrors();
        figures.AddMeanAndWorst("renewal_frame", "ms", costs);
        figures.Explain("renewals", costs.Count);
        Explain(figures, "beginning it", begun);
        Explain(figures, "a commit's extra cost while the worker copies and empties the journal", waited);
        Explain(figures, "the whole renewal on its worker", whole);
    }

    private static void Explain(Figures figures, string what, List<double> milliseconds)
    {
        figures.Explain($"{what}, mean (ms)", milliseconds.Average());
        figures.Explain($"{what}, worst (ms)", milliseconds.Max());
    }

    /// <summary>The save step of one frame in which the town has changed, in milliseconds.</summary>
    private static double Commit()
    {
        var clock = Stopwatch.StartNew();
        App.saveSystem.AddCoin(1);
        App.saveSystem.OnUpdate();
        Prefs.Commit();
        return clock.Elapsed.TotalMilliseconds;
    }
}
