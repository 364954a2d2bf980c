namespace Brackmoor.Engine;

/// <summary>Turns one note into mono samples.</summary>
public abstract class Instrument
{
    protected const float Rate = Mixer.SampleRate;

    private static readonly Dictionary<string, Instrument> s_band = new()
    {
        // Plucked: the harp warm and long, the lute bright and short, the bass round.
        ["harp"] = new Plucked(brightness: 0.45f, position: 0.27f, ring: 2.6f, release: 0.8f, pick: 0.06f),
        ["lute"] = new Plucked(brightness: 0.75f, position: 0.16f, ring: 1.3f, release: 0.25f, pick: 0.12f),
        ["bass"] = new Plucked(brightness: 0.08f, position: 0.22f, ring: 1.6f, release: 0.12f, pick: 0.02f),

        // Struck: a glockenspiel's steel bar, a marimba's wooden one, and an anvil's block of iron.
        ["bell"] = new Struck(1.4f, [(1, 0.8f, 0.9f), (2.756f, 0.32f, 0.32f), (5.404f, 0.2f, 0.12f), (8.933f, 0.08f, 0.06f), (13.34f, 0.04f, 0.03f)],
            knock: (4000, 12000, 0.25f, 0.0012f)),
        ["marimba"] = new Struck(0.5f, [(1, 1, 0.34f), (3.93f, 0.32f, 0.09f), (9.98f, 0.12f, 0.025f)],
            knock: (1500, 6000, 0.28f, 0.0025f)),
        ["anvil"] = new Struck(0.2f, [(1, 0.6f, 0.09f), (1.51f, 0.5f, 0.06f), (2.32f, 0.4f, 0.05f), (3.47f, 0.3f, 0.035f), (4.81f, 0.2f, 0.025f), (6.3f, 0.12f, 0.018f)],
            knock: (3000, 14000, 0.8f, 0.0015f)),

        // Blown and bowed: a breathy flute, a nasal reed, a brassy horn, and a section of strings.
        ["flute"] = new Blown([1, 0.2f, 0.08f], [1, 0.6f, 0.4f, 0.25f, 0.16f, 0.1f, 0.06f, 0.04f, 0.025f])
        {
            Attack = 0.07f,
            Release = 0.16f,
            Vibrato = 0.004f,
            Breath = (0.09f, 2000, 10000),
            Chiff = (0.3f, 0.025f),
            Ceiling = 4500,
        },
        ["reed"] = new Blown([1, 0.3f, 0.4f, 0.15f, 0.1f], [0.7f, 0.9f, 0.8f, 0.65f, 0.55f, 0.45f, 0.38f, 0.3f, 0.25f, 0.2f, 0.15f, 0.12f, 0.1f, 0.08f])
        {
            Attack = 0.04f,
            Release = 0.12f,
            Vibrato = 0.003f,
            Breath = (0.02f, 2500, 8000),
            Chiff = (0.12f, 0.015f),
            Body = 1400,
            Ceiling = 7000,
        },
        ["horn"] = new Blown([1, 0.4f, 0.15f, 0.05f], [0.8f, 0.8f, 0.7f, 0.6f, 0.5f, 0.42f, 0.35f, 0.28f, 0.22f, 0.17f, 0.13f, 0.1f, 0.08f, 0.06f])
        {
            Attack = 0.035f,
            Release = 0.1f,
            Vibrato = 0.0025f,
            Breath = (0.01f, 1500, 6000),
            Scoop = 0.012f,
            Bite = 0.5f,
            Body = 1000,
            Ceiling = 5000,
        },
        ["pad"] = new Blown([1, 0.35f, 0.16f, 0.08f], [1, 0.5f, 0.33f, 0.25f, 0.2f, 0.16f, 0.14f, 0.12f, 0.1f, 0.09f, 0.08f, 0.07f, 0.06f, 0.05f, 0.04f, 0.035f])
        {
            Attack = 0.4f,
            Release = 0.6f,
            Vibrato = 0.005f,
            Breath = (0.015f, 3000, 10000),
            Detune = 0.004f,
            Body = 2600,
            Ceiling = 6500,
        },

        ["kick"] = new Drum { Tone = (1.1f, 0.14f), Bend = (2.5f, 0.02f), Rattle = (0.15f, 0.006f, 200, 3000), Click = 0.25f },
        ["tom"] = new Drum { Tone = (0.9f, 0.2f), Overtone = (1.52f, 0.3f), Bend = (0.5f, 0.05f), Rattle = (0.25f, 0.03f, 200, 2500), Click = 0.2f },
        ["snare"] = new Drum { Tone = (0.45f, 0.05f), Overtone = (1.6f, 0.25f), Bend = (0.25f, 0.02f), Rattle = (1.1f, 0.07f, 1200, 10000), Click = 0.4f },
        ["block"] = new Drum { Tone = (0.9f, 0.03f), Overtone = (2.71f, 0.35f), Bend = (0.05f, 0.004f), Rattle = (0.1f, 0.004f, 1500, 9000), Click = 0.35f },
        // A dry knock on hard wood, over within a few milliseconds: a tap's, heard for its onset rather than for a pitch.
        ["knock"] = new Drum { Tone = (0.7f, 0.012f), Overtone = (1.58f, 0.5f), Bend = (0.15f, 0.004f), Rattle = (0.6f, 0.009f, 2800, 6000), Click = 0.1f },
        ["shaker"] = new Drum { Rattle = (1.2f, 0.03f, 4500, 14000), Swell = 0.012f },
        ["cymbal"] = new Drum { Rattle = (0.9f, 0.5f, 5000, 16000), Click = 0.3f },
        ["gravel"] = new Gravel(chips: 14, seconds: 0.35f, low: 900),
    };

