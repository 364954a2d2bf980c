namespace Brackmoor.Playtest;

/// <summary>
/// How far the music was turned down around a fanfare: its own samples against the same performance of its score played again
/// alone at an even volume, so that the tune's own rise and fall does not count.
/// </summary>
internal static class Ducking
{
    /// <summary>The music before a hit, heard at its own volume.</summary>
    private const double BeforeSeconds = 1.5;

    /// <summary>What is watched after a hit's end.</summary>
    private const double AfterSeconds = 2;

    /// <summary>A performance played again from this far back has every note that sounds by then, and its room.</summary>
    private const double RunUpSeconds = 8;

    /// <summary>A hit has ended when it has fallen this far under its loudest 10 ms, for good.</summary>
    private const double EndDecibels = -20;

    private const double BlockSeconds = 0.1;

    public static void Print(Recording recording, List<Hit> fanfares, Figures figures)
    {
        var performances = recording.Performances.ToList();
        var (deepest, during) = (0.0, new List<double>());
        foreach (var hit in fanfares)
        {
            var start = hit.Meter.StartFrame;
            if (performances.FindLast(music => music.StartFrame <= start - Frames(BeforeSeconds) && music.EndFrame > start) is not { } music)
            {
                continue;
            }

            var end = End(hit);
            var alone = PlayAgain(music, start - Frames(BeforeSeconds), end + Frames(AfterSeconds));
            var heard = recording.Stems[music.Name];
            var even = Gain(heard, alone, start - Frames(BeforeSeconds), start);
            during.Add(even - Gain(heard, alone, start, end));
            for (var block = end; block + Frames(BlockSeconds) <= end + Frames(AfterSeconds); block += Frames(BlockSeconds))
            {
                deepest = Math.Max(deepest, even - Gain(heard, alone, block, block + Frames(BlockSeconds)));
            }
        }

        if (during.Count > 0)
        {
            figures.Add("duck_dip_lu", deepest);
            figures.Explain($"after {during.Count} wins and rewards had ended; while they sounded, the music was down by", Figures.Median(during));
        }
    }

    private static long Frames(double seconds) => (long)Math.Round(seconds * Mixer.SampleRate);

    /// <summary>Where the hit has fallen away for good.</summary>
    public static long End(Hit hit)
    {
        var powers = hit.Meter.Powers;
        var threshold = powers.Max() * Math.Pow(10, EndDecibels / 10);
        var last = powers.Count - 1;
        while (last > 0 && powers[last] < threshold)
        {
            last--;
        }

        return hit.Meter.StartFrame + (last + 1) * (long)hit.Meter.SegmentFrames;
    }

    /// <summary>The performance from a while before the first frame to the last, through the same synthesiser, at an even volume.</summary>
    private static Meter PlayAgain(Performance music, long first, long last)
    {
        var from = Math.Max(music.StartFrame, first - Frames(RunUpSeconds));
        var score = ScoreReader.Read(Package.Current.ReadAllText(System.IO.Path.ChangeExtension(music.AssetPath, ".score")) ?? "");
        var synthesiser = new Synthesiser(score, music.StartSeconds + (double)(from - music.StartFrame) / Mixer.SampleRate, music.Id);
        var meter = new Meter(from);
        var block = new float[1024 * Mixer.Channels];
        for (var at = from; at < last; at += block.Length / Mixer.Channels)
        {
            synthesiser.Read(block);
            meter.Add(block);
        }

        return meter;
    }

    /// <summary>The music as heard against the same alone, in dB, over the frames.</summary>
    private static double Gain(Meter heard, Meter alone, long first, long last)
    {
        var (sumHeard, sumAlone) = (0.0, 0.0);
        for (var frame = first; frame < last; frame += heard.SegmentFrames)
        {
            (sumHeard, sumAlone) = (sumHeard + heard.PowerAt(frame), sumAlone + alone.PowerAt(frame));
        }

        return Meter.Decibels(sumHeard) - Meter.Decibels(sumAlone);
    }
}
