namespace Brackmoor.Engine;

/// <summary>Noise between two frequencies; the same seed gives the same noise.</summary>
/// <remarks>A value, so that a voice holds its noises in place: a field of this type must not be readonly, or each sample would be drawn from a copy.</remarks>
internal struct Noise(float low, float high, uint seed)
{
    private readonly float m_lowShare = 1 - MathF.Exp(-MathF.Tau * low / Mixer.SampleRate);
    private readonly float m_highShare = 1 - MathF.Exp(-MathF.Tau * Math.Min(high, 0.45f * Mixer.SampleRate) / Mixer.SampleRate);
    private uint m_state = seed | 1;
    private float m_once;
    private float m_twice;
    private float m_rumble;
    private float m_deeper;

    /// <summary>White noise from -1 to 1.</summary>
    public float White()
    {
        m_state = m_state * 1664525 + 1013904223;
        return (int)m_state / (float)int.MaxValue;
    }

    public float Next()
    {
        m_once += m_highShare * (White() - m_once);
        m_twice += m_highShare * (m_once - m_twice);
        m_rumble += m_lowShare * (m_twice - m_rumble);
        m_deeper += m_lowShare * (m_rumble - m_deeper);
        return m_twice - m_deeper;
    }
}
