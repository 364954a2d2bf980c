using SkiaSharp;

namespace Brackmoor.Engine;

/// <summary>The pixels of one picture at one scale: first only wished for, then ordered, then ready.</summary>
public sealed class Raster : IDisposable
{
    private readonly TaskCompletionSource m_painted = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int m_claimed;

    internal Raster(Picture picture, float scale)
    {
        Picture = picture;
        Scale = scale;
        Width = Math.Max(1, (int)MathF.Ceiling(picture.Size.X * scale - 0.01f));
        Height = Math.Max(1, (int)MathF.Ceiling(picture.Size.Y * scale - 0.01f));

        // A drawing is stretched to fill its last row and column, or tiles would show seams. A text is not, to stay crisp.
        Density = picture is TextPicture ? new Vector2(scale) : new Vector2(Width, Height) / picture.Size;
    }

    public Picture Picture { get; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Premultiplied BGRA; null before it is painted and after a texture has taken its place.</summary>
    public SKImage? Image { get; private set; }

    /// <summary>A renderer's own copy of the pixels, which is disposed with the raster.</summary>
    public IDisposable? Texture { get; private set; }

    internal float Scale { get; }

    /// <summary>Raster pixels for each pixel of the picture.</summary>
    internal Vector2 Density { get; }

    internal Task Painted => m_painted.Task;
    internal bool IsReady => m_painted.Task.IsCompleted;
    internal long Bytes => IsOrdered ? 4L * Width * Height : 0;
    internal bool IsOrdered { get; set; }
    internal bool WasAwaited { get; set; }
    internal int WishedSince { get; set; }
    internal int LastUsed { get; set; }

    /// <summary>Hands the pixels over to a texture, so that they are not held twice.</summary>
    public void MoveTo(IDisposable texture)
    {
        Texture = texture;
        Image?.Dispose();
        Image = null;
    }

    public void Dispose()
    {
        Image?.Dispose();
        Texture?.Dispose();
    }

    /// <summary>Paints the pixels, unless another thread has begun to.</summary>
    internal void Paint()
    {
        if (Interlocked.Exchange(ref m_claimed, 1) == 1)
        {
            return;
        }

        try
        {
            using var surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
            surface.Canvas.Scale(Density.X, Density.Y);
            Picture.Paint(surface.Canvas);
            Image = surface.Snapshot();
        }
        catch (Exception error)
        {
            Log.Error($"The picture '{Picture.Name}' cannot be painted: {error}");
        }

        m_painted.SetResult();
    }
}
