namespace Game.Main1;

/// <summary>The sorting orders of the town's scene. What stands on the ground lies between 0 and the locks, by its depth.</summary>
public static class TownOrder
{
    public const int Ground = -1000;
    public const int Cells = -900;
    public const int AreaLock = 3000;
    /// <summary>The lodes' signs, which keep clear of the HUD and the bubbles, and so must be drawn over whatever stands in front of their lode.</summary>
    public const int LodeSign = 18_000;
    public const int MinerNotice = 19_000;
    public const int HeldMiner = 20_000;
    public const int DraggedBuilding = 21_000;
    public const int UnlockPanel = 30_000;
    public const int Celebration = 31_000;

    public static int Standing(Vector2 foot) => Math.Abs((int)(foot.Y * 100));
}
