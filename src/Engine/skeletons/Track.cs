namespace Brackmoor.Engine;

/// <summary>What a track can change of a part. Turns are degrees clockwise and offsets are pixels, y down, as in the rig's SVG.</summary>
internal enum Channel
{
    Turn,
    X,
    Y,
    Scale,
    ScaleX,
    ScaleY,
    Alpha,
}

/// <summary>A value at a time, and how it is approached; without an ease it is jumped to.</summary>
internal readonly record struct Keyframe(float Time, float Value, Ease? Ease);

/// <summary>The course of one channel of one part through a clip.</summary>
/// <param name="Period">The time after which the keys repeat, or 0 if they do not.</param>
/// <param name="Delay">The clip time at which a repetition begins.</param>
internal sealed record Track(string Part, Channel Channel, Keyframe[] Keys, float Period, float Delay)
{
    /// <summary>The value at a clip time. It sets out from the part's value at rest, and keeps that of the last key.</summary>
    public float Sample(float time, float rest)
    {
        if (Period > 0)
        {
            time -= Delay;
            time -= MathF.Floor(time / Period) * Period;
        }

        var from = new Keyframe(0, rest, null);
        foreach (var key in Keys)
        {
            if (time < key.Time)
            {
                return float.Lerp(from.Value, key.Value, key.Ease?.Apply((time - from.Time) / (key.Time - from.Time)) ?? 0);
            }

            from = key;
        }

        return from.Value;
    }
}
