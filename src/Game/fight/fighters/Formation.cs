namespace Game.Main1;

/// <summary>Where a fighter starts off screen and where it takes its stand: the miners in a wedge that opens towards the monster.</summary>
public readonly record struct Formation(Vector2 Start, Vector2 Target, Vector2 Facing, int OrderLayer)
{
    public const float LineOfBattle = -11;

    private const float RearX = -3;
    private const float RankDistance = 1.8f;
    private const int RanksOffScreen = 4;
    private const int MonsterOrderLayer = 2;

    private static Rect View => App.GetCurrentScene3DCam()?.ViewRect ?? default;

    public static Formation OfMiner(int index)
    {
        var (offset, orderLayer) = index switch
        {
            1 => (0, 3),
            2 => (-1.1f, 4),
            3 => (1.1f, 1),
            4 => (-1.6f, 5),
            5 => (1.6f, 0),
            _ => (index % 2 == 0 ? -1.1f : 1.1f, 0),
        };
        var (rank, y) = (index / 2, LineOfBattle + offset);
        var startX = View.X - MathF.Abs((RanksOffScreen - rank) * RankDistance);
        return new Formation(new Vector2(startX, y), new Vector2(RearX + rank * RankDistance, y), Vector2.UnitX, orderLayer);
    }

    public static Formation OfMonster() => new(
        new Vector2(View.Max.X + 1, LineOfBattle), new Vector2(View.X + 0.75f * View.Width, LineOfBattle), -Vector2.UnitX, MonsterOrderLayer);
}
