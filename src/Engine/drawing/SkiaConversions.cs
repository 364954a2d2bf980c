/*
 * Converts colours, rectangles and matrices for Skia calls.
 */
using SkiaSharp;

namespace Brackmoor.Engine;

/// <summary>The engine's small value types as Skia's.</summary>
public static class SkiaConversions
{
    public static SKColorF ToSkia(this Color color) => new(color.R, color.G, color.B, color.A);

    public static SKRect ToSkia(this Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// Skia lists the matrix by rows for column vectors, so M21 comes before M12.
    /// </summary>
    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
