using System.Diagnostics;

namespace Brackmoor.Engine;

/// <summary>Hears the samples that one sound adds to a block, before they are summed.</summary>
/// <param name="seconds">Where in the sound the samples begin; a loop counts on across its laps.</param>
public delegate void SoundListener(int id, string assetPath, double seconds, ReadOnlySpan<float> samples);

/// <summary>Hears the whole mix as it leaves the mixer, block by block.</summary>
public delegate void MixListener(ReadOnlySpan<float> mix);

/// <summary>Adds up the sounds that are playing; the game starts and stops them, and an audio device's thread reads.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    /// <summary>How long the whole mix takes to fall away once it is let go, so that the end of the sound does not click.</summary>
    public const float FadeOutSeconds = 0.04f;

    // Above this level the sum is bent smoothly towards 1 instead of being cut off; the limiter keeps nearly all of it below.
    private const float Knee = 0.8f;

    private const int FadeOutFrames = (int)(FadeOutSeconds * SampleRate);

    private readonly List<PlayingSound> m_sounds = [];
    private readonly Lock m_lock = new();
    private readonly Limiter m_limiter = new();
    private float[] m_own = [];
    private long m_busyTicks;
    private volatile bool m_fadingOut;
    private int m_fadeOutFrames;
    private volatile bool m_fadedOut;

    static Mixer() => Statics.OnReset(() => Current?.StopAll());

    /// <summary>The mixer that a device is reading, or null when nobody listens. It outlives a restart of the game.</summary>
    public static Mixer? Current { get; set; }

    /// <summary>Hears each sound apart, so that the mix can be measured; null in play, where it would cost a copy.</summary>
    public SoundListener? Listener { get; set; }

    /// <summary>Hears the finished mix, after the sounds' listener; null in play.</summary>
    public MixListener? Output { get; set; }

    /// <summary>How long the mixer has spent reading, listeners included.</summary>
    public TimeSpan Busy => Stopwatch.GetElapsedTime(0, Interlocked.Read(ref m_busyTicks));

    /// <summary>Whether a read has begun after the whole mix fell away: the device that asked for it has already played the fall.</summary>
    public bool HasFadedOut => m_fadedOut;

    /// <summary>From now on the whole mix falls away within <see cref="FadeOutSeconds"/>, and is silence after that.</summary>
    public void FadeOut() => m_fadingOut = true;

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public void Read(Span<float> buffer)
    {
        var start = Stopwatch.GetTimestamp();
        buffer.Clear();
        lock (m_lock)
        {
            var loopsShare = 1f;
            foreach (var sound in m_sounds)
            {
                loopsShare = Math.Min(loopsShare, sound.LoopsShare);
            }

            for (var i = m_sounds.Count - 1; i >= 0; i--)
            {
                if (!(Listener is null ? m_sounds[i].AddTo(buffer, loopsShare) : AddHeard(m_sounds[i], buffer, loopsShare, Listener)))
                {
                    m_sounds.RemoveAt(i);
                }
            }
        }

        m_limiter.Process(buffer);
        foreach (ref var sample in buffer)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
            }
        }

        if (m_fadingOut)
        {
            Fall(buffer);
        }

        Output?.Invoke(buffer);
        Interlocked.Add(ref m_busyTicks, Stopwatch.GetTimestamp() - start);
    }

    internal void Start(PlayingSound sound)
    {
        lock (m_lock)
        {
            m_sounds.Add(sound);
        }
    }

    internal void Stop(int id) => Stop(sound => sound.Id == id);

    internal void StopAll() => Stop(_ => true);

    /// <summary>A half cosine from the full mix to nothing, which leaves no step behind.</summary>
    private void Fall(Span<float> buffer)
    {
        m_fadedOut = m_fadeOutFrames >= FadeOutFrames;
        for (var i = 0; i + 1 < buffer.Length; i += Channels, m_fadeOutFrames = Math.Min(m_fadeOutFrames + 1, FadeOutFrames))
        {
            var gain = 0.5f * (1 + MathF.Cos(MathF.PI * m_fadeOutFrames / FadeOutFrames));
            buffer[i] *= gain;
            buffer[i + 1] *= gain;
        }
    }

    private bool AddHeard(PlayingSound sound, Span<float> buffer, float loopsShare, SoundListener listener)
    {
        if (m_own.Length < buffer.Length)
        {
            m_own = new float[buffer.Length];
        }

        var own = m_own.AsSpan(0, buffer.Length);
        own.Clear();
        var seconds = sound.Seconds;
        var more = sound.AddTo(own, loopsShare);
        listener(sound.Id, sound.AssetPath, seconds, own);
        for (var i = 0; i < own.Length; i++)
        {
            buffer[i] += own[i];
        }

        return more;
    }

    private void Stop(Predicate<PlayingSound> which)
    {
        lock (m_lock)
        {
            m_sounds.FindAll(which).ForEach(sound => sound.Stop());
        }
    }
}
