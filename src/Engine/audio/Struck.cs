namespace Brackmoor.Engine;

/// <summary>A bar, bell or plate: partials at their own ratios that each die away at their own pace, and the knock of what strikes it.</summary>
/// <param name="release">Seconds in which the ring is damped once the note is over.</param>
/// <param name="partials">Ratio to the note's frequency, level, and seconds in which it falls to a third at A4; higher notes die sooner.</param>
/// <param name="knock">The mallet's or hammer's noise: its band in hertz, its level and its length in seconds.</param>
internal sealed class Struck(float release, (float Ratio, float Level, float Decay)[] partials, (float Low, float High, float Level, float Seconds) knock)
    : Instrument<Struck, Struck.Ring>(() => new Ring(partials.Length))
{
    private float Release { get; } = release;
    private (float Ratio, float Level, float Decay)[] Partials { get; } = partials;
    private (float Low, float High, float Level, float Seconds) Knock { get; } = knock;

    public override float Lasts(float length) => length + Release;

    internal sealed class Ring(int partials) : Voice<Struck>
    {
        private const float Silence = 1e-5f;

        private readonly float[] m_real = new float[partials];
        private readonly float[] m_imaginary = new float[partials];
        private readonly float[] m_turnReal = new float[partials];
        private readonly float[] m_turnImaginary = new float[partials];
        private Struck m_instrument = null!;
        private int m_count;
        private readonly Noise m_knock = new();
        private float m_knockLevel;
        private float m_knockFall;
        private int m_knockLength;
        private int m_held;
        private int m_length;
        private int m_time;

        public override void Start(Struck instrument, float frequency, float seconds, Stroke stroke)
        {
            m_instrument = instrument;

            // The partials above what the mixer's rate can carry are left out.
            m_count = 0;
            foreach (var partial in instrument.Partials)
            {
                m_count += partial.Ratio * frequency < Rate * 0.45f ? 1 : 0;
            }

            var pace = Math.Clamp(MathF.Pow(440 / frequency, 0.4f), 0.35f, 2.5f);

            // A harder blow wakes the upper partials more; the strength of each blow differs a little.
            var hardness = 0.12f * stroke.Spread(20);
            var n = 0;
            foreach (var (ratio, level, decay) in instrument.Partials)
            {
                if (ratio * frequency < Rate * 0.45f)
                {
                    var angle = MathF.Tau * ratio * frequency * (1 + 0.002f * stroke.Spread(21 + n)) / Rate;
                    var radius = MathF.Exp(-1 / (decay * pace * Rate));
                    (m_turnReal[n], m_turnImaginary[n]) = (radius * MathF.Cos(angle), radius * MathF.Sin(angle));
                    (m_real[n], m_imaginary[n]) = (level * (1 + hardness * n / m_count), 0);
                    n++;
                }
            }

            var (low, high, loudness, length) = instrument.Knock;
            m_knock.Reset(low, high, stroke.Draw(40));
            m_knockLevel = loudness * (1 + hardness);
            m_knockFall = MathF.Exp(-1 / (length * Rate));
            m_knockLength = (int)(6 * length * Rate);
            m_held = (int)(seconds * Rate);
            m_length = m_held + (int)(instrument.Release * Rate);
            m_time = 0;
        }

        public override void Return() => m_instrument.Keep(this);

        public override bool AddTo(Span<float> mono)
        {
            var count = m_count;
            for (var i = 0; i < mono.Length; i++, m_time++)
            {
                if (m_time >= m_length)
                {
                    return false;
                }

                var sum = 0f;
                for (var n = 0; n < count; n++)
                {
                    // A point that spirals inwards traces a dying sine, at one multiplication a sample.
                    var (real, imaginary) = (m_real[n], m_imaginary[n]);
                    sum += imaginary;
                    m_real[n] = real * m_turnReal[n] - imaginary * m_turnImaginary[n];
                    m_imaginary[n] = real * m_turnImaginary[n] + imaginary * m_turnReal[n];
                }

                if (m_time < m_knockLength)
                {
                    sum += m_knockLevel * m_knock.Next();
                    m_knockLevel *= m_knockFall;
                }

                mono[i] += sum * Ramp((m_length - m_time) / (float)(m_length - m_held)) * Ramp(m_time / (0.0007f * Rate));
            }

            // A partial that has died is set to nothing, before it sinks into the denormal numbers on which processors crawl.
            var sounding = m_time < m_knockLength;
            for (var n = 0; n < count; n++)
            {
                if (Math.Abs(m_real[n]) + Math.Abs(m_imaginary[n]) < Silence)
                {
                    (m_real[n], m_imaginary[n]) = (0, 0);
                }

                sounding |= m_real[n] != 0 || m_imaginary[n] != 0;
            }

            return sounding;
        }
    }
}
