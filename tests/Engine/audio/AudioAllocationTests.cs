namespace Brackmoor.Tests;

/// <summary>What the audio thread allocates feeds the collector, whose pauses stop the frame as well.</summary>
public sealed class AudioAllocationTests : IDisposable
{
    private const string Folder = "Assets/Game/Sound/Building/";
    private const string Town = Folder + "BuildingSceneBgm.mp3";
    private const string Fight = Folder + "FightSceneBg.mp3";

    // With the two pieces of music they play every instrument of the band.
    private static readonly string[] s_effects = [.. new[] { "click", "dig", "reward", "blast", "win" }.Select(name => Folder + name + ".mp3")];

    private readonly Mixer m_mixer = new();
    private readonly SoundManager m_sounds = new();
    private readonly float[] m_chunk = new float[1024 * Mixer.Channels];

    public AudioAllocationTests()
    {
        // With no device the scores are read in the call, so that no sound waits for its score.
        Mixer.Current = null;
        Array.ForEach([Town, Fight, .. s_effects], m_sounds.Preload);
        Mixer.Current = m_mixer;
    }

    public void Dispose()
    {
        Mixer.Current = null;
        Statics.Reset();
    }

    [Fact]
    public void OnceWarmMixingAllocatesNothingForNotesSoundsOrCrossfades()
    {
        Play();
        var notes = Synthesiser.NotesPlayed;

        var bytes = Play();

        Assert.InRange(Synthesiser.NotesPlayed - notes, 2000, long.MaxValue);
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void AVoiceOrARoomThatIsGivenBackIsHeardAsIfNewOnItsNextUse()
    {
        // A restart makes fresh voices for the scores that are read.
        Statics.Reset();
        var fresh = CutShort();
        var between = new AudioAllocationTests();
        Array.ForEach(s_effects, effect => between.m_sounds.PlaySound(effect, "Effects"));
        between.Record(4);

        // The same ids, so the same performances; now on voices and synthesisers given back cut short, or heard to their end.
        var reused = CutShort();

        Assert.Contains(fresh, sample => sample != 0);
        Assert.True(fresh.SequenceEqual(reused), "a voice or a room took something over from its last use");

        static float[] CutShort()
        {
            var test = new AudioAllocationTests();
            int[] playing = [test.m_sounds.PlaySound(Town, "Music", loop: true), .. s_effects.Select(effect => test.m_sounds.PlaySound(effect, "Effects", loop: true))];
            var heard = test.Record(2.5);
            Array.ForEach(playing, test.m_sounds.StopSound);
            return [.. heard, .. test.Record(1.5)];
        }
    }

    /// <summary>A minute of the town's music, a fight's music crossing in and out, and every effect, often two at once.</summary>
    /// <returns>The bytes that the mixing allocated on its thread.</returns>
    private long Play()
    {
        var bytes = 0L;
        var music = m_sounds.PlaySound(Town, "Music", loop: true);
        for (var step = 0; step < 120; step++)
        {
            m_sounds.PlaySound(s_effects[step % s_effects.Length], "Effects", volume: 0.6f);
            if (step % 3 == 0)
            {
                m_sounds.PlaySound(s_effects[step / 3 % s_effects.Length], "Effects", volume: 0.4f);
            }

            if (step % 40 == 39)
            {
                m_sounds.StopSound(music);
                music = m_sounds.PlaySound(step == 39 ? Fight : Town, "Music", loop: true, from: step / 4.0);
            }

            bytes += Mix(0.5);
        }

        m_sounds.StopSound(music);
        return bytes + Mix(4);
    }

    private float[] Record(double seconds)
    {
        var samples = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        m_mixer.Read(samples);
        return samples;
    }

    private long Mix(double seconds)
    {
        var bytes = 0L;
        for (var left = (int)(seconds * Mixer.SampleRate); left > 0; left -= m_chunk.Length / Mixer.Channels)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            m_mixer.Read(m_chunk);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }

        return bytes;
    }
}
