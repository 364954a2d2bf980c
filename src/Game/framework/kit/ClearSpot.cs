namespace Game.Main1;

/// <summary>Finds the nearest place for a rectangle where it overlaps none of the rectangles that cover the screen.</summary>
public static class ClearSpot
{
    /// <summary>A little more than the rounding of a shift, so that a rectangle set against another does not still overlap it.</summary>
    private const float Slack = 0.5f;

    /// <summary>
    /// The shortest shift, no longer than the reach, that takes the area off every rectangle of the cover, setting it against the sides
    /// of those it then lies beside. Zero when the area is clear already, or when nothing within reach is.
    /// </summary>
    public static Vector2 ShiftOff(Rect area, List<Rect> cover, float reach)
    {
        if (IsClear(area, cover))
        {
            return default;
        }

        // The nearest clear place sets the area, along each axis, where it is or against a side of another rectangle.
        Span<float> xs = stackalloc float[2 * cover.Count];
        Span<float> ys = stackalloc float[2 * cover.Count];
        for (var i = 0; i < cover.Count; i++)
        {
            var other = cover[i];
            (xs[2 * i], xs[2 * i + 1]) = (other.X - area.Max.X - Slack, other.Max.X - area.X + Slack);
            (ys[2 * i], ys[2 * i + 1]) = (other.Y - area.Max.Y - Slack, other.Max.Y - area.Y + Slack);
        }

        var (best, bestLength) = (Vector2.Zero, reach);
        for (var i = -1; i < xs.Length; i++)
        {
            var x = i < 0 ? 0 : xs[i];
            for (var j = -1; j < ys.Length && MathF.Abs(x) < bestLength; j++)
            {
                var shift = new Vector2(x, j < 0 ? 0 : ys[j]);
                var length = shift.Length();
                if (length < bestLength && IsClear(new Rect(area.Min + shift, area.Size), cover))
                {
                    (best, bestLength) = (shift, length);
                }
            }
        }

        return best;
    }

    /// <summary>Adds the bands just beyond the screen's edges, so that a shift does not take the area off the screen.</summary>
    public static void AddScreenEdges(List<Rect> cover)
    {
        var (screen, depth) = (Screen.Bounds, Screen.Height);
        cover.Add(new Rect(screen.X - depth, screen.Y - depth, screen.Width + 2 * depth, depth));
        cover.Add(new Rect(screen.X - depth, screen.Max.Y, screen.Width + 2 * depth, depth));
        cover.Add(new Rect(screen.X - depth, screen.Y, depth, screen.Height));
        cover.Add(new Rect(screen.Max.X, screen.Y, depth, screen.Height));
    }

    private static bool IsClear(Rect area, List<Rect> cover)
    {
        foreach (var other in cover)
        {
            if (other.Overlaps(area))
            {
                return false;
            }
        }

        return true;
    }
}
