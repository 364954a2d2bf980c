using System.Runtime.InteropServices;

namespace Brackmoor.Playtest;

/// <summary>
/// Listens to a mixer as it is read, whether offline along with a headless game or by a real audio device on its own thread, and
/// measures the mix and each sound in it.
/// </summary>
internal sealed class Recording : IDisposable
{
    public const string Mix = "mix";
    public const string Music = "music";

    /// <summary>What an audio device asks for at a time.</summary>
    private const int ChunkFrames = 1024;

    /// <summary>-30 dBFS: below this on both sides the mix counts as a hole.</summary>
    private const float Hole = 0.0316f;

    private readonly Mixer m_mixer;
    private readonly WaveFile m_file;
    private readonly Dictionary<string, Stem> m_stems = [];
    private readonly Dictionary<int, Hit> m_hits = [];
    private readonly Dictionary<int, Performance> m_performances = [];
    private readonly Dictionary<string, double> m_lapSeconds = [];
    private readonly TimeSpan m_busyBefore;
    private TimeSpan m_listening;
    private long m_frames;
    private long m_holeStart = -1;
    private bool m_musicHeard;
    private bool m_musicBegun;

    public Recording(Mixer mixer, string file)
    {
        (m_mixer, m_file, m_busyBefore) = (mixer, new WaveFile(file), mixer.Busy);
        m_stems[Mix] = new Stem(0);
        m_stems[Music] = new Stem(0);
        mixer.Listener = Hear;
        mixer.Output = Mixed;
    }

    /// <summary>The meters of the whole mix, of all music together, and of each piece of music by the name of its score.</summary>
    public IReadOnlyDictionary<string, Meter> Stems => m_stems.ToDictionary(stem => stem.Key, stem => stem.Value.Meter);

    /// <summary>Each one-shot sound as it was heard, in the order of their starts.</summary>
    public IEnumerable<Hit> Hits => m_hits.Values.OrderBy(hit => hit.Meter.StartFrame);

    /// <summary>Each playing of a piece of music, in the order of their starts.</summary>
    public IEnumerable<Performance> Performances => m_performances.Values.OrderBy(performance => performance.StartFrame);

    /// <summary>The frames at which a piece of music came round to its start, by the name of its score.</summary>
    public List<(string Music, long Frame)> Seams { get; } = [];

    /// <summary>The true peak of the whole mix.</summary>
    public TruePeak TruePeak { get; } = new();

    /// <summary>The longest stretch of the mix under -30 dBFS once music has come in: where it began, and its frames.</summary>
    public (long Frame, long Frames) LongestHole { get; private set; }

    /// <summary>The frames heard so far; read on another thread, it may lag by a block.</summary>
    public long Frames => Interlocked.Read(ref m_frames);

    public double Seconds => (double)Frames / Mixer.SampleRate;

    /// <summary>The seconds that the mixer took for each second of sound, without the time spent measuring.</summary>
    public double MixingShare => (m_mixer.Busy - m_busyBefore - m_listening).TotalSeconds / Math.Max(Seconds, 1e-9);

