namespace Game.Main1;

/// <summary>The miner on his platform, which hangs just over the view and is let down as the board scrolls.</summary>
public sealed class Lift : Node
{
    /// <summary>The heights of the platform's hook, and of the pithead's winding beam over the ground.</summary>
    private const float HookHeight = 3.3f;
    private const float BeamHeight = 3.9f;

    private const float WorkSpeed = 2.4f;

    private readonly Node m_board;
    private readonly Sprite m_rope = new(ClearPath.Art + "rope.png") { Position = new Vector2(0, HookHeight) };
    private readonly Skeleton m_miner = new() { Position = new Vector2(0.15f, 0.38f), Scale = new Vector2(0.78f) };

    public Lift(Node board)
    {
        m_board = board;
        m_miner.Rig = Assets.Get<Rig>(string.Format(Path.MinerSpinePath, "Miner"));
        m_miner.Completed += Rest;
        Add([m_rope, new Sprite(ClearPath.Art + "lift.png"), m_miner]);
    }

    /// <summary>Has the miner play a clip once, briskly.</summary>
    public void Perform(string clip)
    {
        m_miner.Speed = WorkSpeed;
        m_miner.CrossFade(clip, 0.08f, loop: false);
    }

    // The rope's picture is one unit long, and need reach no further than the top of the screen.
    protected override void OnLayout() => m_rope.Scale = new Vector2(1, MathF.Min(4, BeamHeight + m_board.Position.Y - HookHeight));

    private void Rest(Clip finished)
    {
        if (m_miner.Speed == WorkSpeed)
        {
            m_miner.Speed = 1;
            m_miner.CrossFade("idle", 0.15f, loop: true);
        }
    }
}