    /// <summary>The names by which scores call the instruments.</summary>
    public static IEnumerable<string> Names => s_band.Keys;

    /// <summary>Whether its notes have a pitch that a tune can be played in; a drum's have not.</summary>
    public virtual bool Pitched => true;

    /// <summary>How far the pitch of one note strays from the written one at most, as a share of its frequency.</summary>
    public virtual float Wander => 0.0012f;

    public static Instrument Named(string name) =>
        s_band.GetValueOrDefault(name) ?? throw new FormatException($"unknown instrument '{name}'");

    /// <summary>Starts the note held for the given seconds, with its ring, on a spare voice; it starts and ends in silence.</summary>
    public abstract Sounding Play(float frequency, float seconds, Stroke stroke);

    /// <summary>How long a note held for the given seconds sounds at most, with its ring.</summary>
    public abstract float Lasts(float length);

    /// <summary>Makes ahead what notes of the pitch need, so that the thread that plays them has nothing to make.</summary>
    public virtual void Prepare(int pitch)
    {
    }

    /// <summary>Makes voices ahead, until there are this many in all, busy or spare.</summary>
    public abstract void Stock(int voices);

    /// <summary>A smooth step from 0 to 1, clamped: the shape of every attack and release.</summary>
    protected static float Ramp(float x) => x >= 1 ? 1 : x <= 0 ? 0 : x * x * (3 - 2 * x);
}

/// <summary>An instrument that plays each note on a voice of its own kind, and keeps the voice for a later note once it is over.</summary>
/// <param name="make">Makes a voice when none is spare.</param>
internal abstract class Instrument<TSelf, TVoice>(Func<TVoice> make) : Instrument
    where TSelf : Instrument<TSelf, TVoice>
    where TVoice : Voice<TSelf>
{
    private readonly Spares<TVoice> m_spares = new(make);

    public sealed override Sounding Play(float frequency, float seconds, Stroke stroke)
    {
        var voice = m_spares.Take();
        voice.Start((TSelf)this, frequency, seconds, stroke);
        return voice;
    }

    public sealed override void Stock(int voices) => m_spares.Stock(voices);

    /// <summary>Takes back a voice whose note is over.</summary>
    protected internal void Keep(TVoice voice) => m_spares.Give(voice);
}

/// <summary>A voice of an instrument of the given kind, which sets all of itself afresh at the start of each note.</summary>
internal abstract class Voice<TInstrument> : Sounding
{
    /// <summary>Starts a note held for the given seconds.</summary>
    public abstract void Start(TInstrument instrument, float frequency, float seconds, Stroke stroke);
}

/// <summary>A note that is sounding, made a block of samples at a time: a voice of its instrument, which plays it again for a later note.</summary>
public abstract class Sounding
{
    /// <summary>Adds the next mono samples to the buffer.</summary>
    /// <returns>Whether there is more to come.</returns>
    public abstract bool AddTo(Span<float> mono);

    /// <summary>Hands the voice back to its instrument, heard out or not; the next note sets all of it afresh. It must not be read again.</summary>
    public abstract void Return();
}
