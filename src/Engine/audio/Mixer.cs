namespace Brackmoor.Engine;

/// <summary>Adds up the sounds that are playing; the game starts and stops them, and an audio device's thread reads.</summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int Channels = 2;

    // Above this level the sum is bent smoothly towards 1 instead of being cut off.
    private const float Knee = 0.8f;

    private readonly List<PlayingSound> m_sounds = [];
    private readonly Lock m_lock = new();

    static Mixer() => Statics.OnReset(() => Current?.StopAll());

    /// <summary>The mixer that a device is reading, or null when nobody listens. It outlives a restart of the game.</summary>
    public static Mixer? Current { get; set; }

    /// <summary>Fills the buffer with the next interleaved stereo samples.</summary>
    public void Read(Span<float> buffer)
    {
        buffer.Clear();
        lock (m_lock)
        {
            for (var i = m_sounds.Count - 1; i >= 0; i--)
            {
                if (!m_sounds[i].AddTo(buffer))
                {
                    m_sounds.RemoveAt(i);
                }
            }
        }

        foreach (ref var sample in buffer)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0)
            {
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh(excess / (1 - Knee)), sample);
            }
        }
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

    private void Stop(Predicate<PlayingSound> which)
    {
        lock (m_lock)
        {
            m_sounds.FindAll(which).ForEach(sound => sound.Stop());
        }
    }
}
