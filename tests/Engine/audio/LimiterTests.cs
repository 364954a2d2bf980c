namespace Brackmoor.Tests;

public sealed class LimiterTests
{
    // The sound leaves 3 ms later, less one frame.
    private const int Delay = Mixer.SampleRate * 3 / 1000 - 1;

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
