namespace Brackmoor.Engine;

/// <summary>Noise between two frequencies; the same seed gives the same noise. A voice keeps its own, and starts it afresh for each note.</summary>
internal sealed class Noise
{
    private float m_lowShare;
    private float m_highShare;
    private uint m_state;
    private float m_once;
    private float m_twice;
    private float m_rumble;
    private float m_deeper;

    /// <summary>Begins again from the seed, as if new.</summary>
    public void Reset(float low, float high, uint seed)
    {
        m_lowShare = 1 - MathF.Exp(-MathF.Tau * low / Mixer.SampleRate);
        m_highShare = 1 - MathF.Exp(-MathF.Tau * Math.Min(high, 0.45f * Mixer.SampleRate) / Mixer.SampleRate);
        m_state = seed | 1;
        (m_once, m_twice, m_rumble, m_deeper) = (0, 0, 0, 0);
    }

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
