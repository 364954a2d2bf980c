namespace Brackmoor.Tests;

/// <summary>A test that plays the digging puzzle.</summary>
public abstract class PuzzleTest : GameTest
{
    protected PuzzleTest() => Digger = new Digger(Player);

    protected static ClearController Board => ClearController.S;

    protected Digger Digger { get; }

    protected int ShownStrength => int.Parse(Player.TextOf("MoveCountText"));

    protected static int ShownCells => App.Entity.Entities.Count(entity => entity is ClearGridBase);

    protected void Enter(string? view = null)
    {
        Player.EnterScene(Scenes.MATCHCLEAR_GAME);
        if (view is not null)
        {
            Digger.Lay(view);
        }
    }

    /// <summary>Overrides the level's row; to be called before the game starts.</summary>
    protected void UseLevel(string minerals, int strength, int enemyShowUp = -1, string enemies = "")
    {
        var folder = Directory.CreateDirectory(System.IO.Path.Combine(Game.DataFolder, "Res", "config"));
        File.WriteAllLines(System.IO.Path.Combine(folder.FullName, "Level_MainConfig.txt"),
        [
            "-\t-\t-\t-\t-",
            "int\tstring\tint\tint\tstring",
            "MineId\tMineralList\tFoodRequired\tEnemyShowUp\tEnemyList",
            $"1001\t{minerals}\t{strength}\t{enemyShowUp}\t{enemies}",
        ]);
    }
}
