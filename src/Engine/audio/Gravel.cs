namespace Brackmoor.Engine;

/// <summary>Chips of stone that fall and bounce: many short knocks, thick at first and thinning out, each at a pitch of its own.</summary>
/// <param name="chips">How many knocks a note makes.</param>
/// <param name="seconds">Over how long they fall.</param>
/// <param name="low">The lowest pitch of a chip in hertz; the highest is four times it.</param>
internal sealed class Gravel(int chips, float seconds, float low)
    : Instrument<Gravel, Gravel.Fall>(() => new Fall(Math.Max(1, (int)(chips * 1.5f))))
{
    private int Chips { get; } = chips;
    private float Seconds { get; } = seconds;
    private float Low { get; } = low;

    public override bool Pitched => false;

    public override float Lasts(float length) => Seconds + 8 * Fall.ChipSeconds;

    /// <param name="chips">The most chips that a note can make.</param>
    internal sealed class Fall(int chips) : Voice<Gravel>
    {
        public const float ChipSeconds = 0.012f;

        private readonly (int Start, float Real, float Imaginary, float TurnReal, float TurnImaginary)[] m_chips =
            new (int, float, float, float, float)[chips];

        private Gravel m_gravel = null!;
        private int m_count;
        private int m_length;
        private int m_time;

        public override void Start(Gravel gravel, float frequency, float length, Stroke stroke)
        {
            m_gravel = gravel;

            // The written pitch shifts the whole fall: a higher note is smaller stones.
            var scale = frequency / 440;
            m_count = Math.Max(1, (int)(gravel.Chips * Math.Min(1.5f, length * 4 + 0.5f)));
            for (var n = 0; n < m_count; n++)
            {
                var at = MathF.Pow((stroke.Spread(60 + 3 * n) + 1) / 2, 1.8f) * gravel.Seconds;
                var hertz = gravel.Low * scale * MathF.Pow(4, (stroke.Spread(61 + 3 * n) + 1) / 2);
                var level = 0.15f + 0.35f * (stroke.Spread(62 + 3 * n) + 1) / 2 * (1 - 0.6f * at / gravel.Seconds);
                var (turn, radius) = (MathF.Tau * Math.Min(hertz, 0.45f * Rate) / Rate, MathF.Exp(-1 / (ChipSeconds * Rate)));
                m_chips[n] = ((int)(at * Rate), 0, level, radius * MathF.Cos(turn), radius * MathF.Sin(turn));
            }

            m_length = (int)((gravel.Seconds + 8 * ChipSeconds) * Rate);
            m_time = 0;
        }

        public override void Return() => m_gravel.Keep(this);

        public override bool AddTo(Span<float> mono)
        {
            for (var i = 0; i < mono.Length; i++, m_time++)
            {
                if (m_time >= m_length)
                {
                    return false;
                }

                var sum = 0f;
                for (var n = 0; n < m_count; n++)
                {
                    ref var chip = ref m_chips[n];
                    if (m_time >= chip.Start && m_time < chip.Start + 8 * ChipSeconds * Rate)
                    {
                        sum += chip.Real;
                        (chip.Real, chip.Imaginary) = (chip.Real * chip.TurnReal - chip.Imaginary * chip.TurnImaginary,
                            chip.Real * chip.TurnImaginary + chip.Imaginary * chip.TurnReal);
                    }
                }

                mono[i] += sum;
            }

            return true;
        }
    }
}
