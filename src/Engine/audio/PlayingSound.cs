namespace Brackmoor.Engine;

/// <summary>A sound in the mixer, which begins as soon as its samples have been synthesised.</summary>
internal sealed class PlayingSound(int id, Task<short[]> clip, SoundGroup group, float volume, bool loop)
{
    // The gain glides from silence to full in 0.4 s, since a jump would click.
    private const float GlidePerFrame = 2.5f / Mixer.SampleRate;

    private float m_gain = loop ? 0 : volume * group.Gain;
    private int m_position;
    private bool m_stopped;

    public int Id => id;

    public void Stop() => m_stopped = true;

    /// <returns>Whether there is more to come.</returns>
    public bool AddTo(Span<float> buffer)
    {
        if (!clip.IsCompleted)
        {
            return !m_stopped;
        }

        var samples = clip.Result;
        var target = m_stopped ? 0 : volume * group.Gain;
        for (var i = 0; i + 1 < buffer.Length && m_position < samples.Length; i += 2)
        {
            m_gain += Math.Clamp(target - m_gain, -GlidePerFrame, GlidePerFrame);
            buffer[i] += samples[m_position++] * m_gain / short.MaxValue;
            buffer[i + 1] += samples[m_position++] * m_gain / short.MaxValue;
            if (loop && m_position == samples.Length)
            {
                m_position = 0;
            }
        }

        return m_position < samples.Length && !(m_stopped && m_gain <= 0);
    }
}
