using SkiaSharp;

namespace Brackmoor.Bundle;

/// <summary>The game's icon, the same picture that the window shows, painted at the sizes that a system's icon files hold.</summary>
public static class IconArt
{
    public const string PicturePath = "Assets/Game/UI/Icons/window.png";

    /// <summary>The sizes of a Windows icon: Explorer's lists, its views and a shortcut on a 100 to 200 % display.</summary>
    public static readonly int[] WindowsSizes = [16, 24, 32, 48, 64, 128, 256];

    /// <summary>Below this side the picture is painted larger and brought down, four times as large.</summary>
    private const int SharpFrom = 64, Oversample = 4;

    public static Picture Picture => Assets.Picture(PicturePath) ?? throw new InvalidOperationException($"The package has no {PicturePath}.");

    /// <summary>The picture at a square size, unpremultiplied BGRA, as both icon formats store it.</summary>
    public static SKBitmap Paint(Picture picture, int size)
    {
        var bitmap = new SKBitmap(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        using var surface = SKSurface.Create(bitmap.Info.WithAlphaType(SKAlphaType.Premul));
        surface.Canvas.Clear(SKColors.Transparent);
        if (size >= SharpFrom)
        {
            surface.Canvas.Scale(size / picture.Size.X, size / picture.Size.Y);
            picture.Paint(surface.Canvas);
        }
        else
        {
            // Painted straight at a small size, each pixel is the mean of what it covers, and the outlines melt into what they
            // bound. Painted larger and brought down with a sharp cubic, the outlines keep their edge.
            var large = size * Oversample;
            using var painted = SKSurface.Create(new SKImageInfo(large, large, SKColorType.Bgra8888, SKAlphaType.Premul));
            painted.Canvas.Clear(SKColors.Transparent);
            painted.Canvas.Scale(large / picture.Size.X, large / picture.Size.Y);
            picture.Paint(painted.Canvas);
            using var image = painted.Snapshot();
            surface.Canvas.DrawImage(image, new SKRect(0, 0, size, size), new SKSamplingOptions(SKCubicResampler.CatmullRom));
        }

        surface.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        return bitmap;
    }



    public static byte[] Png(Picture picture, int size)
    {
        using var image = Paint(picture, size);
        return Png(image);
    }

    public static byte[] Png(SKBitmap bitmap)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>The size of a PNG, or null for bytes that are no PNG or do not decode.</summary>
    public static (int Width, int Height)? PngSize(ReadOnlySpan<byte> bytes)
    {
        if (!bytes.StartsWith(PngSignature))
        {
            return null;
        }

        using var bitmap = SKBitmap.Decode(bytes);
        return bitmap is null ? null : (bitmap.Width, bitmap.Height);
    }

    /// <summary>Whether some pixel can be seen: a picture that failed to paint is clear throughout.</summary>
    public static bool IsPainted(ReadOnlySpan<byte> png)
    {
        using var bitmap = SKBitmap.Decode(png);
        return bitmap is not null && bitmap.Pixels.Any(pixel => pixel.Alpha > 0);
    }

    public static ReadOnlySpan<byte> PngSignature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];
}
