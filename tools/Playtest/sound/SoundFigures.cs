/*
 * Turns a finished recording into named figures, each Add followed by the Explain calls that give
 * its context. Print reads the meters of the mix and of the music, then the one-shot hits, and
 * hands the hits on to Ducking, Taps and Victories for figures of their own. Frames count from the
 * start of the recording in hits, stems and seams alike, which is what lets a hit be held against
 * the music beneath it. Figures without data, such as a piece that was not played, are mostly left
 * out rather than given as zero.
 */
namespace Brackmoor.Playtest;

/// <summary>The figures of a recording: loudness, peak, brightness, repeated hits, the effects' margins, the loop's seam, the CPU.</summary>
internal static class SoundFigures
{
    /// <summary>Below this the music is taken to be silent, and a hit is not measured against it.</summary>
    private const double QuietMusic = -45;

    // The last and the first beat or so of a lap.
    private const double SeamSeconds = 0.4;

    public static void Print(Recording recording, Figures figures)
    {
        var (mix, music) = (recording.Stems[Recording.Mix], recording.Stems[Recording.Music]);
        figures.Add("lufs", Loudness.Integrated(mix));
        // Peak is an amplitude while Decibels expects a power, hence the doubling: a peak of 0.5
        // gives 2 * -3.01, or -6.02 dBFS.
        figures.Add("peak_dbfs", 2 * Meter.Decibels(mix.Peak));
        figures.Add("true_peak_dbtp", recording.TruePeak.Decibels);
        // A difference of decibels is a ratio of powers: a tenth of the power above 2 kHz gives
        // -10.
        figures.Add("high_band_db", Meter.Decibels(mix.HighPower) - Meter.Decibels(mix.Power));
        foreach (var (name, score) in (ReadOnlySpan<(string, string)>)[("town", BuildingSoundMgr.TownMusic), ("fight", BuildingSoundMgr.FightMusic)])
        {
            if (recording.Stems.GetValueOrDefault(score) is { } stem)
            {
                figures.Add($"{name}_lufs", Loudness.Integrated(stem));
                figures.Explain("its loudest sample in dBFS", 2 * Meter.Decibels(stem.Peak));
                figures.Add($"{name}_high_band_db", Meter.Decibels(stem.HighPower) - Meter.Decibels(stem.Power));
            }
        }

        var hits = recording.Hits.ToList();
        var digs = hits.FindAll(hit => hit.Name == "dig");
        // Skip(1) shifts the index by one, so digs[i] is the dig just before hit. Three alike in a
        // row count as 2, but A, B, A counts as 0.
        figures.Add("dig_repeats", digs.Skip(1).Where((hit, i) => hit.IsLike(digs[i])).Count());
        figures.Explain("dig hits", digs.Count);
        var (hole, holeFrames) = recording.LongestHole;
        figures.Add("gap_ms", 1000.0 * holeFrames / Mixer.SampleRate);
        figures.Explain("from the second", (double)hole / Mixer.SampleRate);
        foreach (var performance in recording.Performances)
        {
            figures.Explain($"{performance.Name} came in at the second", (double)performance.StartFrame / Mixer.SampleRate);
        }

        // A hit shorter than 400 ms is filled up with silence, so 100 ms of steady sound reads
        // about 6 dB lower than 400 ms of it.
        var peaks = hits.GroupBy(hit => hit.Name).ToDictionary(kind => kind.Key, kind => kind.Select(hit => Loudness.Momentary(hit.Meter, Loudness.LoudestBlock(hit.Meter))).ToList());
        foreach (var (name, loudest) in peaks.OrderBy(kind => kind.Key, StringComparer.Ordinal))
        {
            figures.Add($"momentary_{name}_lufs", Figures.Median(loudest));
            figures.Explain("its least and its greatest", loudest.Min());
            figures.Explain("and", loudest.Max());
        }

        if (peaks.TryGetValue("click", out var clicks))
        {
            // The loudest click against the quietest of each fanfare.
            foreach (var fanfare in (ReadOnlySpan<string>)["reward", "win"])
            {
                if (peaks.TryGetValue(fanfare, out var heard))
                {
                    // Above zero, even the loudest click stays under the quietest fanfare: -20
                    // against -26 gives 6.
                    figures.Add($"click_under_{fanfare}_lu", heard.Min() - clicks.Max());
                }
            }
        }

        Ducking.Print(recording, hits.FindAll(hit => hit.Name is "win" or "reward"), figures);
        Taps.Print(recording, hits, figures);
        Victories.Print(recording, hits, figures);
        foreach (var kind in hits.GroupBy(hit => hit.Name).OrderBy(kind => kind.Key, StringComparer.Ordinal))
        {
            // Hit and music are measured over the same 400 ms, where the hit is loudest: -18 over
            // music at -30 is a margin of 12.
            var margins = kind.Select(hit => (At: Loudness.LoudestBlock(hit.Meter), hit))
                .Where(heard => Loudness.Momentary(music, heard.At) > QuietMusic)
                .Select(heard => Loudness.Momentary(heard.hit.Meter, heard.At) - Loudness.Momentary(music, heard.At)).ToList();
            if (margins.Count > 0)
            {
                figures.Add($"margin_{kind.Key}_db", Figures.Median(margins));
                figures.Explain($"heard over music {margins.Count} of {kind.Count()} times; its least margin in dB", margins.Min());
                figures.Explain("its greatest margin in dB", margins.Max());
                figures.Explain("its loudest sample in dBFS", 2 * Meter.Decibels(kind.Max(hit => hit.Meter.Peak)));
            }
        }

        // Only the first seam of each piece is measured, however often it loops.
        foreach (var (name, frame) in recording.Seams.DistinctBy(seam => seam.Music))
        {
            var stem = recording.Stems[name];
            // This window ends at the seam and the next begins there, so a positive figure means
            // that the lap starts louder than it ended.
            var before = Loudness.Level(stem, frame - (long)(SeamSeconds * Mixer.SampleRate), SeamSeconds);
            figures.Add(name == BuildingSoundMgr.TownMusic ? "seam_db" : $"seam_{name}_db", Loudness.Level(stem, frame, SeamSeconds) - before);
        }

        figures.Add("mix_cpu_percent", 100 * recording.MixingShare);
        figures.Explain("seconds of sound", recording.Seconds);
    }
}
