namespace Brackmoor.Playtest;

/// <summary>The true peak of a stereo signal, as a meter finds it: the samples read four times as finely, through a windowed sinc.</summary>
public sealed class TruePeak
{
    private const int Steps = 4;
    private const int Taps = 24;

    private static readonly double[][] s_phases = [.. Enumerable.Range(0, Steps).Select(step => Phase(step / (double)Steps))];

    private readonly double[] m_left = new double[2 * Taps];
    private readonly double[] m_right = new double[2 * Taps];
    private int m_next;

    /// <summary>The largest value between the samples or at them, as a share of full scale.</summary>
    public double Peak { get; private set; }

    public double Decibels => 2 * Meter.Decibels(Peak);

    public void Add(ReadOnlySpan<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            m_left[m_next] = m_left[m_next + Taps] = stereo[i];
            m_right[m_next] = m_right[m_next + Taps] = stereo[i + 1];
            m_next = (m_next + 1) % Taps;
            foreach (var weights in s_phases)
            {
                var (left, right) = (0.0, 0.0);
                for (var tap = 0; tap < Taps; tap++)
                {
                    left += weights[tap] * m_left[m_next + tap];
                    right += weights[tap] * m_right[m_next + tap];
                }

                Peak = Math.Max(Peak, Math.Max(Math.Abs(left), Math.Abs(right)));
            }
        }
    }

    private static double[] Phase(double offset)
    {
        var weights = new double[Taps];
        for (var tap = 0; tap < Taps; tap++)
        {
            var x = tap - (Taps / 2 - 1) - offset;
            var window = Math.Cos(Math.PI * x / (Taps + 1));
            weights[tap] = (x == 0 ? 1 : Math.Sin(Math.PI * x) / (Math.PI * x)) * window * window;
        }

        return weights;
    }
}
