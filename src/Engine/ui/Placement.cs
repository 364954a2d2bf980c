namespace Brackmoor.Engine;

/// <summary>Short ways to place a node from inside a nested initialiser.</summary>
public static class Placement
{
    public static T At<T>(this T node, float x, float y) where T : Node
    {
        node.Position = new Vector2(x, y);
        return node;
    }

    /// <summary>Lays a point of the widget on the same point of its parent, moved by an offset; layouts then leave it alone.</summary>
    public static T Pin<T>(this T widget, Vector2 anchor, float x = 0, float y = 0) where T : Widget
    {
        widget.AnchorMin = widget.AnchorMax = widget.Pivot = anchor;
        widget.IgnoresLayout = true;
        return widget.At(x, y);
    }

    /// <summary>Makes the widget cover its parent, less a margin.</summary>
    public static T Stretch<T>(this T widget, float margin = 0) where T : Widget => widget.Stretch(new Insets(margin));

    public static T Stretch<T>(this T widget, Insets margin) where T : Widget
    {
        (widget.AnchorMin, widget.AnchorMax, widget.Pivot) = (Vector2.Zero, Vector2.One, Anchor.Center);
        widget.Size = -new Vector2(margin.Horizontal, margin.Vertical);
        widget.IgnoresLayout = true;
        return widget.At((margin.Left - margin.Right) / 2, (margin.Bottom - margin.Top) / 2);
    }

    public static T Sized<T>(this T widget, float width, float height) where T : Widget
    {
        widget.Size = new Vector2(width, height);
        return widget;
    }

    public static T Padded<T>(this T group, Insets padding) where T : LayoutGroup
    {
        group.Padding = padding;
        return group;
    }

    public static T Aligned<T>(this T group, Vector2 anchor) where T : LayoutGroup
    {
        group.Align = anchor;
        return group;
    }

    public static T Scaled<T>(this T node, float scale) where T : Node
    {
        node.Scale = new Vector2(scale);
        return node;
    }

    public static T Named<T>(this T node, string name) where T : Node
    {
        node.Name = name;
        return node;
    }

    public static T Hidden<T>(this T node) where T : Node
    {
        node.Active = false;
        return node;
    }

    /// <summary>Adds children to a node that already exists, such as one held in a field.</summary>
    public static T With<T>(this T node, params ReadOnlySpan<Node> children) where T : Node
    {
        foreach (var child in children)
        {
            node.Add(child);
        }

        return node;
    }
}
