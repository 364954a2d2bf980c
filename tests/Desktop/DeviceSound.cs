namespace Brackmoor.Tests;

/// <summary>What SDL's disk driver wrote of the sound the device played: 32-bit floats, stereo, as the device asked for them.</summary>
internal static class DeviceSound
{
    // -30 dBFS is music, however quiet its passage; -60 dBFS is silence.
    public const float Music = 0.03f;
    public const float Silence = 0.001f;

    private const int Millisecond = Mixer.SampleRate / 1000 * Mixer.Channels;

    /// <summary>The program's environment that has its device written to the file.</summary>
    public static (string, string)[] RecordedTo(string file) => [("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", file)];

    public static float[] Heard(string file)
    {
        if (!File.Exists(file))
        {
            return [];
        }

        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[stream.Length & ~7];
        stream.ReadExactly(bytes);
        return System.Runtime.InteropServices.MemoryMarshal.Cast<byte, float>(bytes).ToArray();
    }

    /// <summary>Whether music has sounded for the given seconds, past its fade in, so that a quit falls in the midst of it.</summary>
    public static bool HasPlayedMusicFor(string file, float seconds) => Heard(file) is var heard
        && heard.AsSpan().IndexOfAnyExceptInRange(-Music, Music) is >= 0 and var music
        && heard.Length - music > seconds * Mixer.SampleRate * Mixer.Channels;

    /// <summary>The recording must end with the music at its level, falling away, and silence; not with a step to silence.</summary>
    /// <remarks>It reads the last 200 ms by the loudest sample of each millisecond.</remarks>
    public static void AssertFallsAway(string file)
    {
        var end = Heard(file)[^(200 * Millisecond)..];
        var peaks = end.Chunk(Millisecond).Select(Peak).ToList();
        var level = peaks[..100].Order().ElementAt(50);
        var (loud, silent) = (peaks.FindLastIndex(peak => peak >= level), peaks.FindLastIndex(peak => peak >= Silence) + 1);
        var shown = $"The last 200 ms by the millisecond: {string.Join(' ', peaks.Select(peak => $"{peak:0.###}"))}";
        Assert.True(level > Music / 2 && silent < peaks.Count, shown);

        // From the last millisecond at the music's usual level to silence: a fall, not a step.
        Assert.True(silent - loud >= 10, shown);
    }

    private static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
        {
            peak = Math.Max(peak, Math.Abs(sample));
        }

        return peak;
    }
}
