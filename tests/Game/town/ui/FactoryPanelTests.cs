/*
 * Plays the furnace's production through the game's own screens: starting jobs, finishing them
 * early, collecting, and keeping them across restarts and fights. A test describes a town with
 * Town, boots it through Open when the panel is needed or Start when the bubble over the building
 * is enough, and acts through Player. Results are then read from the screen and from Save, so both
 * have to agree. Time passes only on the game's clock, so the order of waits, restarts and taps is
 * part of what is tested.
 */
namespace Brackmoor.Tests;

public sealed class FactoryPanelTests : GameTest
{
    private const int Stone = 101;
    private const int CopperOre = 102;
    private const int CopperIngot = 201;
    private const int Brick = 202;

    private static SaveSystem Save => App.saveSystem;

    /// <summary>
    /// Builds a new TownSave on each use, so what one test adds to it does not reach the next.
    /// </summary>
    private static TownSave Town => new TownSave().Lobby(3).Building(EBuildingType.Furnace, at: new(6, 3));

    [Fact]
    public void JobsStartByButtonAndByDragAndAreCollectedFromTheBubbleAfterAnAbsence()
    {
        // One ingot job takes 6 of the 8 ore and leaves 2, so the second tap on the button must
        // fail for want of material.
        Open(Town.Stock(CopperOre, 8).Stock(Stone, 6));

        Player.Tap("Product_201");
        Assert.Contains("6/6", Player.Texts);
        Player.Tap("ProductBtn");
        Assert.Contains("2/6", Player.Texts);
        Assert.Contains("剩29秒", Player.TextOf("Slot1"));
        Player.Tap("ProductBtn");
        Assert.Contains("材料不足，无法生产", Player.Texts);

        // Slot1 is busy and Slot3 takes no job either, so the stone must still be 6 after both
        // drags; the drag to Slot2 is the one that starts the bricks.
        Player.Drag("Product_202", "Slot1");
        Player.Drag("Product_202", "Slot3");
        Assert.Equal(6, Save.GetMaterialCount(Stone));
        Player.Drag("Product_202", "Slot2");
        // Dropped beside the slots, the card meets the check for a free slot before the one for
        // material: 2 ore would be too little as well, yet the toast is about slots.
        Player.Drag("Product_201", "BuildingDesText");
        Assert.Contains("没有空闲的生产位", Player.Texts);

        Player.Away(600);
        Player.Tap("ProductBubble");

        Assert.Equal((2, 3), (Save.GetMaterialCount(CopperIngot), Save.GetMaterialCount(Brick)));
        Assert.True(Player.Sees("GetRewardPanel"));
        Assert.False(Player.Sees("ProductBubble"));
    }

    [Fact]
    public void ALockedRecipeCanBeNeitherChosenNorDragged()
    {
        // The materials are put in stock so that the level is what holds the recipe back, not a
        // shortage.
        Open(Town.Stock(104, 5).Stock(103, 2));

        Player.Tap("Product_203");
        Assert.False(Player.Sees("ProductBtn"));
        Player.Drag("Product_203", "Slot1");

        Assert.Contains("2级解锁", Player.TextOf("Product_203"));
        Assert.Equal("空闲", Player.TextOf("Slot1"));
    }

    [Theory]
    [InlineData(2, "加速完成成功", 0, 2)]
    [InlineData(1, "钻石不足", 1, 0)]
    public void AQuickFinishCostsDiamonds(int diamonds, string toast, int diamondsLeft, int ingots)
    {
        // The price is 2 diamonds: with 2 the job pays out 2 ingots and leaves 0, with 1 nothing
        // is taken and nothing is made.
        Open(Town.Diamonds(diamonds).Job(EBuildingType.Furnace, CopperIngot));

        Player.Tap("QuickFinishedBtn");
        Assert.Equal("2", Player.TextOf("CoinCoutText"));
        Player.Tap("ImmediatelyFinishedBtn");

        Assert.Contains(toast, Player.Texts);
        Assert.Equal((diamondsLeft, ingots), (Save.GetDiamond(), Save.GetMaterialCount(CopperIngot)));
    }

