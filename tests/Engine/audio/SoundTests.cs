namespace Brackmoor.Tests;

public sealed class SoundTests : IDisposable
{
    private const string Folder = "Assets/Game/Sound/Building/";

    private readonly Mixer m_mixer = Mixer.Current = new Mixer();
    private readonly SoundManager m_sounds = new();

    public void Dispose()
    {
        Mixer.Current = null;
        Statics.Reset();
    }

    [Fact]
    public void EveryScoreInTheContentReadsAndMusicIsLong()
    {
        var files = Package.Current.Files.Where(file => file.EndsWith(".score")).ToList();

        Assert.NotEmpty(files);
        Assert.All(files.Select(file => ScoreReader.Read(Package.Current.ReadAllText(file) ?? "")), score =>
            Assert.True(score.Loops ? score.Seconds >= 30 : score.Seconds < 3));
    }

    [Fact]
    public void ALoopSoundsUntilItIsStoppedAndAOneShotEnds()
    {
        var id = m_sounds.PlaySound(Folder + "dig.mp3", "Default", loop: true);
        AwaitSound();
        Assert.All([Listen(2), Listen(2)], peak => Assert.InRange(peak, 0.1f, 1));

        m_sounds.StopSound(id);
        Listen(0.5f);
        Assert.Equal(0, Listen(2));
        Assert.Empty(m_sounds.Loops);

        m_sounds.PlaySound(Folder + "dig.mp3", "Default", volume: 0.1f);
        Assert.InRange(Listen(3), 0.01f, 0.1f);
        Assert.Equal(0, Listen(2));
    }

    [Fact]
    public void TwoDigsInARowAreNotTheSameSound()
    {
        // Once its score has been read, a sound starts with the next block that the device asks for.
        m_sounds.PlaySound(Folder + "dig.mp3", "Default");
        AwaitSound();
        Listen(3);
        m_sounds.PlaySound(Folder + "dig.mp3", "Default");
        var first = Record(3);
        m_sounds.PlaySound(Folder + "dig.mp3", "Default");
        var second = Record(3);

        Assert.Contains(second, sample => sample != 0);
        Assert.False(first.SequenceEqual(second));
        Assert.InRange(second.Max(Math.Abs) / first.Max(Math.Abs), 0.7, 1.4);
    }

    [Fact]
    public void ManySoundsAtOnceStayInRangeAndAMutedGroupIsSilent()
    {
        for (var i = 0; i < 12; i++)
        {
            m_sounds.PlaySound(Folder + "reward.mp3", "Default");
        }

        AwaitSound();
        Assert.InRange(Listen(5), 0.9f, 1);

        m_sounds.GetSoundGroup("Default").Mute = true;
        m_sounds.PlaySound(Folder + "reward.mp3", "Default");
        Assert.Equal(0, Listen(1));
    }

    [Fact]
    public void AMissingScoreLogsItsPathOnceEvenWithNoDevice()
    {
        Mixer.Current = null;
        Statics.Reset();
        var lines = new List<string>();
        Log.MessageReceived += (line, _, _) => lines.Add(line);

        m_sounds.PlaySound(Folder + "nothing.mp3", "Default");
        m_sounds.PlaySound(Folder + "nothing.mp3", "Default");

        Assert.Contains(Folder + "nothing.mp3", Assert.Single(lines));
    }

    private void AwaitSound() => Assert.True(SpinWait.SpinUntil(() => Listen(0.01f) > 0, TimeSpan.FromMinutes(1)));

    private float Listen(float seconds) => Record(seconds).Max(Math.Abs);

    private float[] Record(float seconds)
    {
        var buffer = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        m_mixer.Read(buffer);
        return buffer;
    }
}
