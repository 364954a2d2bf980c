namespace Brackmoor.Engine;

/// <summary>A string, bar or bell: partials that each die away at their own pace, damped once the note is over.</summary>
internal sealed class StruckInstrument(float attack, float release, (float Ratio, float Level, float Decay)[] partials) : Instrument
{
    public override IEnumerable<float> Play(float frequency, float seconds)
    {
        // A point that spirals inwards traces a dying sine, at one multiplication a sample.
        var heard = Array.FindAll(partials, partial => partial.Ratio * frequency < Rate * 0.4f);
        var points = Array.ConvertAll(heard, partial => new Complex(partial.Level, 0));
        var turns = Array.ConvertAll(heard, partial =>
            Complex.FromPolarCoordinates(Math.Exp(-1.0 / (partial.Decay * Rate)), Math.Tau * partial.Ratio * frequency / Rate));
        var length = (int)((seconds + release) * Rate);
        for (var i = 0; i < length; i++)
        {
            var sum = 0.0;
            for (var n = 0; n < points.Length; n++)
            {
                sum += points[n].Imaginary;
                points[n] *= turns[n];
            }

            yield return (float)sum * Ramp(i / (attack * Rate)) * Ramp((length - i) / (release * Rate));
        }
    }
}

/// <summary>A blown or bowed tone that lasts as long as its note, its overtones swelling with its loudness.</summary>
internal sealed class HeldInstrument(float[] harmonics) : Instrument
{
    private const int TableSize = 4096;
    private const float VibratoHertz = 5.2f;

    private readonly float[] m_wave = Tabulate(harmonics);
    private readonly float[] m_fundamental = Tabulate(harmonics[..1]);

    public float Attack { get; init; }
    public float Release { get; init; }
    public float Breath { get; init; }

    /// <summary>How far the pitch sways once a note has settled, as a share of its frequency.</summary>
    public float Vibrato { get; init; }

    /// <summary>How far two further players are off pitch, as a share of the frequency.</summary>
    public float Detune { get; init; }

    public override IEnumerable<float> Play(float frequency, float seconds)
    {
        var length = (int)((seconds + Release) * Rate);
        var air = new Noise(frequency, frequency * 4);
        var cycles = 0.0;
        for (var i = 0; i < length; i++)
        {
            var time = i / Rate;
            cycles += frequency / Rate * (1 + Vibrato * Ramp((time - 0.15f) * 2.5f) * MathF.Sin(MathF.Tau * VibratoHertz * time));
            var swell = Ramp(time / Attack) * Ramp((seconds + Release - time) / Release) * (0.7f + 0.3f / (1 + 2 * time));
            var tone = float.Lerp(At(m_fundamental, cycles), At(m_wave, cycles), swell);
            if (Detune > 0)
            {
                tone = 0.7f * tone + 0.35f * (At(m_wave, cycles * (1 + Detune) + 0.3) + At(m_wave, cycles * (1 - 0.8 * Detune) + 0.6));
            }

            yield return swell * (tone + Breath * air.Next());
        }
    }

    private static float At(float[] table, double cycles) => table[(long)(cycles * TableSize) % TableSize];

    private static float[] Tabulate(float[] levels)
    {
        var table = new float[TableSize];
        for (var i = 0; i < TableSize; i++)
        {
            for (var n = 0; n < levels.Length; n++)
            {
                table[i] += levels[n] * float.SinPi(2f * (n + 1) * i / TableSize);
            }
        }

        return table;
    }
}

/// <summary>A skin whose pitch bends as it is hit, and a band of noise between a low and a high frequency.</summary>
internal sealed class Drum(float tone, float toneDecay, float bend, float noise, float noiseDecay, float low, float high) : Instrument
{
    public override bool Pitched => false;

    public override IEnumerable<float> Play(float frequency, float seconds)
    {
        var length = (int)(7 * Math.Max(toneDecay, noiseDecay) * Rate);
        var rattle = new Noise(low, high);
        var angle = 0f;
        for (var i = 0; i < length; i++)
        {
            var time = i / Rate;
            angle += MathF.Tau * frequency / Rate * (1 + bend * MathF.Exp(-time / 0.025f));
            var sample = tone * MathF.Sin(angle) * MathF.Exp(-time / toneDecay) + noise * rattle.Next() * MathF.Exp(-time / noiseDecay);
            yield return sample * Ramp(time / 0.001f) * Ramp((length - i) / 200f);
        }
    }
}

/// <summary>Noise between two frequencies, the same on every run.</summary>
internal sealed class Noise(float low, float high)
{
    private readonly float m_lowShare = 1 - MathF.Exp(-MathF.Tau * low / Mixer.SampleRate);
    private readonly float m_highShare = 1 - MathF.Exp(-MathF.Tau * high / Mixer.SampleRate);
    private uint m_state = 0x9E3779B9;
    private float m_once;
    private float m_twice;
    private float m_rumble;

    public float Next()
    {
        m_state = m_state * 1664525 + 1013904223;
        m_once += m_highShare * ((int)m_state / (float)int.MaxValue - m_once);
        m_twice += m_highShare * (m_once - m_twice);
        m_rumble += m_lowShare * (m_twice - m_rumble);
        return m_twice - m_rumble;
    }
}
