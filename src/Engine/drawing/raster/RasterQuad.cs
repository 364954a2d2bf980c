namespace Brackmoor.Engine;

/// <summary>A quad as a renderer draws it: in the display's pixels, y down, with its picture's pixels at hand.</summary>
/// <param name="Raster">The pixels, or null for a flat fill.</param>
/// <param name="Source">The part shown, in the raster's pixels.</param>
/// <param name="Transform">Maps the unit square onto the display.</param>
/// <param name="Tint">Multiplies the pixels.</param>
/// <param name="Clip">The part of the display that the quad may touch, in whole pixels.</param>
/// <param name="Additive">Whether the quad adds light.</param>
public readonly record struct RasterQuad(Raster? Raster, Rect Source, Matrix3x2 Transform, Color Tint, Rect Clip, bool Additive)
{
    internal static RasterQuad Place(in Quad quad, Raster? raster, float displayScale)
    {
        var toDisplay = new Matrix3x2(displayScale, 0, 0, -displayScale, 0, Screen.Height * displayScale);
        var transform = quad.Transform * toDisplay;
        var clip = quad.Clip.Intersect(Screen.Bounds).Transform(toDisplay);
        var source = raster is null ? default : new Rect(quad.Source.Min * raster.Density, quad.Source.Size * raster.Density);
        if (raster?.Picture is TextPicture && MathF.Abs(transform.M11 - source.Width) < 0.1f && transform.M12 == 0)
        {
            // An upright text at its own size lands on whole pixels, and is as crisp as it was painted.
            transform.Translation = Vector2.Round(transform.Translation);
        }

        var wholeClip = Rect.Between(Vector2.Round(clip.Min), Vector2.Round(clip.Max));
        return new RasterQuad(raster, source, transform, quad.Tint, wholeClip, quad.Additive);
    }
}
