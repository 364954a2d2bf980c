using System.Collections.Concurrent;

namespace Brackmoor.Engine;

/// <summary>A blown or bowed tone that lasts as long as its note: dull when soft and brighter as it swells, with the breath or bow heard.</summary>
/// <param name="dull">The levels of the harmonics when it is soft.</param>
/// <param name="bright">Their levels at full strength.</param>
internal sealed class Blown(float[] dull, float[] bright) : Instrument<Blown, Blown.Tone>(() => new Tone())
{
    private const int TableSize = 2048;
    private const float VibratoHertz = 5.2f;
    private const int ControlFrames = 32;
    private const int MaxHarmonics = 48;

    private static readonly float[] s_sine = [.. Enumerable.Range(0, TableSize).Select(i => MathF.Sin(MathF.Tau * i / TableSize))];

    // One pair of wave tables for each semitone, with no harmonic above what the mixer's rate can carry.
    private readonly ConcurrentDictionary<int, (float[] Dull, float[] Bright)> m_tables = new();
    private readonly float[] m_dullLevels = dull;
    private readonly float[] m_brightLevels = bright;

    public float Attack { get; init; }
    public float Release { get; init; }

    /// <summary>How far the pitch sways once a note has settled, as a share of its frequency.</summary>
    public float Vibrato { get; init; }

    /// <summary>How loud the breath or the bow's hiss is, and the band in hertz in which it lies.</summary>
    public (float Level, float Low, float High) Breath { get; init; }

    /// <summary>The puff that starts the note, and how many seconds it lasts.</summary>
    public (float Level, float Seconds) Chiff { get; init; }

    /// <summary>How far below its pitch a note starts and slides up, as a share of the frequency.</summary>
    public float Scoop { get; init; }

    /// <summary>How much brighter the note is just after its start than once it has settled.</summary>
    public float Bite { get; init; }

    /// <summary>How far two further players are off pitch, as a share of the frequency; 0 for a single player.</summary>
    public float Detune { get; init; }

    /// <summary>A formant: the hertz around which the body adds strength, for a nasal or brassy colour; 0 for none.</summary>
    public float Body { get; init; }

    /// <summary>The hertz above which the harmonics of a full tone fade out fast; a soft tone's fade at half of it.</summary>
    public float Ceiling { get; init; } = 6000;

    public override float Lasts(float length) => length + Release;

    /// <summary>Makes the pitch's wave tables, which take a while.</summary>
    public override void Prepare(int pitch) => TablesFor(pitch - 69);

    // The instrument is handed in, so that finding a table that is already made makes no closure.
    private (float[] Dull, float[] Bright) TablesFor(int semitone) => m_tables.GetOrAdd(semitone, static (semitone, blown) =>
        {
            var pitch = 440 * MathF.Pow(2, semitone / 12f);
            return (blown.Tabulate(blown.m_dullLevels, pitch, blown.Ceiling / 2), blown.Tabulate(blown.m_brightLevels, pitch, blown.Ceiling));
        }, this);

    /// <summary>One cycle of the wave; harmonics past the listed ones go on falling, and above the ceiling fade out fast.</summary>
    private float[] Tabulate(float[] levels, float pitch, float ceiling)
    {
        var table = new float[TableSize + 1];
        var level = 0f;
        for (var n = 0; n < MaxHarmonics && (n + 1) * pitch < 0.42f * Rate; n++)
        {
            var hertz = (n + 1) * pitch;
            level = n < levels.Length ? levels[n] : level * 0.82f;
            var heard = level / (1 + MathF.Pow(hertz / ceiling, 4)) *
                        (Body > 0 ? 0.5f + 1.5f / (1 + MathF.Pow(MathF.Log2(hertz / Body) * 1.6f, 2)) : 1);

            // Harmonics that do not all peak together keep the wave's peaks low for its loudness.
            var phase = (int)(TableSize / 2f * n * n / levels.Length) % TableSize;
            for (var i = 0; i < TableSize; i++)
            {
                table[i] += heard * s_sine[((n + 1) * i + phase) % TableSize];
            }
        }

        // Every table peaks at 1, so that a colour changes the tone and not its level.
        var peak = table.Max(Math.Abs);
        for (var i = 0; i < TableSize; i++)
        {
            table[i] /= peak;
        }

        table[TableSize] = table[0];
        return table;
    }

