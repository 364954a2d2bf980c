namespace Brackmoor.Engine;

/// <summary>A sound in the mixer, which begins as soon as its score has been read.</summary>
/// <param name="from">Where in the sound it starts, in seconds; a loop's position wraps round its length.</param>
internal sealed class PlayingSound(int id, string assetPath, Task<Score?> score, SoundGroup group, float volume, bool loop, double from)
{
    /// <summary>Music fades in and out over this long, so that one piece crossfades into the next.</summary>
    public const float FadeSeconds = 1;

    private const int BlockSamples = 512 * Mixer.Channels;
    private const float FadePerFrame = 1 / (FadeSeconds * Mixer.SampleRate);

    // A change of volume glides over 0.4 s, since a jump would click.
    private const float GlidePerFrame = 2.5f / Mixer.SampleRate;

    private float m_level = volume * group.Gain;
    private float m_volume = volume;
    private float m_fade = loop ? 0 : 1;
    private Synthesiser? m_synthesiser;
    private bool m_stopped;
    private long m_frames = (long)Math.Round(from * Mixer.SampleRate);

    public int Id => id;

    public string AssetPath => assetPath;

    /// <summary>How far into the sound it has been heard; a loop counts on across its laps.</summary>
    public double Seconds => (double)Interlocked.Read(ref m_frames) / Mixer.SampleRate;

    /// <summary>A change glides there, so that it does not click.</summary>
    public float Volume
    {
        set => m_volume = value;
    }

    public void Stop() => m_stopped = true;

    /// <returns>Whether there is more to come.</returns>
    public bool AddTo(Span<float> buffer)
    {
        if (score is not { IsCompleted: true, Result: { } read })
        {
            return !score.IsCompleted && !m_stopped;
        }

        m_synthesiser ??= Synthesiser.Rent(read, loop, from, id);
        Span<float> block = stackalloc float[BlockSamples];
        var (level, fade) = (m_volume * group.Gain, m_stopped ? 0 : 1);
        for (; !buffer.IsEmpty; buffer = buffer[block.Length..])
        {
            block = block[..Math.Min(block.Length, buffer.Length)];
            m_synthesiser.Read(block);
            Interlocked.Add(ref m_frames, block.Length / Mixer.Channels);
            for (var i = 0; i + 1 < block.Length; i += 2)
            {
                m_level += Math.Clamp(level - m_level, -GlidePerFrame, GlidePerFrame);
                m_fade += Math.Clamp(fade - m_fade, -FadePerFrame, FadePerFrame);

                // A quarter sine each way keeps the sum of the two pieces in a crossfade at an even power.
                var gain = m_level * (m_fade >= 1 ? 1 : MathF.Sin(m_fade * MathF.PI / 2));
                buffer[i] += block[i] * gain;
                buffer[i + 1] += block[i + 1] * gain;
            }
        }

        if (m_synthesiser.IsOver || (m_stopped && m_fade <= 0))
        {
            // The mixer drops a sound that is over, so its synthesiser goes back for the next sound.
            m_synthesiser.Return();
            return false;
        }

        return true;
    }
}
