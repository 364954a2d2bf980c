namespace Brackmoor.Tests;

public sealed class LimiterTests
{
    private const int Delay = Limiter.DelayFrames;

    [Theory]
    [InlineData(0.5, 0.499, 0.5)] // under the ceiling: untouched
    [InlineData(0.87, 0.86, 0.87)]
    [InlineData(2, 0.8, Limiter.Ceiling)] // far over: held at the ceiling, not far under it
    [InlineData(30, 0.8, Limiter.Ceiling)]
    public void ASteadyToneComesOutAtItsLevelOrAtTheCeiling(double amplitude, double lowest, double highest)
    {
        var heard = Limit((amplitude, 1));

        Assert.InRange(heard[(Mixer.SampleRate / 2)..].Max(Math.Abs), lowest, highest + 1e-6);
        if (amplitude < Limiter.Ceiling)
        {
            Assert.Equal(Tone(amplitude, Mixer.SampleRate)[..^(2 * Delay)], heard[(2 * Delay)..]);
        }
    }

    [Fact]
    public void ABurstIsHeldUnderTheCeilingAndTheQuietAfterItSoonComesBack()
    {
        var heard = Limit((0.2, 0.5), (3, 0.05), (0.2, 0.5));

        Assert.InRange(heard.Max(Math.Abs), 0.8f, Limiter.Ceiling + 1e-6f);
        Assert.InRange(heard[(2 * (int)(0.85 * Mixer.SampleRate))..].Max(Math.Abs), 0.199f, 0.2f);
    }

    [Theory]
    [InlineData(11025, 45, 1.2)] // every sample 3 dB under the crest, and each under the ceiling
    [InlineData(14700, 0, 0.99)] // 1.25 dB under
    [InlineData(11025, 45, 1.0)]
    public void TheWaveBetweenTheSamplesIsHeldUnderTheCeilingToo(double hertz, double phaseDegrees, double amplitude)
    {
        var mix = new float[2 * Mixer.SampleRate];
        for (var i = 0; i < mix.Length; i++)
        {
            mix[i] = (float)(amplitude * Math.Sin(Math.Tau * hertz * (i / 2) / Mixer.SampleRate + phaseDegrees * Math.PI / 180));
        }

        Assert.True(mix.Max(Math.Abs) < Limiter.Ceiling, "The samples alone would pass");
        new Limiter().Process(mix);

        // Past the first 80 ms a tone of a quarter or a third of the rate has the same crest in every cycle of its samples.
        var crest = Crest(mix.AsSpan(Mixer.SampleRate), hertz);
        // Drawn from a few samples on either side, the wave is found within 0.05 dB.
        Assert.InRange(crest, 0.8, Limiter.Ceiling * 1.006);
    }

    [Theory]
    [InlineData(2)] // so short that the crest between its samples has gone by when the next loud sample comes
    [InlineData(5)]
    [InlineData(12)]
    public void AShortBurstBetweenWhoseSamplesTheWavePassesTheCeilingIsHeldUnderItToo(int frames)
    {
        // A quarter of the rate, half way between: each sample 3 dB under the crest, and the quiet on either side.
        var mix = new float[2 * Mixer.SampleRate / 10];
        for (var i = 0; i < 2 * frames; i++)
        {
            mix[Mixer.SampleRate / 10 + i] = (float)(1.2 * Math.Sin(Math.Tau * (i / 2) / 4 + Math.PI / 4));
        }

        var before = new Brackmoor.Playtest.TruePeak();
        before.Add(mix);
        new Limiter().Process(mix);
        var after = new Brackmoor.Playtest.TruePeak();
        after.Add(mix);

        Assert.True(mix.Max(Math.Abs) < Limiter.Ceiling && before.Peak > Limiter.Ceiling, "The samples alone would pass");
        // Measured as a meter finds it, four times as finely, it stays under -1 dBTP.
        Assert.InRange(after.Peak, 0.5, Math.Pow(10, -1 / 20.0));
    }

    /// <summary>The amplitude of a sine at that frequency, from two samples in a row: a sin(x), a sin(x + w).</summary>
    private static double Crest(ReadOnlySpan<float> stereo, double hertz)
    {
        var w = Math.Tau * hertz / Mixer.SampleRate;
        var highest = 0.0;
        for (var i = 0; i + 3 < stereo.Length; i += 2)
        {
            var (a, b) = ((double)stereo[i], (double)stereo[i + 2]);
            highest = Math.Max(highest, Math.Sqrt(a * a + Math.Pow((b - a * Math.Cos(w)) / Math.Sin(w), 2)));
        }

        return highest;
    }

    /// <summary>Plays 200 Hz at each amplitude for its seconds, in both channels, through a limiter.</summary>
    private static float[] Limit(params (double Amplitude, double Seconds)[] parts)
    {
        float[] mix = [.. parts.SelectMany(part => Tone(part.Amplitude, (int)(part.Seconds * Mixer.SampleRate)))];
        var limiter = new Limiter();
        for (var at = 0; at < mix.Length; at += 1024)
        {
            limiter.Process(mix.AsSpan(at, Math.Min(1024, mix.Length - at)));
        }

        return mix;
    }

    private static float[] Tone(double amplitude, int frames) =>
        [.. Enumerable.Range(0, frames).SelectMany(i => Enumerable.Repeat((float)(amplitude * Math.Sin(Math.Tau * 200 * i / Mixer.SampleRate)), 2))];
}
