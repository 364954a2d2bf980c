/*
 * Plays the placing of buildings from the player's side: choosing in the catalogue, dragging,
 * confirming and cancelling. A new building is only a preview until it is confirmed, and one being
 * moved keeps its saved cells until then. Choose walks through the catalogue, and DropAfter ends a
 * drag that a Press has begun. The results are checked in three places that must agree: the save,
 * the grid's empty cells and the entity on the stage.
 */
namespace Brackmoor.Tests;

public sealed class PlacementTests : GameTest
{
    private const string Furnace = "EntityBuild_103";

    private static SaveSystem Save => App.saveSystem;

    private static PutBuildingManager Placement => BuildingGameUtils.BussinessLogic.putBuildingManager;

    private static RowColData FurnaceAnchor => Save.GetBuildingData("Furnace1")!.UseGridIdDataList[0];

    /// <summary>
    /// Makes a new town on each use, so a test can add to it without touching another's.
    /// </summary>
    private static TownSave Town => new TownSave().Lobby().Building(EBuildingType.Furnace, at: new(6, 3));

    [Fact]
    public void ANewTownIsBuiltFromTheCatalogueAndStandsAfterARestart()
    {
        Start(new TownSave().Coins(1000));

        // The lobby has to come first, since the other kinds are refused without one.
        foreach (var kind in new[] { "Lobby", "Residential", "Furnace" })
        {
            Choose(kind);
            Player.Tap("ConfirmMoveBtn");
            Assert.False(Player.Sees("BuildingPanel"));
            Assert.True(Player.Find("GridManager/Ps") is ParticleEffect { IsPlaying: true });
        }

        string[] entities = ["EntityBuild_101", "EntityBuild_102", Furnace];
        // ToList reads the positions now; left lazy, the query would read them after the restart
        // and compare the town with itself.
        var places = entities.Select(name => Player.Find(name).WorldPosition).ToList();
        Player.Restart();

        Assert.Equal(1000 - 200 - 150 - 200, Save.GetCoin());
        Assert.Equal(places, entities.Select(name => Player.Find(name).WorldPosition));
        // Distinct makes an overlap show: the lobby's 9 cells and 4 for each of the others must
        // add up to 17.
        Assert.Equal(9 + 4 + 4, Save.GetAllBuildingData().SelectMany(building => building.UseGridIdDataList).Distinct().Count());
    }

    /// <summary>
    /// The first two rows have plenty of coins, so only the count or the lobby's level can refuse.
    /// The residence costs 150, and 149 is one short.
    /// </summary>
    [Theory]
    [InlineData("Lobby", 9999, "当前建筑已经超过上限，无法继续建造")]
    [InlineData("Furnace", 9999, "需要4级大厅")]
    [InlineData("Residential", 149, "金币不够啊，再去赚点吧！")]
    public void TheCatalogueRefusesWithAToast(string kind, int coins, string toast)
    {
        Start(Town.Coins(coins));

        Choose(kind);

        Assert.Contains(toast, Player.Texts);
        Assert.False(Player.Sees("ConfirmMoveBtn"));
        Assert.Equal("Lobby", Player.Find("BuildingItemParent").Children[^1].Name);
    }

    [Fact]
    public void FullLandRefusesABuildingAndAPressBesideThePriceHidesIt()
    {
        ExpectError("没有位置放置");
        // Seven churches use up the free land. The 150 coins just pay for the residence, so the
        // lack of room is the only obstacle.
        Start(Enumerable.Range(0, 7).Aggregate(Town.Coins(150), (town, _) => town.Building(EBuildingType.Church)));

        Choose("Residential");
        Assert.Contains("没有位置放置", Player.Texts);
        Assert.True(Player.Sees("CostGo"));
        // This press hides only the price; the catalogue behind it stays open.
        Player.Tap("40,1800");

        Assert.False(Player.Sees("CostGo"));
        Assert.True(Player.Sees("BuildingPanel"));
    }

