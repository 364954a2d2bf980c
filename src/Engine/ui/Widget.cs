namespace Brackmoor.Engine;

/// <summary>Named points of a rectangle, as fractions of its size.</summary>
public static class Anchor
{
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Center = new(0.5f, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 BottomRight = new(1, 0);
}

/// <summary>A rectangle of the interface, anchored in its parent's rectangle; by default centred in it.</summary>
public class Widget(string? name = null) : Node(name)
{
    public Widget(float width, float height) : this() => Size = new Vector2(width, height);

    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point of the rectangle that is its position, and that it scales and turns about.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>The size, or for a stretched widget what it adds to the span between its anchors.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Whether the widget stops the pointer from reaching what lies behind it.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>While false, nothing in this widget reacts to the pointer, though it still catches it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether what lies under this widget is drawn and hit only inside its rectangle.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>Whether rows, columns and grids leave this widget to its own anchors.</summary>
    public bool IgnoresLayout { get; set; }

    public bool IsInteractable => Interactable && Parent?.GetInParents<Widget>()?.IsInteractable != false;

    /// <summary>The rectangle in the widget's own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = AnchorMin == AnchorMax ? Size : Size + ParentRect.Size * (AnchorMax - AnchorMin);
            return new Rect(-Pivot * size, size);
        }
    }

    public Rect ScreenRect => Rect.Transform(ToScreen);

    private protected override Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentRect;
            return parent.Min + parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
        }
    }

    private Rect ParentRect => Parent is Widget parent ? parent.Rect : default;

    public virtual bool ContainsScreenPoint(Vector2 point) => Rect.Contains(ScreenToLocal(point));

    protected override void Adjust(ref DrawState state)
    {
        if (ClipsChildren)
        {
            state.Clip = state.Clip.Intersect(Rect.Transform(state.Transform));
        }
    }
}

/// <summary>Interface that stands in the world, such as a bar over a figure: inside it, lengths are pixels.</summary>
public class WorldCanvas(string? name = null) : Node(name)
{
    private protected override float UnitScale => 1 / Screen.PixelsPerUnit;

    protected override void Adjust(ref DrawState state) => state.PixelSize = 1;
}
