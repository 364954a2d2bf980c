using System.Runtime.InteropServices;

namespace Brackmoor.Engine;

/// <summary>What a node inherits from its ancestors when it is drawn.</summary>
public struct DrawState(Matrix3x2 transform, float pixelSize)
{
    /// <summary>Maps the node's local space to the screen.</summary>
    public Matrix3x2 Transform = transform;

    /// <summary>Local units per picture pixel: a hundredth in the world, one in the interface.</summary>
    public float PixelSize = pixelSize;

    public Color Tint = Color.White;
    public Rect Clip = Screen.Bounds;
    public int Order;
}

/// <summary>Gathers the quads of one frame, leaves out those off screen, and puts the rest in drawing order.</summary>
public sealed class DrawList
{
    private readonly List<Quad> m_unsorted = [];
    private readonly List<long> m_keys = [];
    private readonly List<Quad> m_quads = [];

    /// <summary>The state of the node being drawn.</summary>
    public DrawState State;

    /// <summary>The finished frame, back to front.</summary>
    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(m_quads);

    /// <summary>Whether any of a local rectangle is on screen; lets a costly node skip its work.</summary>
    public bool IsVisible(Rect local) => local.Transform(State.Transform).Overlaps(State.Clip);

    public void Fill(Rect local, Color color) => Add(null, default, local, color);

    /// <summary>Stretches the whole picture over a local rectangle.</summary>
    public void Add(Picture picture, Rect local, Color tint) => Add(picture, new Rect(default, picture.Size), local, tint);

    /// <summary>Stretches a part of the picture (in its pixels, y down) over a local rectangle.</summary>
    public void Add(Picture? picture, Rect source, Rect local, Color tint)
    {
        if (!local.IsEmpty)
        {
            Add(picture, source, new Matrix3x2(local.Width, 0, 0, -local.Height, local.X, local.Y + local.Height), tint);
        }
    }

    /// <summary>Draws the picture at its native size around its origin, moved by a transform in pixels, y up.</summary>
    public void AddAtOrigin(Picture picture, in Matrix3x2 placement, Color tint, bool additive = false)
    {
        var (size, origin) = (picture.Size, picture.Origin);
        var unitToPixels = new Matrix3x2(size.X, 0, 0, -size.Y, -origin.X, origin.Y);
        Add(picture, new Rect(default, size), unitToPixels * placement * Matrix3x2.CreateScale(State.PixelSize), tint, additive);
    }

    /// <summary>Draws any parallelogram: the transform maps the unit square, (0, 0) at the source's top left, to local space.</summary>
    public void Add(Picture? picture, Rect source, in Matrix3x2 unitToLocal, Color tint, bool additive = false)
    {
        var transform = unitToLocal * State.Transform;
        tint *= State.Tint;
        if (tint.A > 0 && transform.GetDeterminant() != 0 && new Rect(0, 0, 1, 1).Transform(transform).Overlaps(State.Clip))
        {
            m_keys.Add((long)State.Order << 32 | (uint)m_unsorted.Count);
            m_unsorted.Add(new Quad(picture, source, transform, tint, State.Clip, additive));
        }
    }

    /// <summary>Stretches the picture over a local rectangle while its borders keep their shape.</summary>
    public void AddSliced(Picture picture, Rect local, Color tint)
    {
        var (size, slice) = (picture.Size, picture.Slice);

        // A picture sliced along one axis scales its borders with the other; borders that do not fit shrink together.
        var scale = slice.Vertical == 0 ? local.Height / size.Y : slice.Horizontal == 0 ? local.Width / size.X : 1;
        AddSliced(picture, local, tint, slice, MathF.Min(scale, MathF.Min(local.Width / slice.Horizontal, local.Height / slice.Vertical)));
    }

    /// <summary>Stretches the picture over a local rectangle while the given borders are drawn at a fixed scale.</summary>
    public void AddSliced(Picture picture, Rect local, Color tint, Insets slice, float scale)
    {
        var size = picture.Size;
        ReadOnlySpan<float> sourceX = [0, slice.Left, size.X - slice.Right, size.X];
        ReadOnlySpan<float> sourceY = [0, slice.Top, size.Y - slice.Bottom, size.Y];
        ReadOnlySpan<float> x = [local.X, local.X + slice.Left * scale, local.Max.X - slice.Right * scale, local.Max.X];
        ReadOnlySpan<float> y = [local.Max.Y, local.Max.Y - slice.Top * scale, local.Y + slice.Bottom * scale, local.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                var source = Rect.Between(new(sourceX[column], sourceY[row]), new(sourceX[column + 1], sourceY[row + 1]));
                Add(picture, source, Rect.Between(new(x[column], y[row + 1]), new(x[column + 1], y[row])), tint);
            }
        }
    }

    internal void Clear() => m_quads.Clear();

    /// <summary>Sorts what was added since the last call, and puts it in front of everything before.</summary>
    internal void FinishLayer()
    {
        m_keys.Sort();
        foreach (var key in m_keys)
        {
            m_quads.Add(m_unsorted[(int)key]);
        }

        m_keys.Clear();
        m_unsorted.Clear();
    }
}