    [Fact]
    public void ANewBuildingThatIsNotPaidForLeavesNoTrace()
    {
        Start(Town.Coins(150));
        Choose("Residential");
        Player.WaitFor("ConfirmMoveBtn");
        // Copied, because the cells are checked after the preview has been cancelled.
        var cells = Placement.PreviewCells.ToList();

        // The price could be paid when the building was chosen; the coin taken here shows that it
        // is checked again on confirming.
        Save.ReduceCoin(1);
        Player.Tap("ConfirmMoveBtn");
        Assert.Contains("金币不足，无法创建建筑", Player.Texts);
        // A refused confirmation leaves the building in hand, so the player still has to cancel.
        Player.Tap("CancelMoveBtn");

        Assert.Equal((149, 2), (Save.GetCoin(), Save.GetAllBuildingData().Count));
        Assert.All(cells, cell => Assert.True(BuildingGameUtils.DataGridManager.IsEmptyGrid(cell)));
        Assert.False(Player.Sees("EntityBuild_102_TmpCreateBuildingState"));
        Assert.True(Player.CanTap("BackBtn"));
    }

    [Theory]
    [InlineData("ConfirmMoveBtn", 0, 0)]
    [InlineData("CancelMoveBtn", 6, 3)]
    public void ABuildingEndsUpWhereItIsShown(string button, int row, int col)
    {
        Start(Town);
        var camera = Camera.Main!.Position;

        // In the top corner the finger on the building's wall is off the grid.
        Player.Press(Furnace);
        // Holding the press for half a second picks the building up. The later presses need no
        // wait, as it is already being moved.
        Player.Wait(0.5);
        // From 6,3 this leads to 0,0, the last allowed place in this test.
        DropAfter(rows: -6, cols: -3);
        Player.Press(Furnace);
        // Three rows and columns from 0,0 lies the lobby, and the next drop goes out to locked
        // land. Neither counts, so confirming saves 0,0.
        DropAfter(rows: 3, cols: 3);
        Player.Press(Furnace);
        DropAfter(rows: 9, cols: 9);
        // The drags must move the building and not the ground beneath it.
        Assert.Equal(camera, Camera.Main.Position);
        Player.Tap(button);

        Assert.Equal(new RowColData(row, col), FurnaceAnchor);
        Assert.Equal(Save.GetBuildingData("Furnace1")!.GetCenterPos(), Player.Find(Furnace).WorldPosition);
        // The old cell is free only if the move was confirmed; after cancelling, the furnace
        // stands on it again.
        Assert.Equal(row == 0, BuildingGameUtils.DataGridManager.IsEmptyGrid(new(6, 3)));
        Assert.True(Player.CanTap("EntityBuild_101"));
    }

    [Fact]
    public void TheScreensEdgeScrollsUnderADraggedBuildingAndTheGroundStillPans()
    {
        Start(Town);
        var camera = Camera.Main!;
        var start = camera.Position;

        Player.Press(Furnace);
        Player.Wait(0.5);
        // The left edge at half height, so the camera may move along x only.
        Player.MoveTo("20,960");
        Player.Release();
        var scrolled = camera.Position;
        Player.Drag("300,400", "300,600");

        Assert.True(scrolled.X < start.X - 1 && scrolled.Y == start.Y, $"{start} to {scrolled}");
        // The ground follows the finger: 200 pixels up lower the camera by 200 divided by the
        // magnification. The building is still being placed at this point.
        Assert.Equal(scrolled.Y - 200 / camera.Magnification, camera.Position.Y, 0.05f);

        // Up at the top edge and down at the bottom one, and only up and down.
        Player.Press(Furnace);
        Player.Wait(0.5);
        var held = camera.Position;
        Player.MoveTo("540,1900");
        var raised = camera.Position;
        Player.MoveTo("540,20");
        var lowered = camera.Position;
        Player.Release();
        Assert.True(raised.Y > held.Y + 1 && lowered.Y < raised.Y - 1, $"{held} up to {raised} and down to {lowered}");
        Assert.Equal([held.X, held.X], [raised.X, lowered.X]);
    }

