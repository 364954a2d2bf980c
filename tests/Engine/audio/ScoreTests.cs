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
        var samples = Synthesiser.Render(ScoreReader.Read($"loop\nroom 0\nvoice v {instrument} 1 0\nsection A\nv -:2 A4\nplay A"));

        var left = samples.Where((_, i) => i % 2 == 0).ToArray();
        Assert.Equal(2 * Mixer.SampleRate, left.Length);
        Assert.InRange(Enumerable.Range(Mixer.SampleRate, Mixer.SampleRate - 1).Count(i => left[i] < 0 && left[i + 1] >= 0), 438, 442);
        Assert.True(left[..100].Max() > 2000);
        Assert.InRange(left[0] - left[^1], -2500, 2500);
    }
}
