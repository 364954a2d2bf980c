/*
 * Checks when orders arrive, how many fit, when they expire and which special offers join them.
 * Ordinary orders come by a refresh every few seconds once a first dig is saved, up to a limit set
 * by the lobby. The tests either let time pass or call SpawnNPCByOrderID directly, then compare
 * the saved order ids with the notices and NPCs on show. Some tests change the saved digs, the
 * refresh count or a config list first, to bring a rare case near.
 */
using System.Text.Json.Nodes;

namespace Brackmoor.Tests;

/// <summary>How orders come and go.</summary>
public sealed class OrderTests : GameTest
{
    private const int CopperOre = 102;
    private const int SpeedUp = OrderManager.addDigSpeedOrderID;
    private const int Supply = OrderManager.recoverStaminaOrderID;

    /// <summary>
    /// The ids keep the order in which they are saved, and AssertOpen compares them in that order.
    /// </summary>
    private List<int> SavedOrders => [.. Player.Save["orderSaveData"]!["orderList"]!.AsArray().Select(order => (int)order!["orderID"]!)];

    [Fact]
    public void TheFirstDigBringsTheFirstOrderAndOthersFollowUpToTheLobbysLimit()
    {
        Start(new TownSave().Lobby().Miners(1));
        Game.FastForward(20);
        // Twenty seconds would be enough for several refreshes, so the empty list shows that
        // nothing comes before the first dig.
        Assert.Empty(SavedOrders);

        Player.Tap("LodeEntity_1");
        Player.WaitFor("Order_90001");
        // This stays just short of the next refresh, so the first order must still be alone.
        Player.Wait(4.5);
        AssertOpen(90001);

        Game.FastForward(120);
        // Two minutes leave time for many more refreshes, so the count stops at the limit of a
        // level 1 lobby, which is two.
        Assert.Equal(2, SavedOrders.Count);
        AssertOpen([.. SavedOrders]);
    }

    [Fact]
    public void ALobbyUpgradeRaisesTheLimit()
    {
        Start(new TownSave().Lobby(2).Orders(101, 102));
        // The upgrade happens in the running game, so the limit has to be read anew and not kept
        // from the start.
        App.saveSystem.UpgradBuilding("Lobby1");
        Game.FastForward(120);

        Assert.Equal(3, SavedOrders.Count);
    }

    [Fact]
    public void AnOrderExpiresAfterEightMinutesUnlessItCouldBeFulfilledOrIsAnOffer()
    {
        Start(new TownSave().Stock(CopperOre, 8).Orders(101, 102, SpeedUp));
        // The panel of the order that will expire is left open, to show that expiry closes it.
        Player.Tap("Order_102");
        // 475 seconds fall short of the eight minutes, 480, and the 6 that follow pass them.
        Game.FastForward(475);
        AssertOpen(101, 102, SpeedUp);

        Game.FastForward(6);
        AssertOpen(101, SpeedUp);
        Assert.False(Player.Sees("OrderPanel"));
        // An expired order is added to the completed count as well.
        Assert.Equal(1, (int)Player.Save["orderSaveData"]!["completeOrderCount"]!);

        // What has just expired does not come straight back.
        BuildingGameUtils.OrderManager.SpawnNPCByOrderID(102, isNewOrder: true);
        // Only the first call after the expiry is refused; the same call made again brings the
        // order.
        Assert.Null(App.saveSystem.GetOrderDataByID(102));
        BuildingGameUtils.OrderManager.SpawnNPCByOrderID(102, isNewOrder: true);
        Assert.NotNull(App.saveSystem.GetOrderDataByID(102));
    }

    [Fact]
    public void OrdersSurviveARestartWithTheirRewardsAndAFreshEightMinutes()
    {
        Start(new TownSave().Orders(102).With(save => save.SaveOrderData(new() { orderID = 404, itemID = 105 })));
        var before = Player.Save["orderSaveData"];
        // 400 seconds on each side of the absence make 800, well over 480. The orders last only
        // because the restart begins their time anew and the hour away does not count.
        Game.FastForward(400);
        Player.Away(3600);
        Game.FastForward(400);

        AssertOpen(102, 404);
        // The whole order record must be unchanged, so the reward item 105 is not drawn again on
        // loading.
        Assert.True(JsonNode.DeepEquals(before, Player.Save["orderSaveData"]));
    }

