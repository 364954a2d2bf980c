namespace Brackmoor.Engine;

/// <summary>Chooses the scale at which a picture is rasterised, from a short ladder whose rungs are √2 apart.</summary>
internal static class RasterScale
{
    private const int LowestRung = -6;
    private const int HighestRung = 4;
    private const float Leeway = 0.15f;
    private const float LongestSide = 4096;
    private const float MostPixels = 6_000_000;

    // Sampling between pixels blurs, which shows on a small window; there, all but large drawings get one rung more.
    private const float CoarseDisplay = 0.8f;
    private const float LargeArea = 700 * 700;

    /// <summary>How much the quad enlarges its picture on the game's screen.</summary>
    public static float Zoom(Picture picture, in Quad quad)
    {
        var (source, slice) = (quad.Source, picture.Slice);
        var across = new Vector2(quad.Transform.M11, quad.Transform.M12).Length() / source.Width;
        var down = new Vector2(quad.Transform.M21, quad.Transform.M22).Length() / source.Height;

        // How far the middle of a nine-slice is stretched says nothing about how large it is shown.
        var stretchesAcross = slice.Horizontal > 0 && source.X == slice.Left && source.Width < picture.Size.X;
        var stretchesDown = slice.Vertical > 0 && source.Y == slice.Top && source.Height < picture.Size.Y;
        return (stretchesAcross, stretchesDown) switch
        {
            (true, true) => 1,
            (true, false) => down,
            (false, true) => across,
            (false, false) => MathF.Sqrt(across * down),
        };
    }

    public static float For(Picture picture, float zoom, float displayScale)
    {
        var rung = Math.Clamp((int)MathF.Ceiling(2 * MathF.Log2(zoom) - Leeway), LowestRung, HighestRung);
        var size = picture.Size;
        if (displayScale < CoarseDisplay && picture is not TextPicture && size.X * size.Y < LargeArea)
        {
            rung++;
        }

        var limit = MathF.Min(LongestSide / MathF.Max(size.X, size.Y), MathF.Sqrt(MostPixels / (size.X * size.Y)));
        return MathF.Min(displayScale * float.Exp2(rung / 2f), limit);
    }
}
