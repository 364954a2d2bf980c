namespace Brackmoor.Tests;

public sealed class MixingThreadTests : GameTest
{
    private static float[] s_kept = [];

    [Fact]
    public void TheTownsNotesAreMixedAlongsideTheGameAndTheBytesOfTheMixingThreadAreCounted()
    {
        using var mixing = new MixingThread(Game);
        Start(new TownSave());
        Player.Wait(5);

        var town = mixing.During(() => Player.Wait(20));
        // A listener that keeps a copy of each block allocates on the thread that mixes, and only there.
        Mixer.Current!.Listener = (_, _, _, samples) => s_kept = samples.ToArray();
        var copying = mixing.During(() => Player.Wait(1));

        Assert.InRange(town.Notes, 100, 10_000);
        Assert.Equal(0, town.Bytes);
        Assert.InRange(copying.Bytes, Mixer.SampleRate * Mixer.Channels * sizeof(float), long.MaxValue);
        Assert.NotEmpty(s_kept);
    }
}
