namespace Game.Main1;

/// <summary>Finds a walk over the free cells, in four directions, with an A* search.</summary>
public sealed class GridPathFind
{
    private static readonly RowColData[] s_steps = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>The open cells and their estimated totals. Ties go by the dictionary's order, which refills the slot freed last.</summary>
    private readonly Dictionary<RowColData, int> m_search = [];

    /// <summary>Every cell met so far; its cost and parent are those of the first meeting.</summary>
    private readonly Dictionary<RowColData, (int Cost, RowColData Parent)> m_discovered = [];

    public static int GetHeuristic(RowColData posA, RowColData posB) => Math.Abs(posA.Row - posB.Row) + Math.Abs(posA.Col - posB.Col);

    public static bool isObstacles(RowColData cell) => !BuildingGameUtils.DataGridManager.IsEmptyGrid(cell);

    /// <summary>A new list from the goal back to the start, which may itself be covered; null when the goal cannot be reached.</summary>
    public List<RowColData>? AStarSearchPath(RowColData startPos, RowColData endPos)
    {
        m_search.Clear();
        m_discovered.Clear();
        m_search.Add(startPos, GetHeuristic(startPos, endPos));
        m_discovered.Add(startPos, (0, startPos));
        Span<RowColData> buffer = stackalloc RowColData[s_steps.Length];
        while (m_search.Count > 0)
        {
            var cell = GetShortestPos();
            if (cell == endPos)
            {
                return ShowPath(startPos, endPos);
            }

            var cost = m_discovered[cell].Cost + 1;
            foreach (var neighbor in GetNeighbors(cell, buffer))
            {
                if (m_discovered.TryAdd(neighbor, (cost, cell)))
                {
                    m_search.Add(neighbor, cost + GetHeuristic(neighbor, endPos));
                }
            }
        }

        return null;
    }

    private static Span<RowColData> GetNeighbors(RowColData cell, Span<RowColData> buffer)
    {
        var count = 0;
        foreach (var step in s_steps)
        {
            if (!isObstacles(cell + step))
            {
                buffer[count++] = cell + step;
            }
        }

        return buffer[..count];
    }

    private RowColData GetShortestPos()
    {
        var (best, bestTotal) = (default(RowColData), int.MaxValue);
        foreach (var (cell, total) in m_search)
        {
            if (total < bestTotal)
            {
                (best, bestTotal) = (cell, total);
            }
        }

        m_search.Remove(best);
        return best;
    }

    private List<RowColData> ShowPath(RowColData startPos, RowColData endPos)
    {
        List<RowColData> path = [endPos];
        while (path[^1] != startPos)
        {
            path.Add(m_discovered[path[^1]].Parent);
        }

        return path;
    }
}
