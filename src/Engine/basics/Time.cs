namespace Brackmoor.Engine;

/// <summary>The frame clock, in seconds.</summary>
public static class Time
{
    private const float MaxDelta = 1f / 3;

    static Time() => Statics.OnReset(() => (Scale, Delta, RealDelta, Now, Frame) = (1, 0, 0, 0, 0));

    public static float Scale { get; set; } = 1;

    /// <summary>The scaled length of this frame, capped so that a stall does not make the game leap.</summary>
    public static float Delta { get; private set; }

    /// <summary>The true length of this frame.</summary>
    public static float RealDelta { get; private set; }

    /// <summary>Scaled time since the start; a double, so that short spans stay exact after hours of play.</summary>
    public static double Now { get; private set; }

    public static long Frame { get; private set; }

    internal static void Advance(float realSeconds)
    {
        RealDelta = realSeconds;
        Delta = MathF.Min(realSeconds, MaxDelta) * Scale;
        Now += Delta;
        Frame++;
    }
}
