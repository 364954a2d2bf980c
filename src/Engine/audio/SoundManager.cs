namespace Brackmoor.Engine;

/// <summary>Sounds that are turned up, down or off together.</summary>
public sealed class SoundGroup
{
    public float Volume { get; set; } = 1;
    public bool Mute { get; set; }

    internal float Gain => Mute ? 0 : Volume;
}

/// <summary>Plays sounds by asset path; "x.mp3" is the score "x.score", read on a worker thread when first needed.</summary>
public sealed class SoundManager
{
    private readonly Dictionary<string, SoundGroup> m_groups = [];
    private readonly Dictionary<string, Task<Score?>> m_scores = [];
    private readonly Dictionary<string, int> m_playCounts = [];
    private readonly Dictionary<int, PlayingSound> m_loops = [];
    private int m_lastId;

    /// <summary>The asset paths of the looping sounds that have been started and not stopped.</summary>
    public IReadOnlyCollection<string> Loops => [.. m_loops.Values.Select(sound => sound.AssetPath)];

    /// <summary>How often the sound has been started, whether or not a device made it heard.</summary>
    public int PlayCount(string assetPath) => m_playCounts.GetValueOrDefault(assetPath);

    /// <summary>The group of that name, which is made on first use.</summary>
    public SoundGroup GetSoundGroup(string name) => m_groups.TryGetValue(name, out var group) ? group : m_groups[name] = new SoundGroup();

    /// <summary>Reads the sound's score ahead of time, so that its first playing is not late.</summary>
    public void Preload(string assetPath) => _ = ScoreOf(assetPath);

    /// <param name="from">Where in the sound to begin, in seconds.</param>
    /// <param name="loopsShare">While the notes of a sound that does not loop last, the loops play at this share of their volume, and
    /// they come back as its last note ends; 1 leaves them alone.</param>
    /// <returns>The serial id by which the sound can be stopped.</returns>
    public int PlaySound(string assetPath, string group, float volume = 1, bool loop = false, double from = 0, float loopsShare = 1)
    {
        var id = ++m_lastId;
        m_playCounts[assetPath] = PlayCount(assetPath) + 1;
        var sound = new PlayingSound(id, assetPath, ScoreOf(assetPath), GetSoundGroup(group), volume, loop, from, loop ? 1 : loopsShare);
        if (loop)
        {
            m_loops[id] = sound;
        }

        Mixer.Current?.Start(sound);
        return id;
    }

    /// <summary>Turns a looping sound up or down over 0.4 s; one that has been stopped is left alone.</summary>
    public void SetVolume(int id, float volume)
    {
        if (m_loops.GetValueOrDefault(id) is { } sound)
        {
            sound.Volume = volume;
        }
    }

    /// <summary>How far into a looping sound the listener has come, in seconds; where it began while nobody listens.</summary>
    public double Position(int id) => m_loops.GetValueOrDefault(id)?.Seconds ?? 0;

    /// <summary>The sound begins to fall away at once, 12 dB a second, so that the next music crosses its tail; one that is already
    /// over is left alone.</summary>
    public void StopSound(int id)
    {
        m_loops.Remove(id);
        Mixer.Current?.Stop(id);
    }

    public void StopAllSounds()
    {
        m_loops.Clear();
        Mixer.Current?.StopAll();
    }

    private static Score? Read(string assetPath)
    {
        try
        {
            var text = Package.Current.ReadAllText(Path.ChangeExtension(assetPath, ".score"));
            var score = ScoreReader.Read(text ?? throw new FileNotFoundException("its score is missing"));
            Synthesiser.Prepare(score);
            return score;
        }
        catch (Exception fault)
        {
            Log.Error($"Cannot play the sound '{assetPath}': {fault.Message}");
            return null;
        }
    }

    private Task<Score?> ScoreOf(string assetPath)
    {
        if (!m_scores.TryGetValue(assetPath, out var score))
        {
            // With nobody listening the score is still read, so that a wrong path shows up in a headless game too.
            m_scores[assetPath] = score = Mixer.Current is null ? Task.FromResult(Read(assetPath)) : Task.Run(() => Read(assetPath));
        }

        return score;
    }
}
