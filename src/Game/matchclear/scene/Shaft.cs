namespace Game.Main1;

/// <summary>The pithead, and under it a timbered wall without end. Its origin is on the ground.</summary>
public sealed class Shaft : Node
{
    /// <summary>The distance at which the wall's picture repeats.</summary>
    private const float WallHeight = 8.16f;

    /// <summary>Lengths of wall enough to cover the screen at any depth.</summary>
    private readonly Sprite[] m_walls = [.. Enumerable.Range(0, 4).Select(_ => new Sprite(ClearPath.Art + "wall.png"))];

    public Shaft() => Add([.. m_walls, new Sprite(ClearPath.Art + "pithead.png")]);

    protected override void OnLayout()
    {
        var depthAtTop = -ScreenToLocal(Screen.Size).Y;
        var first = MathF.Max(0, MathF.Floor(depthAtTop / WallHeight));
        for (var i = 0; i < m_walls.Length; i++)
        {
            m_walls[i].Position = new Vector2(0, -(first + i) * WallHeight);
        }
    }
}
