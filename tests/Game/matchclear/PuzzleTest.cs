/*
 * Gives puzzle tests a Digger, readings of the board and a way to replace the level. Strength is
 * read from the text on screen and cells are counted among the live entities, so tests compare
 * what the player sees.
 */
using System.Globalization;

namespace Brackmoor.Tests;

/// <summary>A test that plays the digging puzzle.</summary>
public abstract class PuzzleTest : GameTest
{
    protected PuzzleTest() => Digger = new Digger(Player);

    protected static ClearController Board => ClearController.S;

    protected Digger Digger { get; }

    protected int ShownStrength => int.Parse(Player.TextOf("MoveCountText"));

    protected static int ShownCells => App.Entity.Entities.Count(entity => entity is ClearGridBase);

    /// <summary>
    /// Without a view the generated board stays as it is.
    /// </summary>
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
        File.WriteAllLines(System.IO.Path.Combine(folder.FullName, "Level_MainConfig.txt"), TableTest.Packaged("Level_MainConfig", rows =>
        {
            // rows[2] names the columns and rows[3] is the first level. The levels after it are
            // removed, so the file holds this one only.
            var level = rows[3];
            level[rows[2].IndexOf("MineralList")] = minerals;
            level[rows[2].IndexOf("FoodRequired")] = strength.ToString(CultureInfo.InvariantCulture);
            level[rows[2].IndexOf("EnemyShowUp")] = enemyShowUp.ToString(CultureInfo.InvariantCulture);
            level[rows[2].IndexOf("EnemyList")] = enemies;
            rows.RemoveRange(4, rows.Count - 4);
        }));
    }
}
