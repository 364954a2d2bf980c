/*
 * Checks the puzzle together with what surrounds it: the pause panel, leaving for the town, the
 * fight and the level data. Most tests lay a known board, dig, switch mode or open a panel, and
 * then compare the view, strength and gains. Gains outlive the board they came from and are
 * emptied when a new one is entered, which is why panels opened later can still list them.
 */
namespace Brackmoor.Tests;

public sealed class PuzzleModeTests : PuzzleTest
{
    private const string Ores = "e...... e...... e...... ecccoo. essssg. eeeeee.";

    [Fact]
    public void ThePausePanelCoversTheBoardAndListsThePresentGainsAtEveryOpening()
    {
        Enter(Ores);
        Player.Tap("PauseBtn");
        Assert.True(Player.Sees("还没有挖到矿石"));
        // The panel is open, so this dig must leave the board as it is.
        Digger.Dig(5, 0);
        Assert.Equal(Ores, Digger.View);
        Player.Tap("CloseBtn");

        Digger.Dig(3, 1);
        Player.Tap("PauseBtn");
        Assert.Equal(["3"], Player.TextsIn("RewardList"));
        Player.Tap("GoOnBtn");

        Digger.Dig(3, 4);
        Player.Tap("PauseBtn");
        // Both digs are listed, 3 from the c group and 2 from the o group, so the list is filled
        // again at each opening.
        Assert.Equal(["3", "2"], Player.TextsIn("RewardList"));
    }

    [Theory]
    [InlineData("BackBtn")]
    [InlineData("PauseBtn", "GiveupBtn")]
    public void LeavingInTheMiddleOfATurnLeadsToAWorkingTownAndLaterToAFreshBoard(params string[] buttons)
    {
        UseLevel("102,1", strength: 9);
        Start(new TownSave().Lobby(2).Miners(1));
        Enter();
        // Without a pause between actions, the buttons are tapped while the touched group is still
        // breaking.
        Player.PauseSeconds = 0;
        Digger.Touch(0, 0);
        Array.ForEach(buttons, button => Player.Tap(button));
        // Row 5 still has cells, which proves that the turn was unfinished when the player left.
        Assert.NotEqual(0, Board.ClearGridDic[5].Count(cell => cell is not null));
        Player.Start();

        Assert.False(App.Scene.SceneIsLoaded(ClearPath.Scene));
        Assert.Equal(0, ShownCells);
        // The whole view was one group, 6 rows of 7, and all 42 count although the turn was cut
        // short.
        Assert.Equal(42, MatchClearGameUtils.GetGainData()[101]);
        Player.Tap("PeopleBtn");
        Player.WaitFor("CloseBtn");

        Enter();
        // A fresh board has its full strength and 16 rows of 7 cells, which makes 112.
        Assert.Equal((9, 112), (ShownStrength, ShownCells));
        Assert.Empty(MatchClearGameUtils.GetGainData());
        Digger.Dig(0, 0);
        Assert.Equal(8, ShownStrength);
    }

    [Fact]
    public void ALevelWithoutItsRowLeadsBackToTheTown()
    {
        ExpectError($"level_main_config error:{MatchClearDefine.Level_id}");
        // Moves the level's row to another mine, so that the lookup by Level_id finds nothing.
        OverrideTable("Level_MainConfig", "MineId", "1002");
        Start(new TownSave().Lobby(2).Miners(1));
        Modes.Enter(Scenes.MATCHCLEAR_GAME);
        Player.WaitUntil(() => Game.Errors.Count > 0);
        Player.WaitUntil(() => Modes.IsShowing(Scenes.BUILDING_GAME));
        Player.Tap("PeopleBtn");
        Player.WaitFor("CloseBtn");
    }

    [Fact]
    public void TheFightsFailurePanelListsTheGainsOfTheLastBoard()
    {
        Enter(Ores);
        Digger.Dig(4, 1);
        Player.Tap("BackBtn");
        Player.Start();

        App.OpenUIForm(Path.UIForm_FailurePanel, UIGroup.FightGame);
        Player.WaitFor("GiveupBtn");

        Assert.Equal(["4"], Player.TextsIn("RewardList"));
    }

    [Fact]
    public void KeyCVisitsTheFightWhichHasNoTeamAndSendsThePlayerBackToTheSameBoard()
    {
        Enter(Ores);
        Digger.Dig(3, 1);
        var (view, strength) = (Digger.View, ShownStrength);

        Player.PressKey(Key.C);
        Player.WaitUntil(() => Game.LogLines.Exists(line => line.StartsWith("The fight cannot be set up")));
        Player.WaitUntil(() => Modes.IsShowing(Scenes.MATCHCLEAR_GAME));
        Player.Settle();

        Assert.Equal((view, strength), (Digger.View, ShownStrength));
        Digger.Dig(3, 4);
        // The c was dug before the visit and the o after it. Both keys being present shows that
        // the gains were carried over and not begun anew.
        Assert.Equal([102, 103], MatchClearGameUtils.GetGainData().Keys);
    }

    [Fact]
    public void TheLevelsMonstersAndTheLineExplosionsHaveTheirRanges()
    {
        UseLevel("102,1", strength: 9, enemies: "7,30;7,50;8;9,80");
        Enter();

        // The number after an id is the upper end of its range, not a width. So 7 covers 0 to 29
        // and 9 covers 30 to 79, while 80 is beyond them. The second entry for 7 and the 8 without
        // a number have no effect.
        Assert.Equal(["7", "9", "9", null], new[] { 29, 30, 79, 80 }.Select(ClearVeinsController.S.GetVeinsGridRandomType));
        var cell = Assert.IsType<ClearNormalGrid>(Digger.At(3, 0));
        // One row of 7 and one column of 8 share the cell itself, hence 14.
        Assert.Equal(7 + 8 - 1, ExplosionMgr.GetAllExplosionRange(ExplosionMgr.ExplosionType.Cross, cell).GetAllClearGridData().Count);
        // The cell stands in column 0, so only two columns fit beside the three rows. They give 16
        // and 21 cells and share 3 × 2 = 6, hence 31.
        Assert.Equal(21 + 16 - 6, ExplosionMgr.GetAllExplosionRange(ExplosionMgr.ExplosionType.Cross3, cell).GetAllClearGridData().Count);
    }

    [Fact]
    public void AHandMadeLevelBeginsAsEightEmptyRowsAndAnUnknownMineCountsAsTheFirst()
    {
        var editor = new LevelData_Editor();
        // 7 is no known mine, so the level ends up in the list of mine 1001.
        editor.AddLevelData((MineType)7, 4);

        var level = Assert.Single(editor.listLevel_CommonMine1001);
        Assert.Equal((-1, (7, 6)), (level.GetBlock(7, 6)?.blockIdx, level.GetBlock(7, 6)?.position));
        Assert.Null(level.GetBlock(8, 0));
    }
}
