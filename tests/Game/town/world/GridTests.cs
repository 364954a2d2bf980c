/*
 * Tests the grid's arithmetic and its rules: points to cells, paths, searches for free cells, and
 * where buildings may stand or be moved. Most tests need a started town, since the searches read
 * the live grid. The first area is rows and columns 0 to 8, and the lobby stands on 3 to 5 of
 * both, which explains most of the expected cells. Cells are written as "row,col" and read by
 * Cell.
 */
namespace Brackmoor.Tests;

using static Game.Main1.BuildingGameUtils;

public sealed class GridTests : GameTest
{
    [Fact]
    public void EveryCellCentreLiesInItsOwnCell() => Assert.All(
        Enumerable.Range(1, TownAreas.Count).SelectMany(area => TownAreas.CellsOf(area)!),
        cell => Assert.Equal(cell, WorldPosChangeToRowColData(cell.Center())));

    /// <summary>
    /// Row and column are judged apart: far below the grid both stop at 26, while a point past one
    /// upper edge gets -1 in just that one, as in 4,-1.
    /// </summary>
    [Theory]
    [InlineData(1.41f, -3.645f, 3, 5)]
    [InlineData(0, -500, 26, 26)]
    [InlineData(-3.6f, -1.5f, 4, -1)]
    [InlineData(3.6f, -1.5f, -1, 4)]
    [InlineData(0, 1, -1, -1)]
    public void PointsOffTheGridClampBelowAndHaveNoCellAbove(float x, float y, int row, int col) =>
        Assert.Equal(new RowColData(row, col), WorldPosChangeToRowColData(new Vector2(x, y)));

    /// <summary>
    /// Paths hold both ends, goal first, and turn only at right angles, so 6,6 to 7,7 passes 7,6.
    /// The lobby's cell 3,3 may be a start but not a goal. 0,9 is locked, and 9,9 is open but
    /// touches the first area at a corner, which is no way through.
    /// </summary>
    [Theory]
    [InlineData("7,7", "7,7", "7,7")]
    [InlineData("0,0", "0,2", "0,2 0,1 0,0")]
    [InlineData("6,6", "7,7", "7,7 7,6 6,6")]
    [InlineData("3,2", "3,6", "3,6 2,6 2,5 2,4 2,3 2,2 3,2")]
    [InlineData("3,3", "2,3", "2,3 3,3")]
    [InlineData("2,3", "3,3", null)]
    [InlineData("0,0", "0,9", null)]
    [InlineData("0,0", "9,9", null)]
    [InlineData("-1,0", "0,0", null)]
    public void PathsLeadFromTheGoalBackOverFreeCells(string start, string goal, string? path)
    {
        // The fifth area touches the first only at a corner.
        Start(new TownSave().Lobby().Areas(5));

        // A null path keeps the whole expected value null, so no way must give null and not an
        // empty list.
        Assert.Equal(path?.Split(' ').Select(Cell), SearchPath(Cell(start), Cell(goal)));
    }

    [Fact]
    public void RingSearchesCountEmptyCellsInAFixedOrder()
    {
        Start(new TownSave().Lobby());

        // The number counts hits and not different cells: 1,0 and 0,0 and 0,1 are the second to
        // fourth hit and come again as the ninth to eleventh in the wider ring.
        Assert.Equal(
            "1,1 1,0 0,0 0,1 2,2 2,1 2,0 1,2 1,0 0,0 0,1 0,2".Split(' ').Select(Cell),
            Enumerable.Range(1, 12).Select(n => GetTargetGridArroundEmptyGrid(new(0, 0), n)));
        // Asking for more empty cells than there are gives None.
        Assert.Equal([new(6, 6), new(6, 5), RowColData.None], new[] { 0, 2, 5000 }.Select(GetLobbyAroundEmptyGrid));

        var residence = BuildingGameUtils.DataBuildingDrawingManager.FindBuildingDrawingByID((int)EBuildingType.Residential)!;
        var table = BuildingGameUtils.DataGridManager.GetAllGridData();
        Assert.Equal(new(2, 6), FindPutBuildingPlaceAround(new(4, 4), residence, table)?.rowColData);
        // The search starts deep in locked land and still ends at a place in the open area.
        Assert.Equal(new(7, 7), FindPutBuildingPlaceAround(new(26, 26), residence, table)?.rowColData);
        // The lobby leaves strips three cells wide around it, so a drawing of 4 by 4 fits nowhere.
        Assert.Null(FindPutBuildingPlaceAround(new(-1, 40), new DataBuildingDrawing(0, new(4, 4)), table));
    }

