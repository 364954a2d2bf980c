namespace Game.Main1;

/// <summary>Carries a figure from point to point at a steady speed, in world units a second.</summary>
public sealed class GridWalker(float speed)
{
    private readonly Queue<Vector2> m_waypoints = [];

    public bool HasArrived => m_waypoints.Count == 0;

    /// <summary>The cell under a point, or the one on the town's upper edge below a point that lies among the mountains.</summary>
    public static RowColData NearestCell(Vector2 point)
    {
        var cell = BuildingGameUtils.WorldPosChangeToRowColData(point);
        return new RowColData(Math.Max(cell.Row, 0), Math.Max(cell.Col, 0));
    }

    /// <summary>The way round the buildings from a point to a cell; null when there is none, or the point is not by unlocked land.</summary>
    public static List<RowColData>? PathFrom(Vector2 point, RowColData goal) =>
        BuildingGameUtils.DataGridManager.GetGridData(NearestCell(point)) is { } start
            ? BuildingGameUtils.SearchPath(start.rowColData, goal)
            : null;

    /// <summary>Starts a walk through the centres of a path's cells, listed from the goal back to the start, and on to a last point.</summary>
    public void Follow(List<RowColData>? path, Vector2? lastPoint = null)
    {
        m_waypoints.Clear();
        for (var i = (path?.Count ?? 0) - 1; path != null && i >= 0; i--)
        {
            m_waypoints.Enqueue(path[i].Center());
        }

        if (lastPoint is { } point)
        {
            m_waypoints.Enqueue(point);
        }
    }

    public void HeadStraightFor(Vector2 target) => Follow(null, target);

    /// <summary>Where the figure stands after a frame; however long that is, it keeps to the path and stops at its end.</summary>
    public Vector2 Step(Vector2 position, float seconds)
    {
        var reach = speed * seconds;
        while (m_waypoints.TryPeek(out var target))
        {
            var distance = Vector2.Distance(position, target);
            if (distance > reach)
            {
                return Vector2.Lerp(position, target, reach / distance);
            }

            reach -= distance;
            position = m_waypoints.Dequeue();
        }

        return position;
    }
}
