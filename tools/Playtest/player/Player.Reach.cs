/*
 * Turns a Target into a screen point for a finger, moving a list or the camera first when the node
 * is out of reach. Reach picks a candidate, BringIntoView swipes it closer through ScrollTowards
 * for UI nodes or PanTowards for others, and AwaitRest lets a widget stop before its point is
 * taken. The swipes go through Drag, which calls Reach again, but with plain points that return at
 * once, so the search does not nest.
 */
namespace Brackmoor.Playtest;

public sealed partial class Player
{
    // How long a player waits for a thing to appear or to be uncovered before giving up.
    private const double PatienceSeconds = 3;
    private const int MaxSwipes = 30;
    private const float MinSwipe = 30;

    /// <summary>Where the thing is on screen now, even if something covers it.</summary>
    public Vector2 PointOf(Target what)
    {
        if (what.Point is { } point)
        {
            return point;
        }

        var node = what.Node ?? Find(what.Description);
        return Aim.At(node) ?? Aim.CenterOf(node);
    }

    /// <summary>A point at which a finger lands on the thing, after waiting for it and dragging it into view as needed.</summary>
    public Vector2 Reach(Target what)
    {
        if (what.Point is { } given)
        {
            return given;
        }

        // Only the 0.1 s pauses count towards the patience; game time spent on swipes comes on
        // top.
        for (var waited = 0.0; waited < PatienceSeconds; waited += 0.1)
        {
            var found = what.Candidates();
            if ((found.Find(node => Aim.At(node) is not null) ?? found.Find(BringIntoView)) is { } node)
            {
                AwaitRest(node);
                // Asked again because the node may have died or been covered while it came to
                // rest.
                if (node.IsLive && Aim.At(node) is { } point)
                {
                    return point;
                }
            }

            game.RunSmoothly(0.1);
        }

        throw Failure(what.Candidates() is [.., var last]
            ? $"Cannot touch '{what.Description}' ({last.ScenePath}): {Aim.Obstacle(last)}"
            : $"There is no '{what.Description}'");
    }

    /// <summary>
    /// The nearest handler, from the topmost widget upwards, that wants this direction; a nested
    /// list can thus take the drag before the outer one.
    /// </summary>
    private static IDragHandler? DraggedAt(Vector2 point, Vector2 direction)
    {
        for (Node? node = UIRay.Top(point); node is not null; node = node.Parent)
        {
            if (node.Get<IDragHandler>() is { } handler && handler.WantsDrag(direction))
            {
                return handler;
            }
        }

        return null;
    }

    /// <summary>Gives a control that is still sliding in a moment to arrive.</summary>
    private void AwaitRest(Node node)
    {
        // So far off that the first comparison always lets a frame run.
        var last = new Vector2(float.MaxValue);
        for (var i = 0; i < 30 && node is Widget && Vector2.Distance(last, Aim.CenterOf(node)) > 2; i++)
        {
            last = Aim.CenterOf(node);
            game.Step();
        }
    }

    private bool BringIntoView(Node node)
    {
        for (var i = 0; i < MaxSwipes && node.IsLive; i++)
        {
            var before = Aim.CenterOf(node);
            var swiped = node.IsUI ? ScrollTowards(node) : PanTowards(node);
            if (swiped && Aim.At(node) is not null && Sight.WindowOf(node).Contains(Aim.CenterOf(node)))
            {
                return true;
            }

            // A shift under 15 means that the list or camera has hardly followed, so more swipes
            // would not help.
            if (!swiped || Vector2.Distance(before, Aim.CenterOf(node)) < MinSwipe / 2)
            {
                break;
            }
        }

        return false;
    }

    private bool ScrollTowards(Node node)
    {
        var point = Aim.CenterOf(node);
        // Innermost list first; an outer one gets its turn when the inner has no grip or the node
        // is already near its middle.
        for (var list = node.Parent?.GetInParents<ScrollView>(); list is not null; list = list.Parent?.GetInParents<ScrollView>())
        {
            var (view, handler) = (list.ScreenRect, list);
            // Along the list's own axis only: a vertical view 400 high allows at most 280 per
            // swipe.
            var longest = 0.7f * view.Size * (list.IsHorizontal ? Vector2.UnitX : Vector2.UnitY);
            var way = Vector2.Clamp(view.Center - point, -longest, longest);
            // The grip lying furthest back against the movement comes first, which leaves the
            // finger the most room.
            var grips = Aim.SpotsIn(view).Where(spot => DraggedAt(spot, way) == handler).OrderBy(spot => Vector2.Dot(spot, way));
            if (Swipe(Aim.First(grips), way))
            {
                return true;
            }
        }

        return false;
    }

    private bool PanTowards(Node node)
    {
        if (Camera.Main is not PanCamera camera)
        {
            return false;
        }

        // The barest spot is taken hold of, so that the finger picks nothing up.
        var way = Vector2.Clamp(Screen.Bounds.Center - Aim.CenterOf(node), -0.4f * Screen.Size, 0.4f * Screen.Size);
        // The finger must also end on the screen, so the grip depends on the way.
        var grips = Aim.SpotsIn(Screen.Bounds).Where(spot => UIRay.Top(spot) is null && Screen.Bounds.Contains(spot + way));
        return Swipe(Aim.First(grips.OrderBy(spot => Collider.AllAt(camera.ScreenToWorld(spot)).Count)), way);
    }

    private bool Swipe(Vector2? grip, Vector2 way)
    {
        if (grip is not { } start || way.Length() < MinSwipe)
        {
            return false;
        }

        Drag(start, start + way);
        return true;
    }
}