    /// <summary>
    /// A creation time in the future gives no refresh, and 7 seconds give one. 62 seconds would
    /// give many more, but a level 3 lobby holds three orders and one is open, so two are made.
    /// </summary>
    [Theory]
    [InlineData(-3600, 0)]
    [InlineData(7, 1)]
    [InlineData(62, 2)]
    public void RefreshesThatFellDueWhileAwayAreMadeUpAsFarAsThereIsRoom(int secondsAway, int refreshes)
    {
        Game.Launch(new TownSave().Lobby(3).Orders(101)
            .With(save => save.GetOrderSaveData().orderCreateTimeTick = Clock.Now.AddSeconds(-secondsAway).Ticks).Write);
        // Stopping as soon as there is a current task keeps time in the town from adding refreshes
        // of its own.
        Player.StartUntil(() => App.taskManager.currentTask is not null);

        Assert.Equal(refreshes, OrderBlackBoard.todayRefreshOrderCount);
    }

    // The buyer of a surplus brings nothing else, so no other visitor keeps the buyer away; one buyer comes at a time.
    [Theory]
    [InlineData(101, 80102)]
    [InlineData(102, 80102)]
    [InlineData(103, 80102)]
    [InlineData(106, 80102)]
    [InlineData(80101)]
    public void EveryFifthRefreshOffersToBuyTheFirstSurplus(int openOrder, params int[] offered)
    {
        // The copper ore is the surplus expected to be sold: 49 of item 101 is one too few, item
        // 103 comes later, and item 201 is passed over in spite of its 60.
        Start(new TownSave().Lobby().Stock(201, 60).Stock(101, 49).Stock(CopperOre, 50).Stock(103, 50).Orders(openOrder));
        // With four refreshes already counted, the next one is the fifth.
        OrderBlackBoard.todayRefreshOrderCount = 4;
        Player.Wait(5.5);

        // With 80101 open nothing is offered, so that order must stay alone.
        AssertOpen([openOrder, .. offered]);
    }

    [Fact]
    public void WithAGlutTheBuyerComesAtTheFifthRefreshAndNoVisitorEverBringsTwoOrders()
    {
        Start(new TownSave().Lobby(10).Stock(CopperOre, 50).With(save => save.UpdateIsFirstDigLodeFisnished(1)));
        for (var refresh = 1; refresh <= 200; refresh++)
        {
            Game.FastForward(5);
            var visitors = SavedOrders.Select(id => TDOrderConfigTable.GetData(id)!.orderNPC).ToList();
            // Distinct keeps the first of each visitor in order, so the lists are equal only if no
            // visitor appears twice.
            Assert.Equal(visitors.Distinct(), visitors);
            if (refresh == 5)
            {
                Assert.Contains(80102, SavedOrders);
            }
        }
    }

    [Theory]
    [InlineData("订单数据异常")]
    [InlineData("订单数据为空", 4242)]
    public void AnUnusableLobbyListFallsBackToAnyOrderOfThatLevel(string warning, params int[] lobbyList)
    {
        Start(new TownSave().Lobby().With(save => save.UpdateIsFirstDigLodeFisnished(1)));
        var list = TDBuildingLobbyConfigTable.GetOrderListByLobbyLevel(1)!;
        // The config list itself is changed, after the start, and the next refresh meets it either
        // empty or with only the unknown order 4242.
        list.Clear();
        list.AddRange(lobbyList);
        Player.Wait(5.5);

        Assert.Equal(1, TDOrderConfigTable.GetData(Assert.Single(SavedOrders))!.lobbyLevel);
        Assert.Contains(Game.LogLines, line => line.Contains(warning));
    }

    [Fact]
    public void AnItemRewardIsDrawnAnewForEachOrder()
    {
        Start(new TownSave());
        HashSet<int> drawn = [];
        for (var i = 0; i < 12; i++)
        {
            // Each round removes the order again, so the next call has to draw a new reward.
            // Twelve rounds leave room for both possible items to turn up.
            BuildingGameUtils.OrderManager.SpawnNPCByOrderID(404, isNewOrder: true);
            drawn.Add(App.saveSystem.GetOrderDataByID(404)!.itemID);
            Player.WaitFor("NPC_404");
            App.saveSystem.RemoveOrder(404);
        }

        Assert.Equal([104, 105], drawn.Order());
    }

    [Fact]
    public void ASavedOrderThatTheTablesDoNotKnowIsPassedOverAndKept()
    {
        ExpectError("订单config为null:4242");
        Start(new TownSave().Orders(4242, 101));
        Player.Tap("Order_101");

        Assert.True(Player.Sees("OrderPanel"));
        Assert.Equal([4242, 101], SavedOrders);
    }

