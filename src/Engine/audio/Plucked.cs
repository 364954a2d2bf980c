namespace Brackmoor.Engine;

/// <summary>A plucked string: a burst of noise runs round a delay line one period long, and each lap takes off a little of its top.</summary>
/// <param name="brightness">From 0 to 1: how sharp the pluck is, and how long its overtones last.</param>
/// <param name="position">Where along the string it is plucked, as a share of its length; that overtone and its multiples are missing.</param>
/// <param name="ring">Seconds in which an A4 falls by 60 dB; lower strings ring longer.</param>
/// <param name="release">Seconds in which a finger damps the string once the note is over.</param>
/// <param name="pick">How loud the click of the nail or plectrum is.</param>
internal sealed class Plucked(float brightness, float position, float ring, float release, float pick)
    : Instrument<Plucked, Plucked.String>(() => new String())
{
    private float Brightness { get; } = brightness;
    private float Position { get; } = position;
    private float Ring { get; } = ring;
    private float Release { get; } = release;
    private float Pick { get; } = pick;

    public override float Lasts(float length) => length + Release;

    internal sealed class String : Voice<Plucked>
    {
        // A string this long reaches below the lowest bass note, so that a voice seldom has to grow.
        private const int FirstLine = 1024;

        private Plucked m_instrument = null!;
        private float[] m_line = new float[FirstLine];
        private float[] m_shape = new float[FirstLine];
        private int m_period;
        private float m_keep;
        private float m_allPass;
        private float m_sustain;
        private float m_damped;
        private int m_held;
        private int m_length;
        private readonly Noise m_click = new();
        private readonly Noise m_pluck = new();
        private float m_pick;
        private float m_frequency;
        private int m_position;
        private int m_time;
        private float m_previous;
        private float m_passIn;
        private float m_passOut;

        public override void Start(Plucked instrument, float frequency, float seconds, Stroke stroke)
        {
            m_instrument = instrument;
            var period = Rate / frequency;
            m_frequency = frequency;

            // The loop's filter delays by half a sample at most, the all-pass by the fraction that remains: together they tune the string.
            // A high string passes the loop so often that it is smoothed less, or it would fall silent at once.
            var smoothing = (0.5f - 0.42f * instrument.Brightness) * Math.Clamp(440 / frequency, 0.1f, 1);
            m_keep = 1 - smoothing;
            var whole = (int)MathF.Floor(period - smoothing - 0.1f);
            var fraction = period - smoothing - whole;
            m_allPass = (1 - fraction) / (1 + fraction);
            m_period = Math.Max(2, whole);
            if (m_line.Length < m_period)
            {
                (m_line, m_shape) = (new float[m_period], new float[m_period]);
            }

            var ring = instrument.Ring * MathF.Sqrt(440 / frequency) * (1 + 0.1f * stroke.Spread(10));
            // The loop's filter takes some of the fundamental on each lap too; that is given back, so that high strings still ring.
            var angle = MathF.Tau * frequency / Rate;
            var kept = MathF.Sqrt(m_keep * m_keep + smoothing * smoothing + 2 * m_keep * smoothing * MathF.Cos(angle));
            m_sustain = Math.Min(0.99999f, MathF.Pow(10, -3 / (frequency * ring)) / kept);
            m_damped = Math.Min(m_sustain, MathF.Pow(10, -3 / (frequency * instrument.Release)) / kept);
            m_held = (int)(seconds * Rate);
            m_length = (int)((seconds + instrument.Release) * Rate);
            m_pick = instrument.Pick * (1 + 0.2f * stroke.Spread(11));
            m_click.Reset(2000, 12000, stroke.Draw(12));
            (m_position, m_time, m_previous, m_passIn, m_passOut) = (0, 0, 0, 0, 0);
            Excite(instrument, stroke);
        }

        public override void Return() => m_instrument.Keep(this);

        public override bool AddTo(Span<float> mono)
        {
            var (line, period) = (m_line, m_period);
            var loss = m_time < m_held ? m_sustain : m_damped;
            for (var i = 0; i < mono.Length; i++, m_time++)
            {
                if (m_time >= m_length)
                {
                    return false;
                }

                if (m_time == m_held)
                {
                    loss = m_damped;
                }

                var heard = line[m_position];
                var smoothed = m_keep * heard + (1 - m_keep) * m_previous;
                m_previous = heard;
                m_passOut = m_allPass * (smoothed - m_passOut) + m_passIn;
                m_passIn = smoothed;
                line[m_position] = m_passOut * loss;
                m_position = m_position + 1 < period ? m_position + 1 : 0;

                // The last hundredth of a second fades, so that a string cut short ends without a click.
                var fade = Math.Min(1, (m_length - m_time) / (0.01f * Rate));
                var click = m_time < 0.004f * Rate ? m_pick * m_click.Next() * (1 - m_time / (0.004f * Rate)) : 0;
                mono[i] += (heard + click) * fade;
            }

            return true;
        }

        /// <summary>Fills the string with a pluck: noise, softened by a dull stroke, without the overtones that its position mutes.</summary>
        private void Excite(Plucked instrument, Stroke stroke)
        {
            var noise = m_pluck;
            noise.Reset(20, 20000, stroke.Draw(13));
            // Bass strings are thick, and their pluck is duller.
            var cutoff = (600 + 8000 * instrument.Brightness) * Math.Clamp(MathF.Sqrt(m_frequency / 440), 0.35f, 1.6f);
            var softness = MathF.Exp(-MathF.Tau * cutoff * (1 + 0.15f * stroke.Spread(14)) / Rate);
            var (shape, length) = (m_shape, m_period);
            var soft = 0f;
            for (var i = 0; i < length; i++)
            {
                soft = softness * soft + (1 - softness) * noise.White();
                shape[i] = soft;
            }

            var gap = Math.Max(1, (int)(instrument.Position * length));
            var mean = 0f;
            for (var i = 0; i < length; i++)
            {
                m_line[i] = shape[i] - shape[(i + gap) % length];
                mean += m_line[i] / length;
            }

            var peak = 1e-6f;
            for (var i = 0; i < length; i++)
            {
                m_line[i] -= mean;
                peak = Math.Max(peak, Math.Abs(m_line[i]));
            }

            for (var i = 0; i < length; i++)
            {
                m_line[i] /= peak;
            }
        }
    }
}
