namespace Brackmoor.Engine;

/// <summary>Chooses the scale at which a picture is rasterised, from a short ladder whose rungs are √2 apart.</summary>
internal static class RasterScale
{
    private const int LowestRung = -6;
    private const int HighestRung = 4;
    private const float LongestSide = 4096;
    private const float MostPixels = 6_000_000;

    // Sampling between pixels blurs, which shows on a small window; there, all but large drawings get one rung more.
    private const float CoarseDisplay = 0.8f;
    private const float LargeArea = 700 * 700;

    /// <summary>How much the quad enlarges its picture on the game's screen.</summary>
    public static float Zoom(in Quad quad) => MathF.Sqrt(MathF.Abs(quad.Transform.GetDeterminant()) / (quad.Source.Width * quad.Source.Height));

    public static float For(Picture picture, float zoom, float displayScale)
    {
        // The stretched pieces of a nine-slice say nothing about the size of its corners.
        var rung = picture.Slice != default ? 0 : (int)MathF.Ceiling(2 * MathF.Log2(zoom) - 0.15f);
        rung = Math.Clamp(rung, LowestRung, HighestRung);
        var size = picture.Size;
        if (displayScale < CoarseDisplay && picture is not TextPicture && size.X * size.Y < LargeArea)
        {
            rung++;
        }

        var limit = MathF.Min(LongestSide / MathF.Max(size.X, size.Y), MathF.Sqrt(MostPixels / (size.X * size.Y)));
        return MathF.Min(displayScale * float.Exp2(rung / 2f), limit);
    }
}
