/*
 * Tests the controllers behind the buildings: upgrades, production jobs, collecting and the price
 * of finishing at once. Towns are prepared through TownSave, the controllers are called directly,
 * and the results are read from the save. The shortcuts at the top look their object up on each
 * use, so they give the current one after a restart or an absence.
 */
namespace Brackmoor.Tests;

public sealed class BuildingControllerTests : GameTest
{
    private const int Ingot = 201;

    private static SaveSystem Save => App.saveSystem;

    private static ProductionBuildingControllerBase Furnace => (ProductionBuildingControllerBase)Controller("Furnace1");

    private static ProductionPlace FirstSeat => Furnace.GetProductionPlaceByIndex(1)!;

    private static TDProductConfig Recipe => TDProductConfigTable.GetData(Ingot)!;

    /// <summary>
    /// The rows fit a price on whole seconds: 60.5 counts as 60 and costs one minute, 61 starts a
    /// second minute and costs 4, and 125 starts a third and costs 6. Half a second counts as 0 and
    /// is free.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0)]
    [InlineData(59.5f, 2)]
    [InlineData(60.5f, 2)]
    [InlineData(61, 4)]
    [InlineData(125, 6)]
    public void FinishingAtOnceCostsTwoDiamondsForEachStartedMinute(float seconds, int price) =>
        Assert.Equal(price, ProductionBuildingControllerBase.GetQuickFinishedCoinCount(seconds));

    [Theory]
    [InlineData("Lobby1")]
    [InlineData("Furnace1")]
    public void AnUpgradeTakesItsWholePriceOrNothing(string id)
    {
        // With no coins at the start, the exact price can be added later and nothing may be left
        // over.
        Start(new TownSave().Lobby(9).Building(EBuildingType.Furnace).Coins(0));
        var building = Controller(id);
        var (level, coins) = (building.CurrentLevel(), building.UpgradBuildingNeedCoinCount());
        var items = building.UpgradBuildingNeedMaterialDataList()!;

        // Materials are missing too, but the coins are reported first.
        Assert.Equal(EUpgradState.CoinShortage, building.UpgradBuilding().upgradState);
        Save.AddCoin(coins);
        items.ForEach(item => Save.AddMaterial(item.itemID, item.itemCount, isForceAdd: true));
        // One piece short of the last material is enough to refuse, even with all the coins there.
        Save.ReduceMaterial(items[^1].itemID, 1);
        Assert.Equal(EUpgradState.ItemShortage, building.UpgradBuilding().upgradState);
        Save.AddMaterial(items[^1].itemID, 1, isForceAdd: true);
        Assert.Equal(EUpgradState.Success, building.UpgradBuilding().upgradState);

        // Zero coins and materials show both that the refusals took nothing and that the success
        // took the whole price.
        Assert.Equal((level + 1, 0, 0), (building.CurrentLevel(), Save.GetCoin(), Save.GetAllMaterialCount()));
    }

    [Fact]
    public void AnUpgradeStopsAtTheLobbysLevelAndAtTheLastRow()
    {
        Start(new TownSave().Lobby().Building(EBuildingType.Church, 4).Building(EBuildingType.Furnace, 5).Coins(0));

        var required = TDBuildingChurchConfigTable.GetData(5)!.lobbyLevelRequirement;
        // There are no coins either, so the lobby's level is judged before the price. The level
        // asked for is that of the row being upgraded to, row 5.
        Assert.Equal(new(EUpgradState.LobbyLevelTooLow, required), Controller("Church1").UpgradBuilding());
        Assert.Equal(new(EUpgradState.MaxLevel), Furnace.UpgradBuilding());
        Assert.Equal((0, ""), (Furnace.UpgradBuildingNeedCoinCount(), Furnace.GetUpgradDes()));
        // At the last row the material list is null and not empty, so callers must check it before
        // use.
        Assert.Null(Furnace.UpgradBuildingNeedMaterialDataList());
    }

