namespace Brackmoor.Playtest;

/// <summary>
/// How far a fight's victory stands over the fight's music, as it is heard from outside: the loudest 400 ms of the mix while the
/// fanfare sounds, less the music of the second before taken as power, against that music.
/// </summary>
internal static class Victories
{
    /// <summary>A victory that ends a real fight comes after this much of its music.</summary>
    public const double FoughtSeconds = 15;

    private const double BeforeSeconds = 1;
    private const double BlockSeconds = 0.4;

    public static void Print(Recording recording, List<Hit> hits, Figures figures)
    {
        var (mix, music) = (recording.Stems[Recording.Mix], recording.Stems[Recording.Music]);
        var fights = recording.Performances.Where(performance => performance.Name == BuildingSoundMgr.FightMusic).ToList();
        var heard = new List<(double Over, double Mixed, double Fought)>();
        foreach (var win in hits.Where(hit => hit.Name == "win"))
        {
            var start = win.Meter.StartFrame;
            if (fights.LastOrDefault(fight => fight.StartFrame <= start - Frames(FoughtSeconds) && fight.EndFrame > start) is not { } fight)
            {
                continue;
            }

            var before = Loudness.Power(music, start - Frames(BeforeSeconds), BeforeSeconds);
            var loudest = 0.0;
            for (var frame = start; frame < Ducking.End(win); frame += mix.SegmentFrames)
            {
                loudest = Math.Max(loudest, Loudness.Power(mix, frame, BlockSeconds));
            }

            heard.Add((Over(loudest, before), Meter.Decibels(loudest) - Meter.Decibels(before), (double)(start - fight.StartFrame) / Mixer.SampleRate));
        }

        if (heard.Count > 0)
        {
            figures.Add("win_over_fight_lu", heard.Min(victory => victory.Over), heard.Max(victory => victory.Over));
            foreach (var (over, mixed, fought) in heard)
            {
                figures.Explain($"{fought:0.0} s into the fight's music, over it by {over:0.0} LU; the mix over the second before by", mixed);
            }
        }
    }

    /// <summary>The fanfare's own power, found as the mix's less the music's, over the music's, in LU.</summary>
    public static double Over(double mixed, double music) => Meter.Decibels(mixed - music) - Meter.Decibels(music);

    private static long Frames(double seconds) => (long)Math.Round(seconds * Mixer.SampleRate);
}
