/*
 * Rasterises a frame's quads on the CPU. Save encodes what Render returns; Render resolves the
 * quads to rasters through one shared cache, and Draw puts them on the canvas in list order, so
 * later quads cover earlier ones.
 */
using SkiaSharp;

namespace Brackmoor.Engine;

/// <summary>Draws a frame's quads without a display, the same way as the window does.</summary>
public static class Screenshot
{
    private static readonly RasterCache s_rasters = new(exact: true);
    private static readonly SKSamplingOptions s_bilinear = new(SKFilterMode.Linear);
    private static readonly Lock s_lock = new();

    /// <summary>Writes a PNG, making its folder if need be; at a scale of 1 it is 1080x1920.</summary>
    public static void Save(ReadOnlySpan<Quad> quads, string path, float scale = 0.5f)
    {
        using var bitmap = Render(quads, scale);
        using var pixels = bitmap.PeekPixels();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        using var file = File.Create(path);
        if (!pixels.Encode(file, new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 3)))
        {
            throw new IOException($"The screenshot '{path}' could not be written.");
        }
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose it. The default scale gives 540x960.
    /// </summary>
    public static SKBitmap Render(ReadOnlySpan<Quad> quads, float scale = 0.5f)
    {
        var size = Vector2.Round(Screen.Size * scale);
        var bitmap = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        // The scale and the list behind the resolved span belong to the shared cache, so the lock
        // must last until the final quad is drawn.
        lock (s_lock)
        {
            s_rasters.DisplayScale = scale;
            foreach (ref readonly var quad in s_rasters.Resolve(quads))
            {
                Draw(canvas, quad);
            }
        }

        return bitmap;
    }

    private static void Draw(SKCanvas canvas, in RasterQuad quad)
    {
        // No anti-aliasing: like the GPU, a quad takes the pixels whose centres it covers, so neighbours meet without a seam.
        using var paint = new SKPaint { BlendMode = quad.Additive ? SKBlendMode.Plus : SKBlendMode.SrcOver };
        canvas.Save();
        canvas.ClipRect(quad.Clip.ToSkia());
        if (quad.Raster?.Image is { } image)
        {
            // Takes raster pixels to the unit square that the transform expects: with a source at
            // (10, 20) of 40x10, pixel (30, 25) becomes (0.5, 0.5).
            var fromSource = Matrix3x2.CreateTranslation(-quad.Source.Min) * Matrix3x2.CreateScale(Vector2.One / quad.Source.Size);
            using var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, s_bilinear);
            // White would multiply by one, so it needs no filter.
            using var tint = quad.Tint == Color.White
                ? null
                : SKColorFilter.CreateBlendMode((SKColor)quad.Tint.ToSkia(), SKBlendMode.Modulate);
            paint.Shader = shader;
            paint.ColorFilter = tint;
            canvas.Concat((fromSource * quad.Transform).ToSkia());
            canvas.DrawRect(quad.Source.ToSkia(), paint);
        }
        else
        {
            paint.ColorF = quad.Tint.ToSkia();
            canvas.Concat(quad.Transform.ToSkia());
            canvas.DrawRect(0, 0, 1, 1, paint);
        }

        canvas.Restore();
    }
}
