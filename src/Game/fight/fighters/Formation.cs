namespace Game.Main1;

/// <summary>Where a fighter starts off screen and where it takes its stand: the miners in a wedge that opens towards the monster.</summary>
/// <param name="Stagger">From the fighter's position to where it is drawn, which fans out a team that all stop at the same range.</param>
public readonly record struct Formation(Vector2 Start, Vector2 Target, Vector2 Facing, int OrderLayer, Vector2 Stagger = default)
{
    public const float LineOfBattle = -11;

    private const float RearX = -3;
    private const float RankDistance = 1.8f;
    private const int RanksOffScreen = 4;
    private const int MonsterOrderLayer = 2;

    private static Rect View => App.GetCurrentScene3DCam()?.ViewRect ?? default;

    public static Formation OfMiner(int index)
    {
        var (offset, orderLayer, stagger) = index switch
        {
            1 => (0, 3, new Vector2(-0.75f, 0)),
            2 => (-1.1f, 4, new Vector2(-0.1f, -0.45f)),
            3 => (1.1f, 1, new Vector2(-0.15f, 0.3f)),
            4 => (-1.6f, 5, new Vector2(0.85f, -0.35f)),
            5 => (1.6f, 0, new Vector2(0.7f, 0.45f)),
            _ => (index % 2 == 0 ? -1.1f : 1.1f, 0, Vector2.Zero),
        };
        var (rank, y) = (index / 2, LineOfBattle + offset);
        var startX = View.X - MathF.Abs((RanksOffScreen - rank) * RankDistance);
        return new Formation(new Vector2(startX, y), new Vector2(RearX + rank * RankDistance, y), Vector2.UnitX, orderLayer, stagger);
    }

    public static Formation OfMonster() => new(
        new Vector2(View.Max.X + 1, LineOfBattle),
        new Vector2(View.X + 0.75f * View.Width, LineOfBattle),
        -Vector2.UnitX,
        MonsterOrderLayer);
}
