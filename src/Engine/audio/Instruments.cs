namespace Brackmoor.Engine;

/// <summary>A string, bar or bell: partials that each die away at their own pace, damped once the note is over.</summary>
internal sealed class StruckInstrument(float attack, float release, (float Ratio, float Level, float Decay)[] partials) : Instrument
{
    public override float[] Play(float frequency, float seconds)
    {
        var samples = new float[(int)((seconds + release) * Rate)];
        foreach (var (ratio, level, decay) in partials.Where(partial => partial.Ratio * frequency < Rate * 0.4f))
        {
            // A point that spirals inwards traces a dying sine, at one multiplication a sample.
            var turn = Complex.FromPolarCoordinates(Math.Exp(-1.0 / (decay * Rate)), Math.Tau * ratio * frequency / Rate);
            var point = new Complex(level, 0);
            var audible = Math.Min(samples.Length, (int)(decay * 10 * Rate));
            for (var i = 0; i < audible; i++)
            {
                samples[i] += (float)point.Imaginary;
                point *= turn;
            }
        }

        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] *= Ramp(i / (attack * Rate)) * Ramp((samples.Length - i) / (release * Rate));
        }

        return samples;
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

    public override float[] Play(float frequency, float seconds)
    {
        var samples = new float[(int)((seconds + Release) * Rate)];
        var air = new Noise(frequency, frequency * 4);
        var cycles = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / Rate;
            cycles += frequency / Rate * (1 + Vibrato * Ramp((time - 0.15f) * 2.5f) * MathF.Sin(MathF.Tau * VibratoHertz * time));
            var swell = Ramp(time / Attack) * Ramp((seconds + Release - time) / Release) * (0.7f + 0.3f / (1 + 2 * time));
            var tone = float.Lerp(At(m_fundamental, cycles), At(m_wave, cycles), swell);
            if (Detune > 0)
            {
                tone = 0.7f * tone + 0.35f * (At(m_wave, cycles * (1 + Detune) + 0.3) + At(m_wave, cycles * (1 - 0.8 * Detune) + 0.6));
            }

            samples[i] = swell * (tone + Breath * air.Next());
        }

        return samples;
    }

    private static float At(float[] table, double cycles) => table[(long)(cycles * TableSize) % TableSize];

    private static float[] Tabulate(float[] levels) =>
    [
        .. Enumerable.Range(0, TableSize).Select(i => levels.Select((level, n) => level * float.SinPi(2f * (n + 1) * i / TableSize)).Sum()),
    ];
}

/// <summary>A skin whose pitch bends as it is hit, and a band of noise between a low and a high frequency.</summary>
internal sealed class Drum(float tone, float toneDecay, float bend, float noise, float noiseDecay, float low, float high) : Instrument
{
    public override float[] Play(float frequency, float seconds)
    {
        var samples = new float[(int)(7 * Math.Max(toneDecay, noiseDecay) * Rate)];
        var rattle = new Noise(low, high);
        var angle = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = i / Rate;
            angle += MathF.Tau * frequency / Rate * (1 + bend * MathF.Exp(-time / 0.025f));
            var sample = tone * MathF.Sin(angle) * MathF.Exp(-time / toneDecay) + noise * rattle.Next() * MathF.Exp(-time / noiseDecay);
            samples[i] = sample * Ramp(time / 0.001f) * Ramp((samples.Length - i) / 200f);
        }

        return samples;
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
