using System.Diagnostics;

namespace Brackmoor.Playtest;

/// <summary>Renders every instrument and every score through the game's own synthesiser, and shows what each sounds like.</summary>
public sealed class SpectraVerb : Verb
{
    private const string Folder = "Assets/Game/Sound/Building/";

    // A lap's seam is judged by the second before it and the second after it.
    private const double SeamSeconds = 1;

    private const int Replays = 16;

    public override string Usage => "spectra DIR [NAME]";

    public override string Summary =>
        "writes a spectrogram PNG of each instrument and score and a WAV of each score, and prints their centroid, bands, seam and cost";

    public override void Run(Arguments arguments, TextWriter output)
    {
        var (folder, wanted) = (arguments.Word(0), arguments.Words.ElementAtOrDefault(1) ?? "");
        Directory.CreateDirectory(folder);
        var figures = new Figures(output);
        var centroids = new List<double>();
        foreach (var name in Instrument.Names.Where(name => name.Contains(wanted, StringComparison.OrdinalIgnoreCase)))
        {
            var note = Render(Note(name, "A4:1.5 -:0.5"), out _).Mono;
            var range = Render(Note(name, "A1:1 A2 A3 A4 A5 A6 A7 -:1"), out _).Mono;
            var spectrum = Describe(figures, name, note, note);
            Spectrogram.Write(System.IO.Path.Combine(folder, $"instrument-{name}.png"), $"{name}: A4, then A1 to A7", new Spectrum([.. note, .. range]));
            Envelope(figures, name, note);
            if (Instrument.Named(name).Pitched)
            {
                centroids.Add(spectrum.CentroidHertz);
            }
        }

        if (centroids.Count > 1)
        {
            figures.Add("instruments_centroid_spread_octaves", Math.Log2(centroids.Max() / centroids.Min()));
        }

        foreach (var file in Package.Current.Files.Where(file => file.StartsWith(Folder) && file.EndsWith(".score")))
        {
            var name = System.IO.Path.GetFileNameWithoutExtension(file);
            if (name.Contains(wanted, StringComparison.OrdinalIgnoreCase))
            {
                DescribeScore(figures, folder, name, ScoreReader.Read(Package.Current.ReadAllText(file) ?? ""));
            }
        }
    }

    private static Score Note(string instrument, string steps) =>
        ScoreReader.Read($"tempo 60\nroom 0\nvoice v {instrument} 1 0\nsection A\nv {steps}\nplay A");

    private static void DescribeScore(Figures figures, string folder, string name, Score score)
    {
        // A loop is heard across its seam; a one-shot until its echo has died. A first run compiles the code, which the game does once.
        Render(score, out _, 20);
        var sound = Render(score, out var cost, score.Loops ? score.Seconds + 2 * SeamSeconds : 30);
        var spectrum = Describe(figures, name, sound.Mono, sound.Stereo);
        figures.Add($"{name}_seconds", score.Seconds);
        figures.Add($"{name}_low_mid_db", spectrum.ShareDb(125, 500));
        if (score.Loops)
        {
            var (seam, span) = ((int)(score.Seconds * Mixer.SampleRate), (int)(SeamSeconds * Mixer.SampleRate));
            figures.Add($"{name}_seam_db", Level(sound.Mono, seam, span) - Level(sound.Mono, seam - span, span));
        }
        else
        {
            // An effect is played again and again, each time a little differently.
            var peaks = Enumerable.Range(1, Replays).Select(performance => Render(score, out _, performance: performance).Stereo.Max(Math.Abs)).ToList();
            figures.Add($"{name}_quietest_peak_dbfs", 20 * Math.Log10(peaks.Min()));
            figures.Add($"{name}_loudest_peak_dbfs", 20 * Math.Log10(peaks.Max()));
        }

        figures.Add($"{name}_cpu_percent", 100 * cost / (sound.Mono.Length / (double)Mixer.SampleRate));
        Spectrogram.Write(System.IO.Path.Combine(folder, $"score-{name}.png"), name, spectrum);
        using (var wave = new WaveFile(System.IO.Path.Combine(folder, $"score-{name}.wav")))
        {
            wave.Add(sound.Stereo);
        }
    }

    /// <param name="samples">The mono sound, or the stereo one that it was made from, whose peak is told.</param>
    private static Spectrum Describe(Figures figures, string name, float[] mono, float[] samples)
    {
        var spectrum = new Spectrum(mono);
        figures.Add($"{name}_centroid_hz", spectrum.CentroidHertz);
        figures.Add($"{name}_above_2k_db", spectrum.ShareDb(2000));
        figures.Add($"{name}_above_6k_db", spectrum.ShareDb(6000));
        figures.Add($"{name}_loudest_band_hz", spectrum.LoudestBandHertz);
        figures.Add($"{name}_peak_dbfs", 20 * Math.Log10(samples.Max(Math.Abs)));
        figures.Add($"{name}_rms_dbfs", Level(mono, 0, mono.Length));
        return spectrum;
    }

    /// <summary>How soon a note comes within 1 dB of its peak, and how long it is heard after that, down to 40 dB under the peak.</summary>
    private static void Envelope(Figures figures, string name, float[] mono)
    {
        const int Window = Mixer.SampleRate / 200;
        var levels = mono.Chunk(Window).Select(chunk => Level(chunk, 0, chunk.Length)).ToList();
        var peak = levels.FindIndex(level => level > levels.Max() - 1);
        var heard = levels.FindLastIndex(level => level > levels.Max() - 40);
        figures.Add($"{name}_attack_ms", peak * 1000.0 * Window / Mixer.SampleRate);
        figures.Add($"{name}_ring_s", (heard - peak) * (double)Window / Mixer.SampleRate);
    }

    private static double Level(float[] samples, int start, int length)
    {
        var sum = 0.0;
        for (var i = start; i < Math.Min(samples.Length, start + length); i++)
        {
            sum += samples[i] * (double)samples[i];
        }

        return Meter.Decibels(sum / Math.Max(1, length));
    }

    /// <param name="cost">The seconds that one core spent making it.</param>
    /// <param name="seconds">How much to render at most; a sound that ends sooner stops there.</param>
    /// <param name="performance">Which playing of the score it is, each touched a little differently.</param>
    private static (float[] Stereo, float[] Mono) Render(Score score, out double cost, double seconds = 30, int performance = 0)
    {
        var synthesiser = new Synthesiser(score, performance: performance);
        var stereo = new List<float>();
        var block = new float[1024 * Mixer.Channels];
        var began = Stopwatch.GetTimestamp();
        while (!synthesiser.IsOver && stereo.Count < seconds * Mixer.SampleRate * Mixer.Channels)
        {
            synthesiser.Read(block);
            stereo.AddRange(block);
        }

        cost = Stopwatch.GetElapsedTime(began).TotalSeconds;
        var mono = new float[stereo.Count / 2];
        for (var i = 0; i < mono.Length; i++)
        {
            mono[i] = (stereo[2 * i] + stereo[2 * i + 1]) / 2;
        }

        return ([.. stereo], mono);
    }
}
