using System.Collections.Concurrent;
using SkiaSharp;

namespace Game.Main1;

/// <summary>A square of scenery as one picture.</summary>
public sealed class SceneryTile : Picture
{
    public const int Side = 720;

    /// <summary>A rim of the neighbours' pixels, so that sampling at the square's edge finds no seam.</summary>
    public const int Bleed = 8;

    private const int StripHeight = 120;

    /// <summary>Pictures larger than this appear once or twice, and are painted straight from their drawing.</summary>
    private const float LargestPrint = 600 * 600;

    // Painting a tree from its drawing takes milliseconds, and a tile holds a hundred of them.
    private static readonly ConcurrentDictionary<(Picture Picture, float Density), Lazy<SKImage>> s_prints = [];
    private static readonly SKSamplingOptions s_sampling = new(SKFilterMode.Linear);

    private readonly Stamp[] m_stamps;
    private readonly Vector2 m_corner;
    private readonly List<Rect> m_strips = [];

    public SceneryTile(string name, (int Column, int Row) place, Stamp[] stamps)
    {
        var square = new Rect(place.Column * Side, place.Row * Side, Side, Side);
        (Name, m_stamps, m_corner) = (name, stamps, square.Min - new Vector2(Bleed));
        for (var y = square.Y; y < square.Max.Y; y += StripHeight)
        {
            AddStrip(square with { Y = y, Height = StripHeight });
        }
    }

    public override string Name { get; }

    public override Vector2 Size => new(Side + 2 * Bleed);

    /// <summary>Lists only the strips that have something on them, to spare the renderer the empty corners.</summary>
    public void Draw(DrawList list)
    {
        foreach (var exact in m_strips)
        {
            // A hair of overlap: an edge that falls on a pixel's centre may otherwise round away from both neighbours.
            var strip = exact.Inflate(0.05f);
            var local = new Rect(new Vector2(strip.X, -strip.Max.Y) / Screen.PixelsPerUnit, strip.Size / Screen.PixelsPerUnit);
            list.Add(this, new Rect(strip.Min - m_corner, strip.Size), local, Color.White);
        }
    }

    public override void Paint(SKCanvas canvas)
    {
        var tileDensity = canvas.TotalMatrix.ScaleX;
        canvas.Translate(-m_corner.X, -m_corner.Y);
        foreach (var (picture, bounds, scale) in m_stamps.Select(stamp => (stamp.Picture, stamp.Bounds, stamp.Scale)))
        {
            canvas.Save();
            canvas.Translate(bounds.X, bounds.Y);
            canvas.Scale(scale);
            if (picture.Size.X * picture.Size.Y > LargestPrint)
            {
                picture.Paint(canvas);
            }
            else
            {
                var density = PrintDensity(tileDensity * scale);
                canvas.Scale(1 / density);
                canvas.DrawImage(PrintOf(picture, density), 0, 0, s_sampling);
            }

            canvas.Restore();
        }
    }

    /// <summary>A power of two, so that few prints serve all sizes; finer than needed while that costs little memory.</summary>
    private static float PrintDensity(float shown) => float.Exp2(MathF.Ceiling(MathF.Log2(shown) + (shown < 0.8f ? 0.2f : -0.3f)));

    private static SKImage PrintOf(Picture picture, float density) => s_prints.GetOrAdd((picture, density), _ => new Lazy<SKImage>(() =>
    {
        var size = Vector2.Round(picture.Size * density, MidpointRounding.ToPositiveInfinity);
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Scale(density);
        picture.Paint(surface.Canvas);
        return surface.Snapshot();
    })).Value;

    private void AddStrip(Rect band)
    {
        var (left, right) = (float.MaxValue, float.MinValue);
        foreach (var stamp in m_stamps.Where(stamp => stamp.Bounds.Overlaps(band)))
        {
            (left, right) = (MathF.Min(left, stamp.Bounds.X), MathF.Max(right, stamp.Bounds.Max.X));
        }

        if (left >= right)
        {
            return;
        }

        var strip = band.Intersect(band with { X = MathF.Floor(left), Width = MathF.Ceiling(right) - MathF.Floor(left) });
        if (m_strips is [.., var above] && above.X == strip.X && above.Width == strip.Width && above.Max.Y == strip.Y)
        {
            m_strips[^1] = above with { Height = above.Height + strip.Height };
        }
        else
        {
            m_strips.Add(strip);
        }
    }
}
