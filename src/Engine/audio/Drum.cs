namespace Brackmoor.Engine;

/// <summary>A skin or a piece of wood: one or two modes whose pitch bends as it is hit, a band of noise, and the click of the stick.</summary>
internal sealed class Drum() : Instrument<Drum, Drum.Hit>(() => new Hit())
{
    public override bool Pitched => false;

    /// <summary>A hit's pitch differs from the last by a few per cent, as no stick lands twice on the same spot.</summary>
    public override float Wander => 0.025f;

    /// <summary>The level of the skin's mode and the seconds in which it falls to a third.</summary>
    public (float Level, float Decay) Tone { get; init; }

    /// <summary>A second mode, at this ratio to the first, with its level.</summary>
    public (float Ratio, float Level) Overtone { get; init; }

    /// <summary>How far above its pitch the skin starts, as a share of it, and the seconds in which it falls back.</summary>
    public (float Share, float Seconds) Bend { get; init; }

    /// <summary>The noise's level, the seconds in which it falls to a third, and its band in hertz.</summary>
    public (float Level, float Decay, float Low, float High) Rattle { get; init; }

    /// <summary>The seconds in which the noise swells, as a shaker's beads take a moment to hit its wall.</summary>
    public float Swell { get; init; }

    /// <summary>The stick's click: a few milliseconds of bright noise.</summary>
    public float Click { get; init; }

    // A hit rings as long as its skin or its rattle, whatever the note's length; a stroke makes it up to an eighth longer.
    public override float Lasts(float length) => 6 * Math.Max(Tone.Decay, Rattle.Decay) * 1.12f + 64 / Rate;

    internal sealed class Hit : Voice<Drum>
    {
        private Drum m_drum = null!;
        private float m_frequency;
        private readonly Noise m_rattle = new();
        private readonly Noise m_click = new();
        private float m_strength;
        private float m_ring;
        private int m_length;
        private int m_time;
        private float m_angle;
        private float m_overtone;
        private float m_step;
        private float m_skin;
        private float m_shake;

        public override void Start(Drum drum, float frequency, float seconds, Stroke stroke)
        {
            (m_drum, m_frequency) = (drum, frequency);
            m_rattle.Reset(drum.Rattle.Low * (1 + 0.1f * stroke.Spread(50)), drum.Rattle.High, stroke.Draw(51));
            m_click.Reset(3000, 16000, stroke.Draw(52));
            m_strength = 1 + 0.08f * stroke.Spread(53);
            m_ring = 1 + 0.12f * stroke.Spread(54);
            m_length = (int)(6 * Math.Max(drum.Tone.Decay, drum.Rattle.Decay) * (1 + 0.12f * Math.Abs(stroke.Spread(54))) * Rate) + 64;
            (m_time, m_angle, m_overtone, m_step, m_skin, m_shake) = (0, 0, 0, 0, 1, 1);
        }

        public override void Return() => m_drum.Keep(this);

        public override bool AddTo(Span<float> mono)
        {
            var (drum, frequency) = (m_drum, m_frequency);
            var (tone, decay) = drum.Tone;
            var (ratio, overtone) = drum.Overtone;
            var noise = drum.Rattle.Level;
            var (skinFall, rattleFall) = (MathF.Exp(-1 / (Math.Max(decay, 0.001f) * m_ring * Rate)), MathF.Exp(-1 / (drum.Rattle.Decay * m_ring * Rate)));
            for (var i = 0; i < mono.Length; i++, m_time++)
            {
                if (m_time >= m_length)
                {
                    return false;
                }

                var time = m_time / Rate;
                var skin = 0f;
                if (tone > 0)
                {
                    if (m_time % 16 == 0)
                    {
                        m_step = MathF.Tau * frequency / Rate * (1 + drum.Bend.Share * MathF.Exp(-time / drum.Bend.Seconds));
                    }

                    m_angle += m_step;
                    m_overtone += m_step * ratio;
                    skin = m_skin * (tone * MathF.Sin(m_angle) + overtone * MathF.Sin(m_overtone));
                    m_skin *= skinFall;
                }

                var swell = drum.Swell > 0 ? Ramp(time / drum.Swell) : 1;
                var rattle = noise * m_rattle.Next() * m_shake * swell;
                m_shake *= rattleFall;
                var click = time < 0.003f ? drum.Click * m_click.Next() * (1 - time / 0.003f) : 0;
                mono[i] += m_strength * (skin + rattle + click) * Ramp(time / 0.0005f) * Ramp((m_length - m_time) / 200f);
            }

            return true;
        }
    }
}
