namespace Brackmoor.Playtest;

/// <summary>Measures a stereo signal as it comes: its peak, its weighted power every 10 ms, and its power above 2 kHz.</summary>
public sealed class Meter(long startFrame, int rate = Mixer.SampleRate)
{
    public const double SegmentSeconds = 0.01;

    private const double HighBandHertz = 2000;

    private readonly int m_segmentFrames = (int)Math.Round(SegmentSeconds * rate);
    private readonly Channel m_left = new(rate);
    private readonly Channel m_right = new(rate);
    private readonly List<double> m_powers = [];
    private double m_segment;
    private int m_filled;

    public long StartFrame => startFrame;

    public int SegmentFrames => m_segmentFrames;

    public long Frames { get; private set; }

    /// <summary>The largest sample, as a share of full scale.</summary>
    public double Peak { get; private set; }

    /// <summary>The mean square of both channels, summed.</summary>
    public double Power => (m_left.Square + m_right.Square) / Math.Max(1, Frames);

    /// <summary>The same of the band above 2 kHz.</summary>
    public double HighPower => (m_left.HighSquare + m_right.HighSquare) / Math.Max(1, Frames);

    /// <summary>The K-weighted power, summed over the channels, of each 10 ms from the start.</summary>
    public IReadOnlyList<double> Powers => m_powers;

    public static double Decibels(double power) => 10 * Math.Log10(Math.Max(power, 1e-30));

    /// <param name="stereo">Interleaved left and right samples that follow on from the last ones.</param>
    public void Add(ReadOnlySpan<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            Peak = Math.Max(Peak, Math.Max(Math.Abs(stereo[i]), Math.Abs(stereo[i + 1])));
            m_segment += m_left.Next(stereo[i]) + m_right.Next(stereo[i + 1]);
            if (++m_filled == m_segmentFrames)
            {
                m_powers.Add(m_segment / m_filled);
                (m_segment, m_filled) = (0, 0);
            }
        }

        Frames += stereo.Length / 2;
    }

    /// <summary>The weighted power of the 10 ms that hold the frame, 0 outside what has been heard.</summary>
    public double PowerAt(long frame)
    {
        var segment = Math.Floor((double)(frame - startFrame) / m_segmentFrames);
        return segment >= 0 && segment < m_powers.Count ? m_powers[(int)segment] : 0;
    }

    /// <summary>One channel's loudness weighting and 2 kHz high-pass, with the sums of their squares.</summary>
    private sealed class Channel(int rate)
    {
        private Biquad m_head = Loudness.Head(rate);
        private Biquad m_rumble = Loudness.Rumble(rate);
        private Biquad m_lowCut = Biquad.HighPass(HighBandHertz, 0.5412, rate);
        private Biquad m_lowCutAgain = Biquad.HighPass(HighBandHertz, 1.3066, rate);

        public double Square { get; private set; }
        public double HighSquare { get; private set; }

        /// <returns>The square of the weighted sample.</returns>
        public double Next(double sample)
        {
            Square += sample * sample;
            var high = m_lowCutAgain.Next(m_lowCut.Next(sample));
            HighSquare += high * high;
            var weighted = m_rumble.Next(m_head.Next(sample));
            return weighted * weighted;
        }
    }
}
