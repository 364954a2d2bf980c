namespace Brackmoor.Playtest;

/// <summary>What a frame costs before anything is drawn: the update and the list of quads; and what the sound that it plays allocates.</summary>
internal static class FrameBench
{
    private const double WarmUpSeconds = 10;
    private const double TownSeconds = 120;

    public static void Run(GameOptions options, Figures figures)
    {
        using var game = new HeadlessGame(options);
        using var mixing = new MixingThread(game);
        var meter = new FrameMeter(game);
        var player = BusyTown.Enter(game);
        player.Wait(WarmUpSeconds);
        var overdraw = Overdraw(game.Host.Draw());
        List<FrameMeter.Cost> town = [], fight = [];
        var townSound = mixing.During(() => town = meter.During(() => player.Wait(TownSeconds)));
        figures.Explain("digs in the town", App.saveSystem.GetTotalDigLodeCount());
        BusyTown.EnterFight(player);
        var fightSound = mixing.During(() => fight = meter.During(() => BusyTown.AwaitResult(player)));
        game.ThrowIfErrors();

        figures.AddMeanAndWorst("town_frame", "ms", [.. town.Select(frame => frame.Milliseconds)]);
        figures.Explain("frames of town", town.Count);
        figures.Explain("the 99th percentile", Figures.Percentile(town.Select(frame => frame.Milliseconds), 99));
        figures.AddMeanAndWorst("fight_frame", "ms", [.. fight.Select(frame => frame.Milliseconds)]);
        figures.Explain("frames of fight", fight.Count);
        figures.AddMeanAndWorst("town_frame", "bytes", [.. town.Select(frame => frame.Bytes)]);
        figures.Explain("frames that allocate", town.Count(frame => frame.Bytes > 0));
        figures.AddMeanAndWorst("fight_frame", "bytes", [.. fight.Select(frame => frame.Bytes)]);
        figures.Explain("frames that allocate", fight.Count(frame => frame.Bytes > 0));
        figures.Add("town_overdraw", overdraw);
        Sound(figures, "town", townSound);
        Sound(figures, "fight", fightSound);
    }

    /// <summary>What the thread that mixes allocated for each note that it played; the main thread's bytes are counted apart.</summary>
    private static void Sound(Figures figures, string part, MixingThread.Cost cost)
    {
        figures.Add($"{part}_audio_bytes_per_note", cost.BytesPerNote);
        figures.Explain("notes", cost.Notes);
        figures.Explain("bytes in all", cost.Bytes);
    }

    /// <summary>Pixels drawn over pixels of the screen; a quad counts with the share of its bounds that its clip lets through.</summary>
    private static double Overdraw(ReadOnlySpan<Quad> quads)
    {
        var drawn = 0.0;
        foreach (var quad in quads)
        {
            var bounds = new Rect(0, 0, 1, 1).Transform(quad.Transform);
            var seen = bounds.Intersect(quad.Clip.Intersect(Screen.Bounds));
            drawn += seen.IsEmpty ? 0 : Math.Abs(quad.Transform.GetDeterminant()) * Area(seen) / Area(bounds);
        }

        return drawn / Area(Screen.Bounds);

        static double Area(Rect rect) => rect.Width * rect.Height;
    }
}