    /// <summary>The mix as it was written, from the frame on: interleaved stereo, silence where nothing was heard.</summary>
    public float[] ReadMix(long frame, int frames)
    {
        var samples = new float[frames * Mixer.Channels];
        var first = Math.Max(0, frame);
        m_file.Flush();
        using var file = new FileStream(m_file.Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Position = WaveFile.HeaderBytes + first * Mixer.Channels * sizeof(float);
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(samples.AsSpan((int)(first - frame) * Mixer.Channels));
        file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        return samples;
    }

    public static string NameOf(string assetPath) => System.IO.Path.GetFileNameWithoutExtension(assetPath);

    /// <summary>Reads the mixer along with a headless game: each frame, as much sound as the frame lasted, as a device would.</summary>
    public void Follow(HeadlessGame game)
    {
        var (start, chunk) = (game.SecondsPlayed, new float[ChunkFrames * Mixer.Channels]);
        game.Stepped += () =>
        {
            var due = (long)Math.Round((game.SecondsPlayed - start) * Mixer.SampleRate);
            while (m_frames < due)
            {
                m_mixer.Read(chunk.AsSpan(0, (int)Math.Min(ChunkFrames, due - m_frames) * Mixer.Channels));
            }
        };
    }

    public void Dispose()
    {
        m_mixer.Listener = null;
        m_mixer.Output = null;
        m_file.Dispose();
    }

    private void Mixed(ReadOnlySpan<float> mix)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        m_file.Add(mix);
        m_stems[Mix].AddTo(mix);
        TruePeak.Add(mix);
        foreach (var stem in m_stems.Values)
        {
            stem.Flush(mix.Length);
        }

        FindHoles(mix);
        Interlocked.Add(ref m_frames, mix.Length / Mixer.Channels);
        m_listening += System.Diagnostics.Stopwatch.GetElapsedTime(start);
    }

    private void FindHoles(ReadOnlySpan<float> mix)
    {
        for (var i = 0; i + 1 < mix.Length; i += 2)
        {
            var frame = m_frames + i / 2;
            if (Math.Abs(mix[i]) >= Hole || Math.Abs(mix[i + 1]) >= Hole)
            {
                // The first music begins when it has come in, rather than at its first faint sample.
                (m_holeStart, m_musicBegun) = (-1, m_musicBegun || m_musicHeard);
            }
            else if (m_musicBegun)
            {
                m_holeStart = m_holeStart < 0 ? frame : m_holeStart;
                if (frame + 1 - m_holeStart > LongestHole.Frames)
                {
                    LongestHole = (m_holeStart, frame + 1 - m_holeStart);
                }
            }
        }
    }

    private void Hear(int id, string assetPath, double seconds, ReadOnlySpan<float> samples)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        var name = NameOf(assetPath);
        if (LapSeconds(assetPath) is { } lap)
        {
            if (!m_stems.TryGetValue(name, out var stem))
            {
                m_stems[name] = stem = new Stem(m_frames);
            }

            m_musicHeard |= samples.ContainsAnyExcept(0f);
            // It begins with its first sound, which comes once its score has been read.
            if (m_performances.GetValueOrDefault(id) is { } performance)
            {
                performance.EndFrame = m_frames + samples.Length / Mixer.Channels;
            }
            else if (samples.ContainsAnyExcept(0f))
            {
                m_performances[id] = new Performance(id, name, assetPath, m_frames, seconds) { EndFrame = m_frames + samples.Length / Mixer.Channels };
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

        m_listening += System.Diagnostics.Stopwatch.GetElapsedTime(start);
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
        private float[] m_samples = new float[ChunkFrames * Mixer.Channels];

        public Meter Meter { get; } = new(startFrame);

        public void AddTo(ReadOnlySpan<float> samples)
        {
            if (m_samples.Length < samples.Length)
            {
                Array.Resize(ref m_samples, samples.Length);
            }

            for (var i = 0; i < samples.Length; i++)
            {
                m_samples[i] += samples[i];
            }
        }

        /// <summary>Meters what the block brought, silence if nothing, and makes ready for the next.</summary>
        public void Flush(int length)
        {
            if (m_samples.Length < length)
            {
                Array.Resize(ref m_samples, length);
            }

            Meter.Add(m_samples.AsSpan(0, length));
            Array.Clear(m_samples, 0, length);
        }
    }
}

/// <summary>One playing of a piece of music: where in the recording it was first heard, and where in the score that was.</summary>
public sealed class Performance(int id, string name, string assetPath, long startFrame, double startSeconds)
{
    public int Id => id;

    public string Name => name;

    public string AssetPath => assetPath;

    public long StartFrame => startFrame;

    public double StartSeconds => startSeconds;

    public long EndFrame { get; set; }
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
