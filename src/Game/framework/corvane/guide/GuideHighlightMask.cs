namespace Corvane;

/// <summary>A spotlight that follows a widget, cut off at the edge of the list that the widget lies in.</summary>
public sealed class GuideHighlightMask : Spotlight
{
    /// <summary>The hole is a little smaller than its target, so that no gap shows around it.</summary>
    private const float HalfExtent = 0.49f;

    public enum Shape
    {
        NONE,
        Square,
        Circle,
        CircleSquare,
    }

    public Shape shape { get; set; } = Shape.Square;

    /// <summary>How round the corners of <see cref="Shape.CircleSquare"/> are, from 0 to 1.</summary>
    public float radiumRadio { get; set; } = 1;

    public Widget? target { get; set; }

    protected override void OnFrame()
    {
        if (target is null || shape == Shape.NONE)
        {
            First = default;
            return;
        }

        var viewPort = RectTransformHelper.GetRectTransformViewPort(target);
        var rect = Rect.Around(viewPort.Center, viewPort.Size * 2 * HalfExtent);
        if (target.GetInParents<ScrollView>() is { } list)
        {
            rect = rect.Intersect(RectTransformHelper.GetRectTransformViewPort(list));
        }

        rect = Rect.Between(ScreenToLocal(rect.Min * Screen.Size), ScreenToLocal(rect.Max * Screen.Size));
        var radius = MathF.Min(rect.Width, rect.Height) / 2;
        First = rect.IsEmpty ? default
            : shape == Shape.Circle ? Hole.Circle(rect.Center, radius)
            : new Hole(rect, shape == Shape.CircleSquare ? radius * radiumRadio : 0);
    }
}
