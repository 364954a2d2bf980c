namespace Brackmoor.Engine;

/// <summary>Turns the mix down just before a peak that would pass the ceiling, and slowly up again, so that no sample needs clipping.</summary>
/// <remarks>It hears 3 ms ahead, so the sound leaves that much later. The gain is the least that the coming 3 ms need, let rise
/// over 80 ms and then averaged over 3 ms: it comes down smoothly, and yet far enough by the time that the peak is heard.</remarks>
public sealed class Limiter
{
    /// <summary>-1.2 dBFS, which leaves room for what a converter makes of the peaks between samples.</summary>
    public const float Ceiling = 0.87f;

    private const int AheadFrames = Mixer.SampleRate * 3 / 1000;
    private const float RisePerFrame = 1f / (0.08f * Mixer.SampleRate);

    // One frame short of the window, so that the frame that leaves is the oldest that every gain in the average allowed for.
    private readonly float[] m_delayed = new float[(AheadFrames - 1) * Mixer.Channels];
    private readonly float[] m_held = Enumerable.Repeat(1f, AheadFrames).ToArray();

    // The frames of the window whose need is less than that of every later one, oldest first: the first is the least.
    private readonly (long Frame, float Gain)[] m_least = new (long, float)[AheadFrames];
    private int m_leastStart;
    private int m_leastCount;

    private long m_frame;
    private int m_nextDelayed;
    private float m_hold = 1;
    private double m_heldSum = AheadFrames;

    /// <summary>Limits interleaved stereo samples in place.</summary>
    public void Process(Span<float> mix)
    {
        for (var i = 0; i + 1 < mix.Length; i += 2, m_frame++)
        {
            var peak = Math.Max(Math.Abs(mix[i]), Math.Abs(mix[i + 1]));
            m_hold = Math.Min(Least(peak > Ceiling ? Ceiling / peak : 1), m_hold + RisePerFrame);
            var slot = (int)(m_frame % AheadFrames);
            m_heldSum += m_hold - m_held[slot];
            m_held[slot] = m_hold;
            var gain = (float)(m_heldSum / AheadFrames);

            var (left, right) = (m_delayed[m_nextDelayed], m_delayed[m_nextDelayed + 1]);
            (m_delayed[m_nextDelayed], m_delayed[m_nextDelayed + 1]) = (mix[i], mix[i + 1]);
            (mix[i], mix[i + 1]) = (left * gain, right * gain);
            m_nextDelayed = m_nextDelayed + 2 < m_delayed.Length ? m_nextDelayed + 2 : 0;
        }
    }

    /// <summary>Adds this frame's need and gives the least need within the window.</summary>
    private float Least(float needed)
    {
        if (m_leastCount > 0 && m_least[m_leastStart].Frame <= m_frame - AheadFrames)
        {
            (m_leastStart, m_leastCount) = ((m_leastStart + 1) % AheadFrames, m_leastCount - 1);
        }

        while (m_leastCount > 0 && m_least[(m_leastStart + m_leastCount - 1) % AheadFrames].Gain >= needed)
        {
            m_leastCount--;
        }

        m_least[(m_leastStart + m_leastCount++) % AheadFrames] = (m_frame, needed);
        return m_least[m_leastStart].Gain;
    }
}
