namespace Brackmoor.Engine;

/// <summary>Turns the mix down just before a peak that would pass the ceiling, and slowly up again, so that no sample needs clipping.</summary>
/// <remarks>It hears 3 ms ahead, so the sound leaves that much later. The gain is the least that the coming 3 ms need, let rise
/// over 80 ms and then averaged over 3 ms: it comes down smoothly, and yet far enough by the time that the peak is heard. A peak is
/// the true one: the highest that the wave reaches between its samples too, as a converter draws it, found by reading it four
/// times as finely.</remarks>
public sealed class Limiter
{
    /// <summary>-1.2 dBFS, for the wave between the samples as well as at them.</summary>
    public const float Ceiling = 0.87f;

    /// <summary>How much later the sound leaves.</summary>
    public const int DelayFrames = AheadFrames - 1 + Taps / 2;

    private const int AheadFrames = Mixer.SampleRate * 3 / 1000;
    private const float RisePerFrame = 1f / (0.08f * Mixer.SampleRate);

    // The wave between two samples is drawn from the six on either side, at a quarter, a half and three quarters of the way.
    private const int Taps = 12;
    private const int Steps = 4;

    private static readonly float[][] s_between = [.. Enumerable.Range(1, Steps - 1).Select(step => Between(step / (float)Steps))];

    // Where no sample near is above this, the wave between them cannot reach the ceiling, and need not be drawn.
    private static readonly float s_safe = Ceiling / s_between.Max(weights => weights.Sum(MathF.Abs));

    // One frame short of the window, so that the frame that leaves is the oldest that every gain in the average allowed for.
    private readonly float[] m_delayed = new float[(AheadFrames - 1) * Mixer.Channels];
    private readonly float[] m_held = Enumerable.Repeat(1f, AheadFrames).ToArray();

    // The latest frames as they came, twice over so that a window of them always lies in one piece.
    private readonly float[] m_leftHeard = new float[2 * Taps];
    private readonly float[] m_rightHeard = new float[2 * Taps];
    private int m_nextHeard;

    // The first frame whose window no longer holds a sample above the safe level.
    private long m_loudUntil;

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
            var (left, right, peak) = Hear(mix[i], mix[i + 1]);
            m_hold = Math.Min(Least(peak > Ceiling ? Ceiling / peak : 1), m_hold + RisePerFrame);
            var slot = (int)(m_frame % AheadFrames);
            m_heldSum += m_hold - m_held[slot];
            m_held[slot] = m_hold;
            var gain = (float)(m_heldSum / AheadFrames);

            var (leaving, leavingRight) = (m_delayed[m_nextDelayed], m_delayed[m_nextDelayed + 1]);
            (m_delayed[m_nextDelayed], m_delayed[m_nextDelayed + 1]) = (left, right);
            (mix[i], mix[i + 1]) = (leaving * gain, leavingRight * gain);
            m_nextDelayed = m_nextDelayed + 2 < m_delayed.Length ? m_nextDelayed + 2 : 0;
        }
    }

    /// <summary>A windowed sinc for a point that far past a sample, over the samples on either side.</summary>
    private static float[] Between(float offset)
    {
        var weights = new float[Taps];
        for (var tap = 0; tap < Taps; tap++)
        {
            var x = tap - (Taps / 2 - 1) - offset;
            var window = MathF.Cos(MathF.PI * x / (Taps + 1));
            weights[tap] = (x == 0 ? 1 : MathF.Sin(MathF.PI * x) / (MathF.PI * x)) * window * window;
        }

        var sum = weights.Sum();
        return [.. weights.Select(weight => weight / sum)];
    }

    /// <summary>Takes the newest frame; gives the one half a window older, with its true peak up to the next.</summary>
    private (float Left, float Right, float Peak) Hear(float left, float right)
    {
        m_leftHeard[m_nextHeard] = m_leftHeard[m_nextHeard + Taps] = left;
        m_rightHeard[m_nextHeard] = m_rightHeard[m_nextHeard + Taps] = right;
        m_nextHeard = (m_nextHeard + 1) % Taps;
        var lefts = m_leftHeard.AsSpan(m_nextHeard, Taps);
        var rights = m_rightHeard.AsSpan(m_nextHeard, Taps);
        var (centreLeft, centreRight) = (lefts[Taps / 2 - 1], rights[Taps / 2 - 1]);
        var peak = Math.Max(Math.Abs(centreLeft), Math.Abs(centreRight));
        if (Math.Abs(left) > s_safe || Math.Abs(right) > s_safe)
        {
            m_loudUntil = m_frame + Taps;
        }

        // Only while a sample above the safe level is among those heard is the wave between them worth drawing.
        if (m_frame >= m_loudUntil)
        {
            return (centreLeft, centreRight, peak);
        }

        foreach (var weights in s_between)
        {
            var (l, r) = (0f, 0f);
            for (var tap = 0; tap < Taps; tap++)
            {
                l += weights[tap] * lefts[tap];
                r += weights[tap] * rights[tap];
            }

            peak = Math.Max(peak, Math.Max(Math.Abs(l), Math.Abs(r)));
        }

        return (centreLeft, centreRight, peak);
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
