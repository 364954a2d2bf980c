namespace Game.Main1;

/// <summary>Carries a figure from point to point at a steady speed, in world units a second.</summary>
public sealed class GridWalker(float speed)
{
    private readonly Queue<Vector2> m_waypoints = [];

    public bool HasArrived => m_waypoints.Count == 0;

    /// <summary>The way round the buildings between two points; null when there is none, or one of them is not by unlocked land.</summary>
    public static List<RowColData>? PathBetween(Vector2 from, Vector2 to) =>
        FreeCellAt(from) is { } start && FreeCellAt(to) is { } goal ? BuildingGameUtils.SearchPath(start, goal) : null;

    /// <summary>Starts a walk through a path's cells, listed from the goal back to the start, and on to a last point.</summary>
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

    /// <summary>For a point under a building, or beyond the upper edges where the lodes lie, the nearest free cell stands in.</summary>
    private static RowColData? FreeCellAt(Vector2 point)
    {
        var (grid, cell) = (BuildingGameUtils.DataGridManager, BuildingGameUtils.WorldPosChangeToRowColData(point));
        if (grid.IsEmptyGrid(cell))
        {
            return cell;
        }

        return grid.GetGridData(Math.Max(cell.Row, 0), Math.Max(cell.Col, 0)) == null
            ? null
            : grid.GetAllGridData().OfType<DataGrid>().Where(other => other.isEmpty)
                .MinBy(other => Vector2.DistanceSquared(other.GridPosition(), point))?.rowColData;
    }
}
