using SkiaSharp;

namespace Brackmoor.Engine;

/// <summary>Something that quads can show: an immutable drawing that a renderer rasterises once and keeps.</summary>
public abstract class Picture
{
    /// <summary>What the picture is, for logs and tests: an asset path or a text.</summary>
    public abstract string Name { get; }

    /// <summary>The native size in screen pixels.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>The point that a sprite puts on its position, in pixels from the top left corner.</summary>
    public virtual Vector2 Origin => Size / 2;

    /// <summary>The borders that keep their size when the picture is stretched; zero for a plain picture.</summary>
    public virtual Insets Slice => default;

    /// <summary>Draws the picture from (0, 0) to <see cref="Size"/>, y down. May run on any thread.</summary>
    public abstract void Paint(SKCanvas canvas);
}