    [Fact]
    public void AQuickFinishThatFindsTheWarehouseFullIsStillDoneAfterARestart()
    {
        // 5000 stone fill the warehouse, so the finished ingots cannot be stored and have to wait
        // in the slot. The restart shows that the paid finish was saved.
        Open(Town.Diamonds(2).Stock(Stone, 5000).Job(EBuildingType.Furnace, CopperIngot));
        Player.Tap("QuickFinishedBtn");
        Player.Tap("ImmediatelyFinishedBtn");
        Player.Restart();

        Assert.True(Player.Sees("ProductBubble"));
    }

    [Fact]
    public void AJobWhoseStartLiesInTheFutureTakesNoLongerThanItsRecipeThroughARestartAndAFight()
    {
        // A negative age puts the start an hour ahead, as after the device's clock was set back.
        // Taken literally, the job would last that hour plus its recipe.
        Start(Town.Job(EBuildingType.Furnace, CopperIngot, startedSecondsAgo: -3600));
        var length = TDProductConfigTable.GetData(CopperIngot)!.productionTime;
        // Fixed once, before the waits. If the restart or the fight began the job afresh, the
        // third or two thirds already served would be lost and the bubble would miss this moment.
        var due = Game.Clock.Now.AddSeconds(length + 1);

        Player.Wait(length / 3);
        Player.Restart();
        Player.Wait(length / 3);
        Modes.Enter(Scenes.FIGHT_GAME);
        Player.WaitUntilGone("EntityBuild_103");

        Player.WaitFor("ProductBubble", (due - Game.Clock.Now).TotalSeconds);
    }

    [Fact]
    public void AJobThatEndsWithdrawsItsQuickFinishAndIsCollected()
    {
        Open(Town.Job(EBuildingType.Furnace, CopperIngot, startedSecondsAgo: 20));
        Player.Tap("QuickFinishedBtn");

        // Nothing is tapped here: with the panel open, the end of the job collects the product by
        // itself and takes the confirmation away.
        Player.WaitFor("GetRewardPanel");

        Assert.False(Player.Sees("QuickFinishedConfirmPanel"));
        Assert.Equal("空闲", Player.TextOf("Slot1"));
    }

    [Fact]
    public void AProductWaitsUntilTheWarehouseHasRoom()
    {
        Start(Town.Stock(Stone, 5000).Job(EBuildingType.Furnace, CopperIngot, startedSecondsAgo: 60));

        Player.Tap("ProductBubble");
        Assert.Contains(GameSetting.Tips_warehouseFull, Player.Texts);
        Player.Tap("EntityBuild_103");
        Player.Tap("ReciveBtn");
        Assert.True(Player.Sees("ProductBubble"));

        // Makes room behind the panel's back; the same button that was refused before must now
        // hand over the 2 ingots.
        Save.ReduceMaterial(Stone, 5000);
        Player.Tap("ReciveBtn");

        Assert.Equal(2, Save.GetMaterialCount(CopperIngot));
        Assert.False(Player.Sees("ProductBubble"));
    }

    [Fact]
    public void AnUpgradeClosesThePanel()
    {
        Open(Town.Coins(650).Stock(Brick, 9).Stock(301, 4));

        // Both panels have an UpgradBtn, so the path names the panel that is meant.
        Player.Tap("FactoryPanel/UpgradBtn");
        Player.Tap("BuildingUpgradPanel/UpgradBtn");

        Assert.False(Player.Sees("FactoryPanel"));
    }

    [Fact]
    public void TheBubbleStillWorksWhenTheTownIsEnteredAgain()
    {
        Start(Town.Job(EBuildingType.Furnace, CopperIngot));
        var furnace = Player.Find("EntityBuild_103");

        // A fight without a team sends the player straight back.
        Modes.Enter(Scenes.FIGHT_GAME);
        Player.WaitUntilGone("EntityBuild_103");
        Player.WaitFor("ProductBubble", 40);
        Player.Tap("ProductBubble");

        // The building's node is kept and shown again, not rebuilt, so its bubble must still react
        // after the town was hidden.
        Assert.Same(furnace, Player.Find("EntityBuild_103"));
        Assert.Equal(2, Save.GetMaterialCount(CopperIngot));
    }

    private void Open(TownSave town)
    {
        Start(town);
        Player.Tap("EntityBuild_103");
        Player.WaitFor("FactoryPanel");
    }
}
