namespace Brackmoor.Engine;

/// <summary>A picture over a rectangle, nine-sliced if the picture has borders.</summary>
public class Image : Widget
{
    public Image(Picture? picture = null)
    {
        Picture = picture;
        SetNativeSize();
    }

    public Image(string path) : this(Assets.Picture(path))
    {
    }

    public Picture? Picture { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the picture is fitted into the rectangle instead of stretched over it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>How much of the width is covered, from the left, 0 to 1.</summary>
    public float Fill { get; set; } = 1;

    public virtual void SetNativeSize() => Size = Picture?.Size ?? Size;

    protected override void Draw(DrawList list)
    {
        if (Picture is not { } picture)
        {
            return;
        }

        var (rect, size) = (Rect, picture.Size);
        if (KeepsAspect)
        {
            rect = Rect.Around(rect.Center, size * MathF.Min(rect.Width / size.X, rect.Height / size.Y));
        }

        var fill = Math.Clamp(Fill, 0, 1);
        rect = rect with { Width = rect.Width * fill };
        if (picture.Slice == default || KeepsAspect)
        {
            list.Add(picture, new Rect(0, 0, size.X * fill, size.Y), rect, Color);
        }
        else if (!rect.IsEmpty)
        {
            list.AddSliced(picture, rect, Color);
        }
    }
}

/// <summary>A rectangle of one flat colour.</summary>
public class Solid(Color color) : Widget
{
    public Color Color { get; set; } = color;

    protected override void Draw(DrawList list) => list.Fill(Rect, Color);
}
