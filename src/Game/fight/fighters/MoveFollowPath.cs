namespace Game.Main1;

/// <summary>Moves a point along a list of points at constant speed.</summary>
public sealed class MoveFollowPath
{
    private const float NearEnough = 0.1f;
    private const float NoLength = 1e-5f;

    private List<Vector2> m_pathList = [];
    private int m_pathIndex;
    private float m_moveSpeed;
    private Vector2 m_entityPos;
    private Action<Vector2, Vector2>? m_updateAction;
    private Action? m_reachTargetPosAction;
    private bool m_isReachTarget = true;

    private Vector2 TargetPos => m_pathList[m_pathIndex];

    /// <summary>Starts on a path of at least two points; <paramref name="updateAction"/> hears each move's direction and end.</summary>
    public void Init(float moveSpeed, List<Vector2> pathList, Action<Vector2, Vector2>? updateAction, Action? reachTargetPosAction)
    {
        (m_moveSpeed, m_pathList, m_updateAction, m_reachTargetPosAction) = (moveSpeed, pathList, updateAction, reachTargetPosAction);
        (m_pathIndex, m_entityPos, m_isReachTarget) = (1, pathList[0], false);
    }

    public void OnUpdate(float gameDelta)
    {
        if (m_isReachTarget)
        {
            return;
        }

        var (from, way) = (m_entityPos, TargetPos - m_entityPos);
        var left = m_moveSpeed * gameDelta;

        // What is left of a step that passes a corner is carried onto the following segments.
        for (var isPassing = way.Length() <= left; isPassing; isPassing = way.Length() < left)
        {
            (from, left) = (TargetPos, left - way.Length());
            if (!AimAtNextPoint())
            {
                return;
            }

            way = TargetPos - from;
        }

        var direction = way.Length() > NoLength ? Vector2.Normalize(way) : Vector2.Zero;
        m_entityPos = from + direction * left;
        m_updateAction?.Invoke(direction, m_entityPos);
        if (Vector2.Distance(m_entityPos, TargetPos) < NearEnough)
        {
            AimAtNextPoint();
        }
    }

    private bool AimAtNextPoint()
    {
        if (++m_pathIndex < m_pathList.Count)
        {
            return true;
        }

        m_isReachTarget = true;
        m_reachTargetPosAction?.Invoke();
        return false;
    }
}
