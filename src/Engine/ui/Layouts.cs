namespace Brackmoor.Engine;

/// <summary>An image, possibly empty, that places its active children and sizes itself around them.</summary>
public abstract class LayoutGroup(float gap) : Image
{
    public float Gap { get; set; } = gap;

    public Insets Padding { get; set; }

    /// <summary>The least size that the group takes, however little it holds.</summary>
    public Vector2 MinSize { get; set; }

    /// <summary>Where the children gather in the room that is left over, as an <see cref="Anchor"/>.</summary>
    public Vector2 Align { get; set; } = Anchor.Center;

    /// <summary>The child at an index, if the group is to place it.</summary>
    protected Widget? Placed(int index) => Children[index] is Widget { Active: true, IgnoresLayout: false } child ? child : null;

    /// <summary>Sizes the group around its content and gives the rectangle that the content takes in it.</summary>
    protected Rect Wrap(Vector2 content)
    {
        var padding = new Vector2(Padding.Horizontal, Padding.Vertical);
        if (AnchorMin == AnchorMax)
        {
            Size = Vector2.Max(MinSize, content + padding);
        }

        return new Rect(new Vector2(Padding.Left, Padding.Bottom) + (Rect.Size - padding - content) * Align, content);
    }

    /// <summary>Puts a child's lower left corner at a point measured from the group's.</summary>
    protected static void Place(Widget child, Vector2 corner)
    {
        child.AnchorMin = child.AnchorMax = Anchor.BottomLeft;
        child.Position = corner + child.Size * child.Pivot;
    }
}

/// <summary>Children side by side along one axis.</summary>
public abstract class Line(float gap, Vector2 axis) : LayoutGroup(gap)
{
    protected override void OnLayout()
    {
        var across = Vector2.One - Vector2.Abs(axis);
        var (length, breadth) = (-Gap, 0f);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Placed(i) is { } child)
            {
                length += Extent(child) + Gap;
                breadth = MathF.Max(breadth, Vector2.Dot(child.Size, across));
            }
        }

        var area = Wrap(Vector2.Abs(axis) * MathF.Max(0, length) + across * breadth);
        var passed = 0f;
        for (var i = 0; i < Children.Count; i++)
        {
            if (Placed(i) is { } child)
            {
                var room = area.Size - child.Size;
                var start = axis.X > 0 ? new Vector2(0, room.Y * Align.Y) : new Vector2(room.X * Align.X, room.Y);
                Place(child, area.Min + start + axis * passed);
                passed += Extent(child) + Gap;
            }
        }
    }

    private float Extent(Widget child) => MathF.Abs(Vector2.Dot(child.Size, axis));
}

/// <summary>Children from left to right.</summary>
public class Row(float gap = 0) : Line(gap, Vector2.UnitX);

/// <summary>Children from top to bottom.</summary>
public class Column(float gap = 0) : Line(gap, -Vector2.UnitY);

/// <summary>Children in equal cells, filled row by row from the top left.</summary>
public class Grid(int columns, float gap = 0) : LayoutGroup(gap)
{
    protected override void OnLayout()
    {
        var (cell, count) = (Vector2.Zero, 0);
        for (var i = 0; i < Children.Count; i++)
        {
            if (Placed(i) is { } child)
            {
                (cell, count) = (Vector2.Max(cell, child.Size), count + 1);
            }
        }

        var step = cell + new Vector2(Gap);
        var cells = new Vector2(Math.Min(count, columns), (count + columns - 1) / columns);
        var area = Wrap(Vector2.Max(Vector2.Zero, cells * step - new Vector2(Gap)));
        for (int i = 0, place = 0; i < Children.Count; i++)
        {
            if (Placed(i) is { } child)
            {
                var (row, column) = Math.DivRem(place++, columns);
                Place(child, area.Min + new Vector2(column, cells.Y - 1 - row) * step + (cell - child.Size) / 2);
            }
        }
    }
}
