namespace Brackmoor.Engine;

/// <summary>Turns one note into mono samples.</summary>
public abstract class Instrument
{
    protected const float Rate = Mixer.SampleRate;

    private static readonly Dictionary<string, Instrument> s_band = new()
    {
        ["harp"] = new StruckInstrument(0.004f, 0.9f,
            [(1, 1, 0.9f), (2, 0.42f, 0.5f), (3, 0.2f, 0.3f), (4, 0.08f, 0.2f), (5, 0.04f, 0.1f)]),
        ["lute"] = new StruckInstrument(0.002f, 0.3f,
            [(1, 0.8f, 0.6f), (2, 0.6f, 0.4f), (3, 0.4f, 0.25f), (4, 0.2f, 0.16f), (5, 0.1f, 0.1f), (7, 0.08f, 0.06f), (9, 0.04f, 0.03f)]),
        ["bell"] = new StruckInstrument(0.002f, 1.6f,
            [(1, 1, 0.8f), (2.005f, 0.25f, 0.45f), (4.02f, 0.12f, 0.16f), (5.43f, 0.05f, 0.06f)]),
        ["marimba"] = new StruckInstrument(0.002f, 0.6f,
            [(1, 1.2f, 0.28f), (3.98f, 0.3f, 0.06f), (9.2f, 0.06f, 0.02f)]),
        ["bass"] = new StruckInstrument(0.008f, 0.12f,
            [(1, 1, 1.1f), (2, 0.55f, 0.6f), (3, 0.25f, 0.35f), (4, 0.12f, 0.18f), (5, 0.05f, 0.1f)]),
        ["anvil"] = new StruckInstrument(0.0005f, 0.25f,
            [(1, 0.7f, 0.07f), (1.51f, 0.5f, 0.05f), (2.32f, 0.4f, 0.035f), (3.47f, 0.2f, 0.02f)]),
        ["flute"] = new HeldInstrument([1, 0.28f, 0.12f, 0.04f, 0.015f])
        {
            Attack = 0.06f,
            Release = 0.16f,
            Vibrato = 0.004f,
            Breath = 0.05f,
        },
        ["reed"] = new HeldInstrument([0.9f, 0.08f, 0.42f, 0.06f, 0.16f, 0.03f, 0.05f])
        {
            Attack = 0.05f,
            Release = 0.14f,
            Vibrato = 0.002f,
        },
        ["horn"] = new HeldInstrument([0.7f, 0.6f, 0.42f, 0.28f, 0.17f, 0.1f, 0.06f, 0.03f])
        {
            Attack = 0.03f,
            Release = 0.1f,
            Vibrato = 0.003f,
        },
        ["pad"] = new HeldInstrument([0.7f, 0.32f, 0.16f, 0.08f, 0.04f, 0.02f])
        {
            Attack = 0.5f,
            Release = 0.7f,
            Detune = 0.003f,
        },
        ["kick"] = new Drum(tone: 1.2f, toneDecay: 0.09f, bend: 1.8f, noise: 0.3f, noiseDecay: 0.008f, low: 300, high: 2500),
        ["tom"] = new Drum(tone: 1, toneDecay: 0.16f, bend: 0.5f, noise: 0.6f, noiseDecay: 0.03f, low: 150, high: 1200),
        ["snare"] = new Drum(tone: 0.5f, toneDecay: 0.04f, bend: 0.3f, noise: 2.4f, noiseDecay: 0.06f, low: 900, high: 5000),
        ["block"] = new Drum(tone: 1, toneDecay: 0.018f, bend: -0.3f, noise: 0.25f, noiseDecay: 0.003f, low: 1000, high: 4000),
        ["shaker"] = new Drum(tone: 0, toneDecay: 0.01f, bend: 0, noise: 4, noiseDecay: 0.028f, low: 5000, high: 9000),
        ["cymbal"] = new Drum(tone: 0, toneDecay: 0.01f, bend: 0, noise: 2.2f, noiseDecay: 0.45f, low: 4000, high: 8000),
        ["gravel"] = new Drum(tone: 0, toneDecay: 0.01f, bend: 0, noise: 2, noiseDecay: 0.025f, low: 400, high: 1800),
    };

    /// <summary>The names by which scores call the instruments.</summary>
    public static IEnumerable<string> Names => s_band.Keys;

    public static Instrument Named(string name) =>
        s_band.GetValueOrDefault(name) ?? throw new FormatException($"unknown instrument '{name}'");

    /// <summary>Whether its notes have a pitch that a tune can be played in; a drum's have not.</summary>
    public virtual bool Pitched => true;

    /// <summary>The note held for the given seconds, with its ring; it starts and ends in silence.</summary>
    public abstract IEnumerable<float> Play(float frequency, float seconds);

    /// <summary>A smooth step from 0 to 1, clamped: the shape of every attack and release.</summary>
    protected static float Ramp(float x) => x >= 1 ? 1 : x <= 0 ? 0 : x * x * (3 - 2 * x);
}
