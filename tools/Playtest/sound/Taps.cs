namespace Brackmoor.Playtest;

/// <summary>How a tap is heard: whether its click stands out of the music as it strikes, in its own band, and how soon it is gone.</summary>
public static class Taps
{
    /// <summary>The onset: what is heard just after the tap, against what was heard just before it.</summary>
    public const double OnsetSeconds = 0.05;

    public const double BeforeSeconds = 0.2;

    /// <summary>A click has died away when it stays this far under its loudest millisecond.</summary>
    public const double GoneDecibels = 40;

    /// <summary>A tap is clean when no sound but a dig begins this close to it: nothing else was set off, and nothing else masks it.</summary>
    private const double CleanSeconds = 0.5;

    /// <summary>What a band filter is given before the span that is measured, so that it has settled.</summary>
    private const double SettleSeconds = 0.05;

    private const double MillisecondsPerSecond = 1000;

    /// <summary>The octaves, by their middles, of which the click's own band is the one that holds the most of it.</summary>
    private static readonly double[] s_octaves = [125, 250, 500, 1000, 2000, 4000, 8000, 16000];

    internal static void Print(Recording recording, List<Hit> hits, Figures figures)
    {
        var clicks = hits.FindAll(hit => hit.Name == "click");
        if (clicks.Count == 0)
        {
            return;
        }

        var decays = clicks.ConvertAll(click => MillisecondsPerSecond * DecaySeconds(click.Samples));
        figures.Add("tap_decay_ms", decays.Max());
        figures.Explain("their median", Figures.Median(decays));

        var octave = s_octaves.MaxBy(middle => clicks.Sum(click => BandPower(click.Samples, middle)));
        var others = hits.Where(hit => hit.Name is not ("click" or "dig")).Select(hit => hit.Meter.StartFrame)
            .Concat(recording.Performances.Select(music => music.StartFrame)).ToList();
        var clean = clicks.FindAll(click => !others.Any(frame => Math.Abs(frame - click.Meter.StartFrame) < Frames(CleanSeconds)));
        if (clean.Count == 0)
        {
            return;
        }

        var lead = Frames(SettleSeconds + BeforeSeconds);
        var onsets = clean.ConvertAll(click =>
            Onset(recording.ReadMix(click.Meter.StartFrame - lead, (int)(lead + Frames(OnsetSeconds))), octave));
        figures.Add("tap_onset_db", onsets.Min());
        figures.Explain($"over {clean.Count} clean taps of {clicks.Count}, in the octave about {octave} Hz; their median", Figures.Median(onsets));
        figures.Explain("the least at the second", (double)clean[onsets.IndexOf(onsets.Min())].Meter.StartFrame / Mixer.SampleRate);
    }

    /// <summary>From the start of a sound to where it falls for good to 40 dB under its loudest millisecond.</summary>
    public static double DecaySeconds(IReadOnlyList<float> stereo)
    {
        var step = (int)Frames(1 / MillisecondsPerSecond) * Mixer.Channels;
        var powers = new List<double>();
        for (var start = 0; start < stereo.Count; start += step)
        {
            var sum = 0.0;
            for (var i = start; i < Math.Min(stereo.Count, start + step); i++)
            {
                sum += stereo[i] * stereo[i];
            }

            powers.Add(sum);
        }

        var gone = powers.DefaultIfEmpty().Max() * Math.Pow(10, -GoneDecibels / 10);
        return (powers.FindLastIndex(power => power > gone) + 1) / MillisecondsPerSecond;
    }

    /// <summary>The power of the last 50 ms over that of the 200 ms before, in dB, in one octave, after the filter has settled.</summary>
    public static double Onset(float[] stereo, double octave)
    {
        var band = Band(stereo, octave);
        var (onset, before) = (Frames(OnsetSeconds), Frames(BeforeSeconds));
        var end = band.Length;
        return Meter.Decibels(Mean(band, end - onset, end)) - Meter.Decibels(Mean(band, end - onset - before, end - onset));
    }

    private static double BandPower(IReadOnlyList<float> stereo, double octave) => Mean(Band(stereo, octave), 0, stereo.Count / 2);

    /// <summary>The stereo signal in the octave, summed to mono: fourth-order Butterworth edges half an octave either side.</summary>
    private static double[] Band(IReadOnlyList<float> stereo, double octave)
    {
        var (low, high) = (octave / Math.Sqrt(2), Math.Min(octave * Math.Sqrt(2), 0.45 * Mixer.SampleRate));
        Biquad[] filters =
        [
            Biquad.HighPass(low, 0.5412, Mixer.SampleRate), Biquad.HighPass(low, 1.3066, Mixer.SampleRate),
            Biquad.LowPass(high, 0.5412, Mixer.SampleRate), Biquad.LowPass(high, 1.3066, Mixer.SampleRate),
        ];
        var band = new double[stereo.Count / 2];
        for (var i = 0; i < band.Length; i++)
        {
            var sample = (stereo[2 * i] + (double)stereo[2 * i + 1]) / 2;
            for (var f = 0; f < filters.Length; f++)
            {
                sample = filters[f].Next(sample);
            }

            band[i] = sample;
        }

        return band;
    }

    private static double Mean(double[] band, long from, long to)
    {
        var sum = 0.0;
        for (var i = Math.Max(0, from); i < to; i++)
        {
            sum += band[i] * band[i];
        }

        return sum / Math.Max(1, to - from);
    }

    private static long Frames(double seconds) => (long)Math.Round(seconds * Mixer.SampleRate);
}
