namespace Game.Main1;

/// <summary>The small movements that the whole interface shares.</summary>
public static class Motions
{
    public static Tween PopIn(this Node node, float from = 0.85f)
    {
        node.KillTweens();
        return node.Scaled(from).ScaleTo(1, 0.2f).Eased(Ease.OutBack);
    }
}

/// <summary>Keeps its node breathing, bobbing or turning, to draw the eye.</summary>
public sealed class IdleMotion : Component
{
    private Vector2 m_offset;

    /// <summary>How far the scale swings about 1.</summary>
    public float Pulse { get; init; }

    /// <summary>How far the node swings up and down, in its parent's units.</summary>
    public float Bob { get; init; }

    /// <summary>Degrees a second.</summary>
    public float Spin { get; init; }

    public float Period { get; init; } = 1.4f;

    protected override void OnFrame()
    {
        var wave = (float)double.SinPi(2 * Time.Now / Period);
        var offset = new Vector2(0, Bob * wave);
        Node.Position += offset - m_offset;
        m_offset = offset;
        Node.Rotation = (Node.Rotation + Spin * Time.Delta) % 360;
        if (Pulse != 0)
        {
            Node.Scaled(1 + Pulse * wave);
        }
    }
}
