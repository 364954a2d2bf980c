using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Brackmoor.Playtest;

/// <summary>Renders the real mixer offline along with a headless game, frame by frame, and measures the mix and each sound in it.</summary>
internal sealed class Recording : IDisposable
{
    public const string Mix = "mix";
    public const string Music = "music";

    /// <summary>What an audio device asks for at a time.</summary>
    private const int ChunkFrames = 1024;

    private readonly HeadlessGame m_game;
    private readonly WaveFile m_file;
    private readonly Mixer m_mixer = new();
    private readonly float[] m_chunk = new float[ChunkFrames * Mixer.Channels];
    private readonly Dictionary<string, Stem> m_stems = [];
    private readonly Dictionary<int, Hit> m_hits = [];
    private readonly Dictionary<string, double> m_lapSeconds = [];
    private readonly double m_startSeconds;
    private readonly Stopwatch m_mixing = new();
    private readonly Stopwatch m_listening = new();
    private long m_frames;
    private int m_readLength;

    public Recording(HeadlessGame game, string file)
    {
        (m_game, m_file, m_startSeconds) = (game, new WaveFile(file), game.SecondsPlayed);
        Mixer.Current = m_mixer;
        m_mixer.Listener = Hear;
        m_stems[Mix] = new Stem(0);
        m_stems[Music] = new Stem(0);
        game.Stepped += Render;
    }

    /// <summary>The meters of the whole mix, of all music together, and of each piece of music by the name of its score.</summary>
    public IReadOnlyDictionary<string, Meter> Stems => m_stems.ToDictionary(stem => stem.Key, stem => stem.Value.Meter);

    /// <summary>Each one-shot sound as it was heard, in the order of their starts.</summary>
    public IEnumerable<Hit> Hits => m_hits.Values.OrderBy(hit => hit.Meter.StartFrame);

    /// <summary>The frames at which a piece of music came round to its start, by the name of its score.</summary>
    public List<(string Music, long Frame)> Seams { get; } = [];

    public double Seconds => (double)m_frames / Mixer.SampleRate;

    /// <summary>The seconds that the mixer took for each second of sound, without the time spent measuring.</summary>
    public double MixingShare => (m_mixing.Elapsed - m_listening.Elapsed).TotalSeconds / Math.Max(Seconds, 1e-9);

    private static string NameOf(string assetPath) => System.IO.Path.GetFileNameWithoutExtension(assetPath);

    public void Dispose()
    {
        m_game.Stepped -= Render;
        m_mixer.Listener = null;
        if (Mixer.Current == m_mixer)
        {
            Mixer.Current = null;
        }

        m_file.Dispose();
    }

    private void Render()
    {
        var due = (long)Math.Round((m_game.SecondsPlayed - m_startSeconds) * Mixer.SampleRate);
        while (m_frames < due)
        {
            m_readLength = (int)Math.Min(ChunkFrames, due - m_frames) * Mixer.Channels;
            var chunk = m_chunk.AsSpan(0, m_readLength);
            foreach (var stem in m_stems.Values)
            {
                stem.Clear(m_readLength);
            }

            m_mixing.Start();
            m_mixer.Read(chunk);
            m_mixing.Stop();
            m_file.Add(chunk);
            chunk.CopyTo(m_stems[Mix].Samples);
            foreach (var stem in m_stems.Values)
            {
                stem.Meter.Add(stem.Samples.AsSpan(0, m_readLength));
            }

            m_frames += m_readLength / Mixer.Channels;
        }
    }

    private void Hear(int id, string assetPath, double seconds, ReadOnlySpan<float> samples)
    {
        m_listening.Start();
        var name = NameOf(assetPath);
        if (LapSeconds(assetPath) is { } lap)
        {
            if (!m_stems.TryGetValue(name, out var stem))
            {
                m_stems[name] = stem = new Stem(m_frames);
                stem.Clear(m_readLength);
            }

            stem.AddTo(samples);
            m_stems[Music].AddTo(samples);
            var end = seconds + (double)samples.Length / Mixer.Channels / Mixer.SampleRate;
            if (Math.Floor(end / lap) > Math.Floor(seconds / lap))
            {
                Seams.Add((name, m_frames + (long)Math.Round((Math.Floor(end / lap) * lap - seconds) * Mixer.SampleRate)));
            }
        }
        else if (m_hits.TryGetValue(id, out var hit) || samples.ContainsAnyExcept(0f))
        {
            // A hit begins with its first sound, which comes once its score has been read.
            var first = hit is null ? samples.IndexOfAnyExcept(0f) & ~1 : 0;
            m_hits[id] = hit ??= new Hit(name, new Meter(m_frames + first / Mixer.Channels));
            hit.Add(samples[first..]);
        }

        m_listening.Stop();
    }

    /// <summary>The length of a looping score, null for a one-shot.</summary>
    private double? LapSeconds(string assetPath)
    {
        if (!m_lapSeconds.TryGetValue(assetPath, out var seconds))
        {
            var score = ScoreReader.Read(Package.Current.ReadAllText(System.IO.Path.ChangeExtension(assetPath, ".score")) ?? "");
            m_lapSeconds[assetPath] = seconds = score.Loops ? score.Seconds : 0;
        }

        return seconds > 0 ? seconds : null;
    }

    /// <summary>One sound heard on its own, block by block.</summary>
    private sealed class Stem(long startFrame)
    {
        public float[] Samples { get; private set; } = new float[ChunkFrames * Mixer.Channels];

        public Meter Meter { get; } = new(startFrame);

        public void Clear(int length) => Array.Clear(Samples, 0, length);

        public void AddTo(ReadOnlySpan<float> samples)
        {
            for (var i = 0; i < samples.Length; i++)
            {
                Samples[i] += samples[i];
            }
        }
    }
}

/// <summary>A one-shot sound as it was heard, with all its samples.</summary>
public sealed class Hit(string name, Meter meter)
{
    /// <summary>-120 dBFS.</summary>
    private const float Inaudible = 1e-6f;

    private readonly List<float> m_samples = [];

    public string Name => name;

    public Meter Meter => meter;

    public IReadOnlyList<float> Samples => m_samples;

    public void Add(ReadOnlySpan<float> samples)
    {
        meter.Add(samples);
        m_samples.AddRange(samples);
    }

    /// <summary>Whether the two sound the same sample for sample; the inaudible end of their echo does not count.</summary>
    public bool IsLike(Hit other) => Heard.SequenceEqual(other.Heard);

    private ReadOnlySpan<float> Heard
    {
        get
        {
            var samples = CollectionsMarshal.AsSpan(m_samples);
            return samples[..(samples.LastIndexOfAnyExceptInRange(-Inaudible, Inaudible) + 1)];
        }
    }
}
