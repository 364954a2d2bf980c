/*
 * Follows score text from its reading to its sound. ScoreReader turns the lines into timed notes
 * or throws a FormatException that names the mistake, and Synthesiser renders the notes as
 * interleaved stereo samples. Tuning and the loop's seam are measured on the left channel alone,
 * with Pitch finding the frequency by matching the sound against itself.
 */
namespace Brackmoor.Tests;

public class ScoreTests
{
    [Fact]
    public void VoicesFollowTheChordsAndShortLinesRepeat()
    {
        var score = ScoreReader.Read("""
            tempo 60
            meter 2
            voice tune flute 1 0
            voice low bass 1 0 C2
            section A
            chords Am | D/F#
            tune Bb4:3 -:1 |
            low 0:1 10
            section A2 A
            tune C#5:4
            play A2
            """);

        // Two bars of two beats at 60 beats a minute make 4 s. Pitch 73 is the C#5 of A2's own
        // tune, which replaces A's; the low line comes from A, and its one bar repeats under the
        // second chord.
        Assert.Equal(4, score.Seconds);
        Assert.Equal([(0, 73), (0, 45), (1, 60), (2, 42), (3, 54)], score.Notes.Select(note => ((int)note.Start, note.Pitch)));
    }

    [Theory]
    [InlineData("tune C4:3 | D4", "line 3: a bar line")]
    [InlineData("drum x", "line 3: unknown voice")]
    [InlineData("voice a kazoo 1 0", "line 3: unknown instrument")]
    [InlineData("tune H4\nplay A", "'H4' is no note")]
    [InlineData("tune C4:0", "line 3: '0' is no number")]
    [InlineData("tune 1\nplay A", "no chords")]
    public void AMistakeIsNamed(string line, string message) => Assert.Contains(
        message, Assert.Throws<FormatException>(() => ScoreReader.Read($"voice tune flute 1 0\nsection A\n{line}")).Message);

    [Theory]
    [InlineData("flute", "A4", 440)]
    [InlineData("harp", "A4", 440)]
    [InlineData("harp", "A6", 1760)]
    [InlineData("bass", "A2", 110)]
    [InlineData("reed", "E5", 659.3)]
    public void ALoopIsInTuneAndItsLastNoteRingsOnIntoTheStart(string instrument, string note, double hertz)
    {
        const int Second = Mixer.SampleRate;
        var samples = new float[3 * Second * Mixer.Channels];
        new Synthesiser(ScoreReader.Read($"loop\nroom 0\nvoice v {instrument} 1 0\nsection A\nv -:2 {note}\nplay A")).Read(samples);

        // The lap opens with a second of rest, so whatever sounds just after the seam can only be
        // the note's ring.
        var left = samples.Where((_, i) => i % 2 == 0).ToArray();
        Assert.InRange(Pitch(left[(Second + 2000)..(Second + 10000)], hertz), hertz * 0.996, hertz * 1.004);
        // The lap ends as the note does, half a second after it began; the note's ring carries on into the next, with no click at the seam.
        const int Seam = 3 * Second / 2;
        Assert.True(left[(Seam + 2000)..][..100].Max() > 0.01f * left[Second..Seam].Max());
        // The 199 steps just before the seam, not the one across it, which may be half as steep
        // again at most.
        var steepest = Enumerable.Range(Seam - 200, 199).Max(i => Math.Abs(left[i + 1] - left[i]));
        Assert.InRange(Math.Abs(left[Seam] - left[Seam - 1]), 0, 1.5f * steepest);
    }

    [Fact]
    public void ASoundIsTheSameInWhateverPiecesItIsRead()
    {
        var score = ScoreReader.Read("tempo 600\nloop\nvoice v bell 1 0\nsection A\nv C4:1 E4 G4\nplay A");
        var (whole, pieces) = (new float[60_000], new float[60_000]);

        new Synthesiser(score).Read(whole);
        var synthesiser = new Synthesiser(score);
        for (var i = 0; i < pieces.Length; i += 600)
        {
            synthesiser.Read(pieces.AsSpan(i, 600));
        }

        Assert.All(whole.Zip(pieces), pair => Assert.Equal(pair.First, pair.Second, 1e-4f));
    }

    /// <summary>The frequency near the expected one at which the sound best matches itself a period later.</summary>
    private static double Pitch(float[] sound, double expected)
    {
        // Lags within about 5 % of the expected period: 440 Hz at 44100 samples a second has a
        // period of 100.2, which gives 95 to 106. The two outermost serve only as neighbours of
        // the best.
        var lags = Enumerable.Range((int)(Mixer.SampleRate / expected * 0.95), (int)(Mixer.SampleRate / expected * 0.1) + 2).ToList();
        var match = lags.ToDictionary(lag => lag, lag => Enumerable.Range(0, sound.Length - lag).Sum(i => (double)sound[i] * sound[i + lag]));
        var best = lags[1..^1].MaxBy(lag => match[lag]);
        var (before, at, after) = (match[best - 1], match[best], match[best + 1]);
        // The top of the parabola through the three matches gives a fraction of a sample. At 1760
        // Hz the period is 25 samples, so whole lags would be 4 % apart, ten times the tolerance.
        return Mixer.SampleRate / (best + 0.5 * (before - after) / (before - 2 * at + after));
    }
}
