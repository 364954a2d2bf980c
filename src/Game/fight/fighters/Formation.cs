namespace Game.Main1;

/// <summary>Where a fighter starts off screen and where it takes its stand: the miners in a wedge that opens towards the monster.</summary>
/// <param name="Stagger">From the position of a fighter who faces right to where it is drawn; it fans out a team at one range.</param>
public readonly record struct Formation(Vector2 Start, Vector2 Target, Vector2 Facing, int OrderLayer, Vector2 Stagger)
{
    public const float LineOfBattle = -11;

    private const float RearX = -3;
    private const float RankDistance = 1.8f;
    private const int RanksOffScreen = 4;
    private const int MonsterOrderLayer = 2;

    /// <summary>Everyone is drawn this far to the left, which makes room for the monster's long body.</summary>
    public static Vector2 Shift => new(-0.5f, 0);

    private static Rect View => App.GetCurrentScene3DCam()?.ViewRect ?? default;

    public static Formation OfMiner(int index, bool isMelee)
    {
        var (offset, orderLayer, stagger) = index switch
        {
            // An archer stays at the rear, where there is no room to be drawn further back.
            1 => (0, 3, new Vector2(isMelee ? -0.7f : 0.1f, -0.3f)),
            2 => (-1.1f, 4, new Vector2(0, -0.7f)),
            3 => (1.1f, 1, new Vector2(-0.45f, 0.45f)),
            4 => (-1.6f, 5, new Vector2(1.1f, -0.6f)),
            5 => (1.6f, 0, new Vector2(0.5f, 0.85f)),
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
        MonsterOrderLayer,
        new Vector2(0, -0.3f));
}