    internal sealed class Tone : Voice<Blown>
    {
        private Blown m_instrument = null!;
        private float[] m_dull = [];
        private float[] m_bright = [];
        private float m_frequency;
        private float m_seconds;
        private float m_vibratoPhase;
        private float m_strength;
        private readonly Noise m_breath = new();
        private readonly Noise m_chiff = new();
        private int m_length;
        private int m_time;
        private double m_cycles;
        private double m_sharp;
        private double m_flat;
        private double m_step;
        private float m_swell;
        private float m_swellStep;
        private float m_colour;
        private float m_colourStep;
        private float m_puff;
        private float m_puffFall;

        public override void Start(Blown instrument, float frequency, float seconds, Stroke stroke)
        {
            m_instrument = instrument;
            (m_dull, m_bright) = instrument.TablesFor((int)MathF.Round(12 * MathF.Log2(frequency / 440)));
            (m_frequency, m_seconds) = (frequency, seconds);
            m_vibratoPhase = MathF.PI * stroke.Spread(30);
            m_strength = 1 + 0.12f * stroke.Spread(31);
            m_breath.Reset(instrument.Breath.Low, instrument.Breath.High, stroke.Draw(32));
            m_chiff.Reset(2 * frequency, 6 * frequency, stroke.Draw(33));
            m_length = (int)((seconds + instrument.Release) * Rate);
            (m_cycles, m_sharp, m_flat) = (stroke.Spread(34), stroke.Spread(35), stroke.Spread(36));
            m_puff = instrument.Chiff.Level * (1 + 0.2f * stroke.Spread(37));
            m_puffFall = MathF.Exp(-1 / (Math.Max(instrument.Chiff.Seconds, 0.001f) * Rate));
            (m_time, m_step, m_swell, m_swellStep, m_colour, m_colourStep) = (0, 0, 0, 0, 0, 0);
        }

        public override void Return() => m_instrument.Keep(this);

        public override bool AddTo(Span<float> mono)
        {
            var instrument = m_instrument;
            for (var i = 0; i < mono.Length; i++, m_time++)
            {
                if (m_time >= m_length)
                {
                    return false;
                }

                if (m_time % ControlFrames == 0)
                {
                    Steer(m_time / Rate);
                }

                var time = m_time / Rate;
                m_swell += m_swellStep;
                m_colour += m_colourStep;
                m_cycles += m_step;
                var tone = Read(m_cycles, m_colour);
                if (instrument.Detune > 0)
                {
                    m_sharp += m_step * (1 + instrument.Detune);
                    m_flat += m_step * (1 - 0.8 * instrument.Detune);
                    tone = 0.6f * tone + 0.4f * (Read(m_sharp, m_colour) + Read(m_flat, m_colour));
                }

                var air = instrument.Breath.Level * m_breath.Next() * (0.4f + m_colour);
                var puff = 0f;
                if (m_puff > 1e-4f)
                {
                    puff = m_puff * m_chiff.Next() * Ramp(time / 0.002f);
                    m_puff *= m_puffFall;
                }

                mono[i] += m_swell * (tone + air) + puff;
            }

            return true;
        }

        /// <summary>Sets pitch, loudness and colour for the next few samples; they change too slowly to be worked out at every one.</summary>
        private void Steer(float time)
        {
            var instrument = m_instrument;
            var later = time + ControlFrames / Rate;
            var sway = instrument.Vibrato * Ramp((time - 0.2f) * 2.5f) * MathF.Sin(MathF.Tau * VibratoHertz * time + m_vibratoPhase);
            m_step = m_frequency / Rate * (1 + sway - instrument.Scoop * MathF.Exp(-time / 0.05f));
            var swell = Swell(later);
            var colour = Math.Min(1, swell * m_strength * (0.8f + instrument.Bite * MathF.Exp(-later / 0.12f)));
            (m_swellStep, m_colourStep) = ((swell - m_swell) / ControlFrames, (colour - m_colour) / ControlFrames);
        }

        private float Swell(float time) =>
            Ramp(time / m_instrument.Attack) * Ramp((m_seconds + m_instrument.Release - time) / m_instrument.Release);

        private float Read(double cycles, float colour)
        {
            var at = (float)(cycles - Math.Floor(cycles)) * TableSize;
            var index = Math.Min((int)at, TableSize - 1);
            var share = at - index;
            var dull = m_dull[index] + share * (m_dull[index + 1] - m_dull[index]);
            var bright = m_bright[index] + share * (m_bright[index + 1] - m_bright[index]);
            return dull + colour * (bright - dull);
        }
    }
}
