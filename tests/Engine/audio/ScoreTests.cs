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
    [InlineData("flute")]
    [InlineData("harp")]
    public void ALoopIsInTuneAndItsLastNoteRingsOnIntoTheStart(string instrument)
    {
        const int Second = Mixer.SampleRate;
        var samples = new float[3 * Second * Mixer.Channels];
        new Synthesiser(ScoreReader.Read($"loop\nroom 0\nvoice v {instrument} 1 0\nsection A\nv -:2 A4\nplay A")).Read(samples);

        var left = samples.Where((_, i) => i % 2 == 0).ToArray();
        Assert.InRange(Enumerable.Range(Second, Second).Count(i => left[i] < 0 && left[i + 1] >= 0), 438, 442);
        Assert.True(left[(2 * Second)..][..100].Max() > 0.06f);
        Assert.InRange(left[2 * Second] - left[2 * Second - 1], -0.08f, 0.08f);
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
}