    /// <summary>
    /// Two exhausted of four is enough, two of five is not. One of two is also half, yet brings no
    /// offer, so the share alone does not decide.
    /// </summary>
    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(3, 2, false)]
    [InlineData(1, 1, false)]
    public void TheSupplyIsOfferedAtOnceWhenADigFindsMostMinersExhausted(int rested, int exhausted, bool isOffered)
    {
        // Orders 101 and 102 already fill a level 1 lobby, so the supply has to come on top of the
        // limit.
        Start(new TownSave().Lobby().Miners(rested + exhausted).Digging("Miner1", 1, 0).Orders(101, 102).With(save =>
        {
            foreach (var miner in save.GetAllMinerData().Skip(rested))
            {
                save.ReduceMinerStamina(miner.id, miner.stamina);
                // Starting the recovery time now keeps the exhausted miners from regaining stamina
                // before the dig ends.
                save.UpdateMinerStamiaRecoverTicks(miner, Clock.Now.Ticks);
            }
        }));
        Player.WaitUntil(() => App.saveSystem.GetTotalDigLodeCount() == 1);
        Player.Wait(0.5);

        Assert.Equal((isOffered, isOffered), (SavedOrders.Contains(Supply), Player.Sees("ADEnergySupplyPanel")));
    }

    [Fact]
    public void TheSupplyWaitsForTheFingerToLiftAndLeavesTheGestureWhole()
    {
        // Halfway through dragging a product to a seat, the supply comes.
        Start(new TownSave().Lobby(3).Building(EBuildingType.Furnace, at: new(6, 3)).Stock(101, 6).Miners(1));
        Player.Tap("EntityBuild_103");
        Player.WaitFor("FactoryPanel");
        Player.Press("Product_202");
        Player.MoveTo("BuildingDesText");
        // The finger is still down with the product here, so the panel has to wait.
        BuildingGameUtils.OrderManager.SpawnNPCByOrderID(Supply, isNewOrder: true);
        Player.Wait(0.5);
        Assert.False(Player.Sees("ADEnergySupplyPanel"));

        Player.MoveTo("Slot1");
        Player.Release();
        Player.WaitFor("ADEnergySupplyPanel");
        // The product must have reached its slot, which shows that the waiting offer did not break
        // off the drag.
        Assert.Single(App.saveSystem.GetProductObjectDataListByBuildingID("Furnace1"), job => job.productID == 202);
    }

    [Fact]
    public void ASupplyOfferedOverTheCatalogueStaysAboveTheHudThatAutoDigBringsBack()
    {
        Start(new TownSave().Lobby().Miners(1));
        Player.Tap("BuildBtn");
        BuildingGameUtils.OrderManager.SpawnNPCByOrderID(Supply, isNewOrder: true);
        // Just over a minute is needed for auto-dig to run while the offer is open.
        Game.FastForward(61);

        // The HUD button is visible again but lies under the offer, so it cannot be tapped, while
        // the offer's own button can.
        Assert.Equal((true, false, true), (Player.Sees("PeopleBtn"), Player.CanTap("PeopleBtn"), Player.CanTap("今日免费")));
    }

    [Fact]
    public void TheSpeedUpIsOfferedFiveMinutesAfterTheTwentiethDigAndAgainAfterItHasRunOut()
    {
        // At 19 digs even more than five minutes bring no offer, so time alone is not enough.
        Start(new TownSave().With(save => save.UpdateIsFirstDigLodeFisnished(19)));
        Game.FastForward(310);
        AssertOpen();

        Player.RestartWith(save => save["totalDigLodeCount"] = 20);
        AssertSpeedUpComesIn(300);

        Player.Tap($"NPC_{SpeedUp}");
        Player.Tap("LookADBtn");
        Player.WaitUntil(App.saveSystem.IsDigSpeedUp);
        // The speed-up lasts 1800 seconds, and the five minutes start only when it has ended.
        AssertSpeedUpComesIn(1800 + 300);
    }

    /// <summary>
    /// Brackets the moment: nothing 5 seconds before it, the offer 2 seconds after it.
    /// </summary>
    private void AssertSpeedUpComesIn(int seconds)
    {
        Game.FastForward(seconds - 5);
        AssertOpen();
        Game.FastForward(7);
        AssertOpen(SpeedUp);
    }

    /// <summary>Exactly these orders are saved, and each has its notice and its NPC.</summary>
    private void AssertOpen(params int[] orderIDs)
    {
        Assert.Equal(orderIDs, SavedOrders);
        // Both sides are sorted because the order of the entities does not matter, only that each
        // order has exactly one NPC.
        Assert.Equal(orderIDs.Select(id => $"NPC_{id}").Order(), App.Entity.Entities.OfType<EntityNPC>().Select(npc => npc.Name).Order());
        Assert.All(orderIDs, id => Assert.True(Player.Sees($"Order_{id}")));
    }
}
