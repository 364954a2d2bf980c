namespace Brackmoor.Engine;

/// <summary>The inertia of things flung by the finger, the same at any frame rate.</summary>
internal static class Glide
{
    private const float TrackRate = 25;

    /// <summary>The smoothed speed of a drag after one more frame's step.</summary>
    public static Vector2 Track(Vector2 velocity, Vector2 step) =>
        Time.RealDelta > 0 ? Vector2.Lerp(step / Time.RealDelta, velocity, MathF.Exp(-TrackRate * Time.RealDelta)) : velocity;

    /// <summary>Slows the velocity for one frame and gives the distance covered.</summary>
    public static Vector2 Coast(ref Vector2 velocity, float friction)
    {
        var before = velocity;
        velocity *= MathF.Exp(-friction * Time.RealDelta);
        if (velocity.LengthSquared() < 0.001f)
        {
            velocity = default;
        }

        return (before - velocity) / friction;
    }
}