    [Fact]
    public void NothingElseInTheTownAnswersWhileABuildingIsPlaced()
    {
        Start(Town.Miners(1));
        Choose("WareHouse");
        Player.WaitFor("ConfirmMoveBtn");

        // Meanwhile auto-dig taps a lode, and a monster arrives.
        Game.FastForward(61);
        BuildingGameUtils.LodeControllerManager.SpawnMonster(9001);
        Player.WaitFor("LodeMonsterEntity");
        foreach (var thing in new[] { "LodeMonsterEntity", "Area2/UnlockAreaGrid/Lock", Furnace })
        {
            // Brings each thing to the middle of the screen, so that the tap just above the middle
            // falls on it.
            App.cameraGroup!.MoveCameraToTargetPosImmediately(Player.Find(thing).WorldPosition);
            Player.Tap(Screen.Size / 2 + new Vector2(0, 40));
            Player.Wait(1);
            // The placing panel must be the only form in its group, which shows that no tapped
            // thing opened its own.
            Assert.Equal([Path.UIForm_BuildingPanel], App.UI.GetUIGroup("BuildGame")!.Forms.Select(form => form.AssetName));
            Assert.False(Player.Sees("UnlockBtn"));
        }

        Player.Tap("CancelMoveBtn");
        Assert.True(Player.CanTap("BackBtn"));
    }

    [Fact]
    public void ATapOnABuildingLeavesTheCatalogueForThatBuildingsPanel()
    {
        Start(Town);
        Player.Tap("MainPanel/BuildBtn");
        Player.Tap(Furnace);
        Player.Tap("FactoryPanel/CloseBtn");

        Assert.False(Player.Sees("BuildingPanel"));
        // Closing the furnace's panel must bring the main panel back once, not once for the
        // catalogue and once for the furnace.
        Assert.Single(App.UI.Forms.OfType<MainPanel>());
    }

    [Fact]
    public void AFurtherChoiceReplacesTheBuildingBeingPlacedWhetherItIsShownOrStillLoading()
    {
        Start(new TownSave().Lobby(3));
        Placement.CreateBuildingByBuildingDrawType(EBuildingType.Furnace);
        Player.WaitFor("ConfirmMoveBtn");
        // The furnace is already shown when it is replaced, while the warehouse is replaced at
        // once, before it can appear.
        Placement.CreateBuildingByBuildingDrawType(EBuildingType.WareHouse);
        Placement.CreateBuildingByBuildingDrawType(EBuildingType.Residential);
        Player.Tap("ConfirmMoveBtn");

        Assert.Equal([101, 102], Stage.LiveNodes().OfType<EntityBuilding>().Select(entity => entity.GetDataBuilding().BuildingDrawingID));
        // The lobby's 9 cells and the residence's 4 are all that is taken, so the replaced
        // buildings hold no land.
        Assert.Equal(9 + 4, TownAreas.CellsOf(1)!.Count(cell => !BuildingGameUtils.DataGridManager.IsEmptyGrid(cell)));
    }

    [Fact]
    public void ABuildingLetGoOverTheInterfaceIsSetDown()
    {
        Start(Town);
        Player.Press(Furnace);
        Player.Wait(0.5);
        // The cover lies over the whole screen and takes the pointer, so the release does not
        // reach the town beneath.
        var cover = Stage.RootCanvas.Add(new Widget { CatchesPointer = true }.Stretch());
        Player.Release();
        cover.Destroy();
        // If the drag had not ended with the release, this move would carry the building along.
        Player.MoveTo("300,1200");

        Assert.Equal(Save.GetBuildingData("Furnace1")!.GetCenterPos(), Player.Find(Furnace).WorldPosition);
    }

    /// <summary>
    /// Only sends the taps; whether the building appears or is refused is left for the caller to
    /// wait for and check.
    /// </summary>
    private void Choose(string kind)
    {
        Player.Tap("MainPanel/BuildBtn");
        Player.Tap($"BuildingItemParent/{kind}");
        Player.Tap("CostGo/BuildBtn");
    }

    private void DropAfter(int rows, int cols)
    {
        // The difference between two cell centres is the way in the world, also for negative
        // steps, and the magnification turns it into pixels. It is added to where the finger is,
        // so a Press must come first.
        var travel = new RowColData(rows, cols).Center() - default(RowColData).Center();
        Player.MoveTo(Input.Position + travel * Camera.Main!.Magnification);
        Player.Release();
    }
}
