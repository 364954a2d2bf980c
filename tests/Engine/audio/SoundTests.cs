/*
 * Plays sounds through SoundManager and reads the mix by hand, in the place of a device: for a
 * sound, time passes only as the mixer is read, so Listen(2) is two seconds of audio however long
 * it takes. While a mixer is current a sound may have to wait for its score, which is what
 * AwaitSound is for; ReadAtOnce takes the mixer away for a moment so that the scores are ready
 * before the first play. Mixer.Current is static, so Dispose clears it for the next test.
 */
namespace Brackmoor.Tests;

public sealed class SoundTests : IDisposable
{
    private const string Folder = "Assets/Game/Sound/Building/";

    /// <summary>-120 dBFS: the last of an echo may leave the limiter a few milliseconds after the read in which it was made.</summary>
    private const float Silence = 1e-6f;

    /// <summary>
    /// One assignment sets both, so the tests read from the very mixer that m_sounds plays into.
    /// </summary>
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

        // It falls away from the stop, 12 dB a second, and is let go at -60 dB.
        m_sounds.StopSound(id);
        // At 12 dB a second, -60 dB (a factor of 0.001) is reached after 5 s, so this read runs
        // just past the end. The 10 ms after it let out what the limiter still holds back, so that
        // the next read can be exactly 0.
        Assert.InRange(Listen(5.1f), 0.001f, 1);
        Listen(0.01f);
        Assert.Equal(0, Listen(2));
        Assert.Empty(m_sounds.Loops);

        // No wait is needed now that the score has been read. The bound of 0.1 is the least that
        // the loop above had to reach at full volume.
        m_sounds.PlaySound(Folder + "dig.mp3", "Default", volume: 0.1f);
        Assert.InRange(Listen(3), 0.01f, 0.1f);
        Assert.InRange(Listen(2), 0, Silence);
    }

    [Fact]
    public void TwoDigsInARowAreNotTheSameSound()
    {
        // Once its score has been read, a sound starts with the next block that the device asks for.
        m_sounds.PlaySound(Folder + "dig.mp3", "Default");
        // The first play only gets the score read and is heard out. Each recording below then
        // starts on the first sample of its sound, so the two can be compared sample by sample.
        AwaitSound();
        Listen(3);
        m_sounds.PlaySound(Folder + "dig.mp3", "Default");
        var first = Record(3);
        m_sounds.PlaySound(Folder + "dig.mp3", "Default");
        var second = Record(3);

        Assert.Contains(second, sample => sample != 0);
        Assert.False(first.SequenceEqual(second));
        // The peaks may differ by about 3 dB either way: a varied hit, not a louder or softer one.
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
        // The lower bound shows that twelve at once really press against the limiter. Five seconds
        // also let them die away, so that the muted one is listened for alone.
        Assert.InRange(Listen(5), 0.8f, Limiter.Ceiling);

        m_sounds.GetSoundGroup("Default").Mute = true;
        m_sounds.PlaySound(Folder + "reward.mp3", "Default");
        Assert.InRange(Listen(1), 0, Silence);
    }

    [Fact]
    public void OnePieceOfMusicComesInOverASecondAcrossTheFallingTailOfTheLast()
    {
        var (town, fight) = (Folder + "BuildingSceneBgm.mp3", Folder + "FightSceneBg.mp3");
        // Were a score still being read when its piece is played, the levels below would not line
        // up with the stop and the start.
        ReadAtOnce(town, fight);
        var first = m_sounds.PlaySound(town, "Default", loop: true);
        Listen(3);
        var heard = new Dictionary<int, List<float>>();
        // Each call adds one peak to the list of its sound, so with reads of 441 frames, 10 ms,
        // index 60 stands for 0.6 s after the stop.
        m_mixer.Listener = (id, _, _, samples) => Loudest(heard, id).Add(samples.ToArray().Max(Math.Abs));

        m_sounds.StopSound(first);
        var second = m_sounds.PlaySound(fight, "Default", loop: true);
        var mix = new float[(int)(1.5 * Mixer.SampleRate) * Mixer.Channels];
        for (var at = 0; at < mix.Length; at += 441 * Mixer.Channels)
        {
            m_mixer.Read(mix.AsSpan(at, 441 * Mixer.Channels));
        }

        // In 10 ms steps: the first falls away from the stop, the second is heard from the start.
        Assert.True(Loudest(heard, first)[60..70].Min() > 0.01, "The first piece is gone too soon");
        // After 1.4 s at 12 dB a second the level is down by about 17 dB, a seventh, well under
        // the quarter asked for.
        Assert.True(Loudest(heard, first)[140..150].Max() < Loudest(heard, first)[..10].Max() / 4, "The first piece does not fall away");
        Assert.True(Loudest(heard, second)[5] > 0);
        // Index 5 is 50 ms into a rise that takes a second; from index 100 on the piece is at full
        // level.
        Assert.True(Loudest(heard, second)[5] < Loudest(heard, second)[100..].Max() / 3, "The second piece comes in at once");
        Assert.InRange(mix.Select(Math.Abs).Max(), 0.05f, 0.95f);

        static List<float> Loudest(Dictionary<int, List<float>> heard, int id) =>
            heard.TryGetValue(id, out var levels) ? levels : heard[id] = [];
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

        // Single fails on two lines as on none, then hands over its one line to be searched for
        // the path.
        Assert.Contains(Folder + "nothing.mp3", Assert.Single(lines));
    }

    /// <summary>With no device the scores are read in the call, so that no sound waits for its score.</summary>
    private void ReadAtOnce(params string[] assetPaths)
    {
        Mixer.Current = null;
        Array.ForEach(assetPaths, m_sounds.Preload);
        Mixer.Current = m_mixer;
    }

    /// <summary>
    /// Each try reads 10 ms and throws them away, so up to that much of the sound's start is lost
    /// to the caller.
    /// </summary>
    private void AwaitSound() => Assert.True(SpinWait.SpinUntil(() => Listen(0.01f) > 0, TimeSpan.FromMinutes(1)));

    private float Listen(float seconds) => Record(seconds).Max(Math.Abs);

    private float[] Record(float seconds)
    {
        var buffer = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        m_mixer.Read(buffer);
        return buffer;
    }
}
