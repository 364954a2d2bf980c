namespace Brackmoor.Engine;

/// <summary>What a particle was born with; its look follows from its age alone, so it is the same at any frame rate.</summary>
internal readonly record struct Particle(double Born, float Life, Vector2 Start, Vector2 Velocity, Color Color)
{
    /// <summary>Where in the world the effect stood at the birth.</summary>
    public Vector2 Origin { get; init; }

    public float Size { get; init; }
    public float Angle { get; init; }
    public float Spin { get; init; }
    public float Flutter { get; init; }

    /// <summary>Maps a picture one pixel wide to the effect's space, in pixels.</summary>
    public Matrix3x2 Placement(Emitter emitter, float age)
    {
        var drag = MathF.Max(emitter.Drag, 0.01f);
        var kept = MathF.Exp(-drag * age);
        var (coasted, pull) = ((1 - kept) / drag, new Vector2(0, -emitter.Gravity));
        var fallen = emitter.Drag > 0.01f ? (age - coasted) / drag : age * age / 2;
        var velocity = Velocity * kept + pull * coasted;

        var angle = float.DegreesToRadians(Angle + Spin * age) + (emitter.FacesMotion ? MathF.Atan2(velocity.Y, velocity.X) : 0);
        var left = 1 - age / Life;
        var width = Size * float.Lerp(emitter.Growth.To, emitter.Growth.From, left * left * left);
        return Matrix3x2.CreateScale(width, width * emitter.Aspect * MathF.Cos(MathF.Tau * Flutter * age))
            * Matrix3x2.CreateRotation(angle)
            * Matrix3x2.CreateTranslation(Start + Velocity * coasted + pull * fallen);
    }

    public Color Tint(Emitter emitter, float age)
    {
        var share = age / Life;
        var color = emitter.EndColor is { } end ? Color.Lerp(Color, end, share) : Color;
        var (fadeIn, fadeOut) = emitter.Fade;
        return color.WithAlpha(color.A * (share < fadeIn ? share / fadeIn : 1) * (1 - share < fadeOut ? (1 - share) / fadeOut : 1));
    }
}
