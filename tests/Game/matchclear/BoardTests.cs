/*
 * Plays the digging board and checks what a tap removes, costs and yields, how cells fall, how the
 * view scrolls and when the monster appears. Boards are written as six rows from top to bottom
 * with seven columns each, where a dot is an empty slot. A test lays such a view, digs through
 * Digger, and compares the new view with the strength and gains. Rows and columns count from 0,
 * and UseLevel has to come before Enter.
 */
namespace Brackmoor.Tests;

public sealed class BoardTests : PuzzleTest
{
    // In each case the slot in row 3, column 2 is tapped.
    [Theory]
    // Four cells leave no bomb, a diagonal is no neighbour, and what lay above falls.
    [InlineData("e...... e...... esoe... eccc... escsc.. eeeeee.", "e...... e...... e...... es.e... esosc.. eeeeee.", 1, "102:4")]
    // Five leave a bomb where the tap was, and it falls too.
    [InlineData("e...... e...... e.s.... eccc... ecce... eeeeee.", "e...... e...... e...... e.s.... e.Be... eeeeee.", 1, "102:5")]
    // Gold costs more. Rubble and a chest beside the group break with it and yield nothing.
    [InlineData("e...... e...... e.T.... ergr.r. essssr. eeeeee.", "e...... e...... e...... e....r. essssr. eeeeee.", 2, "107:1")]
    // A blast takes its four neighbours and chains through bombs only; the monster is spared.
    [InlineData("e...... e...... e.Ms... ecBBos. escses. eeeeee.", "e...... e...... e.M.... e....s. es..es. eeeeee.",
        1, "102:2 101:2 103:1")]
    // The monster does not fall, and holds up what lies on it.
    [InlineData("e...... e.s.... e.M.... e.o.... e.s.... eeeeee.", "e...... e.s.... e.M.... e...... e.s.... eeeeee.", 1, "103:1")]
    // It cannot be dug.
    [InlineData("e...... e...... e...... e.M.... e.s.... eeeeee.", "e...... e...... e...... e.M.... e.s.... eeeeee.", 0, "")]
    public void ATapClearsPaysAndSettles(string before, string after, int cost, string gains)
    {
        Enter(before);
        var strength = ShownStrength;

        Digger.Dig(3, 2);
        // Gives the breaking and falling time to end, since positions and scales are compared with
        // their values at rest.
        Player.Wait(0.5);

        Assert.Equal(after, Digger.View);
        Assert.Equal(strength - cost, ShownStrength);
        // The text keeps the order in which the gains are listed, so an expected string must name
        // the items in that order too.
        Assert.Equal(gains, string.Join(' ', MatchClearGameUtils.GetGainData().Select(gain => $"{gain.Key}:{gain.Value}")));
        // Compares each cell's place on screen with its row and column, which would reveal a cell
        // that moved in the data but stopped short in the picture.
        Assert.All(Board.ClearGridDic.Values.SelectMany(row => row).OfType<ClearGridBase>(), cell =>
        {
            Assert.Equal(MatchClearDefine.SlotPosition(cell.Data.row, cell.Data.col), cell.Position);
            Assert.Equal(cell.Type == EClearGridType.Cage ? 0.43 : 0.86, cell.Scale.X, 3);
        });

        // The monster's cell is drawn at half the size of the others, cage and all.
        if (before.Contains('M'))
        {
            var drawn = DrawnWidths();
            // The picture of element 102 serves as the measure of a full cell. The lookup throws
            // if none is drawn, so a new case with a monster needs one on the board.
            var cell = drawn[ClearGridTemplates.PicturePath(102)];
            Assert.Equal(cell / 2, drawn[ClearGridTemplates.PicturePath(MatchClearDefine.Monster_id)], 1);
            Assert.Equal(cell / 2, drawn[ClearPath.Art + "cage-bars.png"], 1);
            Assert.InRange(drawn[string.Format(Path.LodeMonsterIconPath, "BossWolf")], cell / 4, cell / 2);
        }
    }

    /// <summary>The widest that the frame draws each picture, in screen pixels.</summary>
    private Dictionary<string, float> DrawnWidths() => Game.Host.Draw().ToArray()
        .Where(quad => quad.Picture is not null)
        .GroupBy(quad => quad.Picture!.Name, quad => new Vector2(quad.Transform.M11, quad.Transform.M12).Length())
        .ToDictionary(group => group.Key, group => group.Max());

    [Fact]
    public void CellsBreakInWavesAndLandWithAPunchWhileTapsAreNotHeard()
    {
        Enter("e...... e...... e.s.... e.cccc. e.soso. eeeeee.");
        var (strength, falling) = (ShownStrength, Digger.At(2, 2));
        List<string> rows = [];
        var largest = 0f;
        // Records row 3 and the falling cell's scale after every frame, so that states which last
        // only a few frames are seen.
        Game.Stepped += () =>
        {
            rows.Add(Digger.View.Split(' ')[3]);
            largest = Math.Max(largest, falling?.Scale.X ?? 0);
        };

        Digger.Touch(3, 2);
        // This second tap comes while the first turn is still running. Had it been heard, the
        // strength would drop by more than 1.
        Digger.Touch(5, 0);
        Player.Wait(1);

        // Distinct folds equal frames together. The group breaks outward from the tapped column 2,
        // one column per wave, and only then does the cell above drop into the row.
        Assert.Equal(["e..ccc.", "e...cc.", "e....c.", "e......", "e.s...."], rows.Distinct());
        // A cell at rest has scale 0.86, so a peak of at least 0.9 shows the punch on landing.
        Assert.InRange(largest, 0.9, 1.01);
        Assert.Equal(strength - 1, ShownStrength);
    }