    [Fact]
    public void ABuildingMovesOverItsOwnCellsButNotOverOthersOrLockedLand()
    {
        Start(new TownSave().Lobby().Building(EBuildingType.Furnace, at: new(1, 1)).Stock(901, 9));
        var grid = BuildingGameUtils.DataGridManager;
        var furnace = BuildingGameUtils.BuildingControllerManager.GetBuildingController("Furnace1")!;
        // The offset tells which of the building's cells lands on the named one: 2,3 with offset
        // 1,1 puts its first cell on 1,2.
        bool MoveTo(string cell, string offset = "0,0") => furnace.MoveBuilding(grid.GetGridData(Cell(cell)), Cell(offset));

        // The refusals in turn: over the lobby at 3,3, off the grid at row -1, half on locked
        // land, and wholly on it.
        Assert.False(MoveTo("2,2") || MoveTo("0,0", offset: "1,0") || MoveTo("0,8") || MoveTo("0,9"));
        // The new place shares 1,2 and 2,2 with the old one, so the building's own cells must not
        // block it.
        Assert.True(MoveTo("2,3", offset: "1,1"));
        Assert.Equal([true, false, false], "1,1 1,2 2,3".Split(' ').Select(Cell).Select(grid.IsEmptyGrid));

        grid.UnlockArea(2);
        // The same move was refused above; now both areas are open, and a building may stand
        // across their border.
        Assert.True(MoveTo("0,8"));
        Player.Restart();

        Assert.Equal("0,8 0,9 1,8 1,9".Split(' ').Select(Cell), App.saveSystem.GetBuildingData("Furnace1")!.UseGridIdDataList);
        Assert.Equal([true, false, true], "1,2 1,9 1,10".Split(' ').Select(Cell).Select(BuildingGameUtils.DataGridManager.IsEmptyGrid));
    }

    [Theory]
    [InlineData(0, EBuildingType.Lobby, ECreateBuilingFaildState.Success, "ConfirmMoveBtn")]
    [InlineData(0, EBuildingType.Residential, ECreateBuilingFaildState.NotCreateLobby, "没有建造大厅")]
    [InlineData(1, EBuildingType.Lobby, ECreateBuilingFaildState.BeyondMaxCount, "超出最大建造数量")]
    [InlineData(1, EBuildingType.JewelleryHouse, ECreateBuilingFaildState.NotReachLobbyLevel, "大厅等级不够")]
    [InlineData(10, EBuildingType.JewelleryHouse, ECreateBuilingFaildState.Success, "ConfirmMoveBtn")]
    public void TheLobbyDecidesWhatMayBeBuilt(int lobbyLevel, EBuildingType type, ECreateBuilingFaildState answer, string shown)
    {
        Start(lobbyLevel == 0 ? new TownSave() : new TownSave().Lobby(lobbyLevel));

        Assert.Equal(answer, IsCanCreateBuilding((int)type));
        if (answer != ECreateBuilingFaildState.Success)
        {
            // A refusal is logged as an error, which has to be announced before the call that
            // causes it.
            ExpectError($"创建building失败：{answer}");
        }

        BuildingGameUtils.BussinessLogic.putBuildingManager.CreateBuildingByBuildingDrawType(type);
        Player.WaitFor(shown, seconds: 1);
    }

    private static RowColData Cell(string text) => new(int.Parse(text.Split(',')[0]), int.Parse(text.Split(',')[1]));
}
