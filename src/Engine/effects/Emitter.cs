namespace Brackmoor.Engine;

/// <summary>The bounds of a value that each particle draws by chance; written <c>(1, 2)</c>, or as one number.</summary>
public readonly record struct Between(float Min, float Max)
{
    public static implicit operator Between(float value) => new(value, value);

    public static implicit operator Between((float Min, float Max) bounds) => new(bounds.Min, bounds.Max);

    public float At(float share) => float.Lerp(Min, Max, share);
}

/// <summary>One kind of particle and how it is thrown. Lengths are pixels, in the world too; angles are degrees, 90 being up.</summary>
/// <param name="Sprite">The picture's asset path.</param>
public sealed record Emitter(string Sprite)
{
    /// <summary>Seconds from the start of the effect until this emitter begins.</summary>
    public float Delay { get; init; }

    /// <summary>Particles thrown at once at the beginning.</summary>
    public int Burst { get; init; }

    /// <summary>Particles thrown each second, for <see cref="Duration"/> or until the effect is stopped.</summary>
    public float Rate { get; init; }

    public float Duration { get; init; } = float.PositiveInfinity;

    public Between Life { get; init; } = 1;

    public Vector2 Offset { get; init; }

    /// <summary>The size of the box around <see cref="Offset"/> in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far out along its heading a particle is born; with a negative speed it then flies inwards.</summary>
    public Between Radius { get; init; }

    public Between Speed { get; init; }

    public float Direction { get; init; } = 90;

    /// <summary>The width of the fan of headings around <see cref="Direction"/>.</summary>
    public float Spread { get; init; } = 360;

    /// <summary>The downward acceleration; negative makes particles rise.</summary>
    public float Gravity { get; init; }

    /// <summary>Air resistance: an unpushed particle comes to rest after speed / drag pixels.</summary>
    public float Drag { get; init; }

    /// <summary>The width of a particle, which <see cref="Growth"/> multiplies.</summary>
    public Between Size { get; init; } = 40;

    /// <summary>The scale at birth and at death; most of the change comes early.</summary>
    public (float From, float To) Growth { get; init; } = (1, 1);

    /// <summary>Multiplies the height: a half lays a ring flat on the ground.</summary>
    public float Aspect { get; init; } = 1;

    public Between Angle { get; init; }

    /// <summary>Degrees a second.</summary>
    public Between Spin { get; init; }

    /// <summary>Whether the picture's right side points the way that the particle flies.</summary>
    public bool FacesMotion { get; init; }

    /// <summary>How often a second the particle turns over, like falling paper.</summary>
    public Between Flutter { get; init; }

    /// <summary>The tints that particles are born with, in turn.</summary>
    public IReadOnlyList<Color> Colors { get; init; } = [Color.White];

    /// <summary>The tint that particles blend to over their life, if any.</summary>
    public Color? EndColor { get; init; }

    /// <summary>The shares of its life over which a particle appears and vanishes.</summary>
    public (float In, float Out) Fade { get; init; } = (0, 0.4f);

    public bool Additive { get; init; }

    /// <summary>Whether particles stay where they were born when the effect moves on, like smoke behind a shot.</summary>
    public bool LeftBehind { get; init; }
}
