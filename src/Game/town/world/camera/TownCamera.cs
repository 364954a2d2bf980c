namespace Game.Main1;

/// <summary>The camera that the player pans and that the game sends to a point, never beyond its bounds.</summary>
public sealed class TownCamera() : PanCamera("Camera3D")
{
    private Tween? m_moveTween;

    /// <summary>Replaces a move under way, whose callback is then never called.</summary>
    /// <param name="moveSpeed">World units a second.</param>
    public void MoveToTargetPos(Vector2 targetPos, Action? finishCallBack, float moveSpeed)
    {
        m_moveTween?.Kill();
        StopGliding();
        var target = Clamp(targetPos);
        m_moveTween = this.MoveTo(target, Vector2.Distance(Position, target) / moveSpeed).Then(() => finishCallBack?.Invoke());
    }

    public void MoveToTargetPosImmediately(Vector2 targetPos)
    {
        StopGliding();
        Position = Clamp(targetPos);
    }
}
