/*
 * Checks that hits and laps vary within a render while the render as a whole can be repeated
 * exactly. Render reads a score through a new Synthesiser and keeps the left channel; at tempo 60
 * a beat lasts a second, so slices of Second samples cut out single hits or laps.
 */
namespace Brackmoor.Tests;

public class StrokeTests
{
    private const int Second = Mixer.SampleRate;

    [Theory]
    [InlineData("snare")]
    [InlineData("shaker")]
    [InlineData("gravel")]
    [InlineData("block")]
    [InlineData("harp")]
    [InlineData("flute")]
    public void TwoHitsInARowDifferALittle(string instrument)
    {
        var left = Render($"tempo 60\nroom 0\nvoice v {instrument} 1 0 A4\nsection A\nv x:1 x:1\nplay A", 2);

        var (first, second) = (left[..Second], left[Second..(2 * Second)]);
        Assert.InRange(Rms(second) / Rms(first), 0.7, 1.4);
        Assert.True(Unlike(first, second) > 1e-3, "the second hit is the first made louder or softer");
    }

    [Fact]
    public void AScoreSoundsTheSameOnEveryRenderAndALoopsLapsDiffer()
    {
        const string Text = "tempo 60\nloop\nvoice v snare 1 0\nvoice w bell 0.5 0\nsection A\nv x:1\nw A5:1\nplay A";

        var once = Render(Text, 2);
        // A new synthesiser must repeat every sample, whereas the second lap, one beat later, must
        // not copy the first.
        Assert.Equal(once, Render(Text, 2));
        Assert.False(once[..(Second / 2)].SequenceEqual(once[Second..(3 * Second / 2)]));
    }

    private static float[] Render(string text, int seconds)
    {
        var samples = new float[seconds * Second * Mixer.Channels];
        new Synthesiser(ScoreReader.Read(text)).Read(samples);
        return [.. samples.Where((_, i) => i % 2 == 0)];
    }

    /// <summary>What is left of the second sound once the first, at its best level, is taken from it; 0 for a copy at another level.</summary>
    private static double Unlike(float[] first, float[] second)
    {
        // The least-squares factor that best fits the first sound to the second. If the second is
        // the first at half level, scale is 0.5 and nothing is left; dividing by the second's
        // energy makes the result independent of loudness.
        var scale = first.Zip(second).Sum(pair => (double)pair.First * pair.Second) / first.Sum(sample => (double)sample * sample);
        return second.Zip(first).Sum(pair => Math.Pow(pair.First - scale * pair.Second, 2)) / second.Sum(sample => (double)sample * sample);
    }

    private static double Rms(float[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample));
}