    [Fact]
    public void AJobNeedsMaterialsAndAnOpenSeatAndRunsOnWhileTheGameIsClosed()
    {
        Start(new TownSave().Lobby().Building(EBuildingType.Furnace));
        Assert.False(Furnace.StartProduction(1, Recipe));
        Recipe.GetProductNeedMaterialData().ForEach(item => Save.AddMaterial(item.itemID, item.itemCount));
        // The materials are there now, so this refusal is due to the seat, the last one, which is
        // not open.
        Assert.False(Furnace.StartProduction(Furnace.GetProductionPlaceData().Keys.Last(), Recipe));
        // The job is asked for at place 2 but runs in place 1, as the checks on FirstSeat show.
        Assert.True(Furnace.StartProduction(2, Recipe));
        // Exactly one recipe's worth was added, so zero also shows that the refused start took
        // nothing.
        Assert.Equal(0, Save.GetAllMaterialCount());

        Player.Away(Recipe.productionTime / 3);
        Assert.True(FirstSeat.IsInProduction);
        // Collecting too early gives an empty product and must not end the job, which is collected
        // in full below.
        Assert.True(FirstSeat.ReceiveProduct().IsNull());
        Player.Away(Recipe.productionTime);

        Assert.Same(FirstSeat, Furnace.GetFirstFinishedProductionPlace());
        Assert.Equal(new(Ingot, Recipe.productAmount), FirstSeat.ReceiveProduct());
        Assert.Equal(Recipe.productAmount, Save.GetMaterialCount(Ingot));
        // Collecting also removes the job from the save, or it would be there again after a
        // restart.
        Assert.Empty(Save.GetAllProductObjectData());
    }

    [Fact]
    public void AQuickFinishOutlastsARestart()
    {
        Start(new TownSave().Lobby().Building(EBuildingType.Furnace, 5).Job(EBuildingType.Furnace, 205));
        Assert.True(FirstSeat.IsInProduction);

        // The job has only just begun, so it can be finished after the restart only if the quick
        // finish was saved.
        FirstSeat.QuickFinished();
        Player.Restart();

        Assert.True(FirstSeat.IsFinished);
    }

    [Fact]
    public void CollectingAllStopsWhenTheWarehouseFillsUp()
    {
        // Two jobs are long done, and the warehouse has room for one more piece.
        Start(new TownSave().Lobby().Building(EBuildingType.Furnace)
            .Job(EBuildingType.Furnace, Ingot, startedSecondsAgo: 9999)
            .Job(EBuildingType.Furnace, Ingot, startedSecondsAgo: 9999)
            .With(save => save.AddMaterial(101, save.GetWareHouseCapacity() - 1)));

        // True means that something was collected: the first job goes in, the second stays in
        // place 2. The repeated call below finds no room and gives false.
        Assert.True(Furnace.ReciveAllProduct());
        Player.WaitFor("GetRewardPanel(Clone)");

        Assert.True(Player.Sees(GameSetting.Tips_warehouseFull));
        Assert.Equal(Recipe.productAmount, Save.GetMaterialCount(Ingot));
        Assert.Equal(2, Furnace.GetFirstFinishedProductionPlace()?.PlaceIndex());
        Assert.False(Furnace.ReciveAllProduct());
    }

    [Fact]
    public void ABuildingOfAnUnknownKindIsLoggedAndTheTownStillOpens()
    {
        ExpectError("创建controller失败，buildingid：");

        Start(new TownSave().Lobby().With(save => save.CreateBuildingData(199, [new(0, 0)], isSaveData: true)));

        // Errors that name this building's entity are dropped as well; the check that matters is
        // that the town reaches play.
        Game.Errors.RemoveAll(error => error.Contains("EntityBuild_199"));
        Assert.Equal(EBuildingGameState.GamePlaying, BuildingGameUtils.buildingGameFsm.GetBuildingGameState());
    }

    private static BuildingControllerBase Controller(string id) => BuildingGameUtils.BuildingControllerManager.GetBuildingController(id)!;
}