    [Fact]
    public void TheViewScrollsPastEmptiedRowsAndNeitherTapsNorGroupsReachBelowIt()
    {
        // Element 102 in the level's list is the cell shown as s, which yields item 101. Item 102
        // is what a c yields.
        UseLevel("102,1", strength: 9);
        Enter("c...... c...... e...... e...... e...... essss..");
        // Row 6 lies just below the six visible rows, so the tap costs nothing.
        Digger.Dig(6, 3);
        Assert.Equal(9, ShownStrength);

        Digger.Dig(5, 1);
        Digger.Dig(0, 0);

        Assert.Equal("e...... e...... e...... e...... sssssss sssssss", Digger.View);
        Assert.Equal(2.72, Board.Scene.Board.Position.Y, 3);
        // Clearing the two c cells empties rows 0 and 1, so the board now holds the 16 rows from 2
        // to 17. Rows 2 to 5 have one cell each and the 12 rows below are full, which makes 4 + 84
        // = 88.
        Assert.Equal(Enumerable.Range(2, 16), Board.ClearGridDic.Keys.Order());
        Assert.Equal(4 + 12 * 7, ShownCells);
    }

    [Fact]
    public void AViewDugBareMovesOnAndTheMonsterWaitsForACellToHideUnder()
    {
        UseLevel("102,1", strength: 9, enemyShowUp: 8);
        Enter("......B ......B ......B ......B ......B c.....B");
        // Lowers the strength from 9 to 8, the value at which the monster is due. Only bombs are
        // left in view, so it is not placed yet.
        Digger.Dig(5, 0);
        Assert.DoesNotContain(Game.LogLines, line => line.StartsWith("monster: "));

        // The bombs chain down the whole column and leave six empty rows. The view moves on to row
        // 6, where the monster finds a cell.
        Digger.Dig(0, 6);

        Assert.Equal(6, Board.curTopRowId);
        Assert.Contains(Game.LogLines, line => line.StartsWith("monster: "));
    }

    [Fact]
    public void TheMonsterIsPlacedOnceWhenDueAndTakesTheSlotOfTheBomb()
    {
        UseLevel("102,1", strength: 9, enemyShowUp: 7);
        Enter("csssssc sssssss sssssss sssssss sssssss sssssss");
        Digger.Dig(0, 0);
        Assert.DoesNotContain(Game.LogLines, line => line.StartsWith("monster: "));

        // The first dig left strength 8; this one reaches 7, and the monster is hidden under one
        // cell. Every remaining cell is an s, so tapping that cell clears a group large enough for
        // a bomb, whose slot the monster takes.
        Digger.Dig(0, 6);
        var (row, col, _, _) = Assert.Single(App.Entity.Entities.OfType<ClearGridBase>(), cell => cell.CheckNextIsMonster()).Data;
        Digger.Touch(row, col);
        Player.WaitUntil(() => Digger.View.Contains('M'));

        Assert.IsType<ClearCageGrid>(Digger.At(row, col));
        Digger.FinishTurn();
        Digger.Dig(0, 0);
        Assert.Equal([$"monster: row:{row}  col:{col}"], Game.LogLines.Where(line => line.StartsWith("monster: ")));
    }

    [Fact]
    public void AWholeBoardIsPlayedUntilTheStrengthRunsOutWithoutCellsPilingUp()
    {
        Enter();
        // The digging happens in the condition, and the loop ends when DigHighest reports that no
        // further dig was made.
        while (Digger.DigHighest())
        {
        }

        var view = Digger.View;
        Digger.Dig(5, view.Split(' ')[5].IndexOfAny([.. "escogr"]));

        Assert.Equal((0, view), (ShownStrength, Digger.View));
        Assert.Contains(Game.LogLines, line => line.StartsWith("当前体力不足，当前体力：0，需要体力："));
        Assert.True(Player.Sees("体力耗尽"));
        Assert.True(Board.curTopRowId > 10);
        Assert.Equal(Board.ClearGridDic.Values.Sum(row => row.Count(cell => cell is not null)), ShownCells);
        // The holder may have more children than are shown, but at most 180 after a whole board,
        // so cells are not left behind turn after turn.
        Assert.InRange(App.Entity.GetGroupHolder(EntityGroup.MatchClearGame).Children.Count, ShownCells, 180);
    }

    [Fact]
    public void AnElementWithoutARowLeavesItsSlotEmpty()
    {
        ExpectError("999 配置不存在");
        UseLevel("102,0.5;999,0.5", strength: 9);
        Enter();

        // The distinct characters are the space between rows, the dot and s. Element 999 therefore
        // left empty slots and nothing else took its place.
        Assert.Equal(" .s", string.Concat(Digger.View.Distinct().Order()));
        Assert.True(Digger.DigHighest());
    }
}
