namespace Brackmoor.Playtest;

/// <summary>Where on the screen a finger reaches a node.</summary>
public static class Aim
{
    // Spots across a thing as shares of its size, from the middle outwards.
    private static readonly Vector2[] s_spots =
    [
        .. Enumerable.Range(0, 49).Select(i => new Vector2(i % 7 - 3, i / 7 - 3) * 0.14f).OrderBy(spot => spot.LengthSquared()),
    ];

    /// <summary>The middle of the node on the screen, whether or not it can be reached there.</summary>
    public static Vector2 CenterOf(Node node) => AreaOf(node).Center;

    /// <summary>The most central point at which a tap lands on the node, if there is one.</summary>
    public static Vector2? At(Node node)
    {
        var (window, collider) = (Sight.WindowOf(node), ColliderOf(node));
        var free = SpotsIn(AreaOf(node)).Where(point => window.Contains(point) && WidgetOver(node, point) is null);
        if (collider is null || Camera.Main is not { } camera)
        {
            return First(free);
        }

        // Best clear of every other thing; failing that, the game may well ask this layer first.
        return First(free.Where(point => IsClear(node, Collider.AllAt(camera.ScreenToWorld(point)))))
            ?? First(free.Where(point => Collider.At(camera.ScreenToWorld(point))?.Node.IsWithin(node) == true))
            ?? First(free.Where(point => Collider.At(camera.ScreenToWorld(point), collider.Layer)?.Node.IsWithin(node) == true));
    }

    /// <summary>Why the node cannot be reached.</summary>
    public static string Obstacle(Node node)
    {
        var point = CenterOf(node);
        if (!Sight.WindowOf(node).Contains(point))
        {
            return $"it lies out of view at {point.X:F0},{point.Y:F0}";
        }

        var other = WidgetOver(node, point) ?? (Camera.Main is { } camera ? Collider.At(camera.ScreenToWorld(point))?.Node : null);
        return $"the finger would land on {other?.ToString() ?? "nothing"}";
    }

    internal static IEnumerable<Vector2> SpotsIn(Rect area) => s_spots.Select(spot => area.Center + spot * area.Size);

    internal static Vector2? First(IEnumerable<Vector2> points) => points.Cast<Vector2?>().FirstOrDefault();

    /// <summary>In front, and with nothing behind it that the town would give the tap to, such as a miner behind a house.</summary>
    private static bool IsClear(Node node, List<Collider> hits) =>
        hits is [var front, ..] && front.Node == node && InputManager.SortRayCastHit(hits) == front;

    private static Widget? WidgetOver(Node node, Vector2 point) =>
        UIRay.Top(point) is { } top && !top.IsWithin(node) && (node is not Widget || Sight.IsInFront(top, node)) ? top : null;

    private static Collider? ColliderOf(Node node) =>
        node.IsUI || node is Widget ? null : node.GetAll<Collider>().Find(collider => collider.Enabled && collider.Node.IsLive);

    private static Rect AreaOf(Node node)
    {
        if (ColliderOf(node) is { } collider)
        {
            var bounds = Rect.Between(collider.Outline.Aggregate(Vector2.Min), collider.Outline.Aggregate(Vector2.Max));
            return bounds.Transform(collider.Node.ToScreen);
        }

        return node.GetAll<Widget>().Find(widget => widget.IsLive && !widget.Rect.IsEmpty)?.ScreenRect
            ?? new Rect(node.ScreenPosition, default);
    }
}
