/*
 * Tests orders from the figure or notice in the town to the finished trade. Town prepares two
 * copper orders with a chosen stock and number of ended orders, Holding reads coins, diamonds and
 * materials alike, and OffersVideo opens an order to look for the video button. The tests mainly
 * guard that a trade is made once, that a refusal costs nothing and that the video keeps to its
 * limits.
 */
namespace Brackmoor.Tests;

public sealed class OrderPanelTests : GameTest
{
    private const int CopperOre = 102;
    private const string Shortage = "材料不足,无法完成当前订单";

    private static SaveSystem Save => App.saveSystem;

    /// <summary>Order 101 asks for 8 copper ore and pays 60 coins; order 103 asks for 15.</summary>
    private static TownSave Town(int ore, int ordersEnded = 6) =>
        new TownSave().Coins(0).Stock(CopperOre, ore).Orders(101, 103)
            .With(save => save.GetOrderSaveData().completeOrderCount = ordersEnded);

    [Theory]
    [InlineData(101, 102, 10001, 60)]
    [InlineData(106, 101, 10002, 3)]
    [InlineData(308, 10001, 901, 1)]
    [InlineData(507, 10002, 10001, 1500)]
    public void ATapOnTheNPCLeadsToATradeThatIsMadeOnce(int orderID, int askedID, int paidID, int paid)
    {
        // Stocks twice what the order asks, so that a second trade could be paid for and would
        // show. Order 101 asks for 8: of 16, one trade leaves 8 and 60 coins, two would leave 0
        // and 120.
        Start(new TownSave().Coins(0).Diamonds(0).Orders(orderID).With(save =>
            save.AddMaterial(askedID, 2 * TDOrderConfigTable.GetData(orderID)!.requirementCount)));
        var asked = Holding(askedID) / 2;
        Player.Tap($"NPC_{orderID}");
        Player.WaitFor("OrderPanel");
        Assert.Equal(($"{asked}/{asked}", $"+{paid}"), (Player.TextOf("OrderMaterialItem"), Player.TextOf("RewardItemBtn")));

        // The point is kept because the button may be gone by the second tap. Without a pause
        // between them, both taps fall on the same spot while the panel is closing.
        var button = Player.PointOf("FinishedBtnNormal");
        Player.PauseSeconds = 0;
        Player.Tap(button);
        Player.Tap(button);
        Player.Wait(0.3);
        Assert.False(Player.Sees("OrderPanel") || Player.Sees($"NPC_{orderID}") || Player.Sees($"Order_{orderID}"));

        // The trade must hold in the save as well, or the restart would bring the order back.
        Player.Restart();
        Assert.Equal((asked, paid), (Holding(askedID), Holding(paidID)));
        Assert.Null(Save.GetOrderDataByID(orderID));
    }

    [Fact]
    public void AShortageRefusesBothButtonsUntilADigMakesItUp()
    {
        Start(Town(ore: 7).Lobby().Miners(1).Digging("Miner1", 1, 0));
        Player.Tap("Order_101");
        Assert.Equal("7/8", Player.TextOf("OrderMaterialItem"));
        Assert.False(Player.Sees("OrderMaterialItem/SelfBtn/SelectImg"));
        Player.Tap("FinishedBtnNormal");
        Player.Tap("FinishedBtnMultiple");
        Assert.True(Player.Sees(Shortage));
        Assert.False(Player.Sees("跳过"));
        Assert.Equal(0, Save.GetCoin());

        // The panel stays open while the miner's dig brings the eighth ore, so the tick has to
        // appear without reopening it.
        Player.WaitFor("OrderMaterialItem/SelfBtn/SelectImg");
        Player.Tap("FinishedBtnNormal");
        Assert.Equal((60, 0), (Save.GetCoin(), Save.GetMaterialCount(CopperOre)));
    }

    [Fact]
    public void AVideoPaysFiveFoldAndStartsTheCoolDownButASkippedOneChangesNothing()
    {
        Start(Town(ore: 30));
        Player.Tap("Order_101");
        Player.Tap("FinishedBtnMultiple");
        Player.Tap("跳过");
        Game.FastForward(6);
        // Skipping pays nothing, takes no ore and does not count towards the day, so the same
        // order can be tried again.
        Assert.Equal((0, 30, 0), (Save.GetCoin(), Save.GetMaterialCount(CopperOre), Save.GetTodayCompleteMultipleOrderCount()));
        Assert.False(BuildingGameUtils.IsOrderAdCooling());

        Player.Tap("FinishedBtnMultiple");
        Player.WaitFor("GetRewardPanel");
        Assert.Contains("300", Player.TextsIn("GetRewardPanel"));
        // Five times the 60 coins, but the 8 ore are taken once: 30 becomes 22.
        Assert.Equal((300, 22, 1), (Save.GetCoin(), Save.GetMaterialCount(CopperOre), Save.GetTodayCompleteMultipleOrderCount()));
        Player.Tap("ContinueBtn");

        // 175 seconds fall short of the three minutes and 6 more pass them. Order 103 is asked
        // although 101 began the cool-down, as the orders share it.
        Game.FastForward(175);
        Assert.False(OffersVideo(103));
        Game.FastForward(6);
        Assert.True(OffersVideo(103));
    }

    [Theory]
    [InlineData(101, 6, 9, true)]
    [InlineData(101, 5, 0, false)]
    [InlineData(101, 6, 10, false)]
    [InlineData(90001, 6, 0, false)]
    public void TheVideoIsOfferedAfterSixOrdersTenTimesADayWhereTheRowAllows(int orderID, int ordersEnded, int today, bool isOffered)
    {
        // Six ended orders and at most nine videos today are needed, so the first row is offered
        // the tenth; order 90001 meets both numbers and is still refused.
        Start(Town(ore: 0, ordersEnded).Orders(90001));
        Save.AddTodayCompleteMultipleOrderCount(today);

        Assert.Equal(isOffered, OffersVideo(orderID));
    }

    [Theory]
    [InlineData("OrderMaterialItem", "铜锭")]
    [InlineData("RewardItemBtn", "石绒")]
    public void ATapOnACellTellsWhatItIs(string cell, string itemName)
    {
        Start(new TownSave().With(save => save.SaveOrderData(new() { orderID = 404, itemID = 105 })));
        Player.Tap("Order_404");
        Player.Tap(cell);

        Assert.Contains(itemName, Player.TextsIn("MaterialDetailInfoTipsPanel"));
    }

    [Fact]
    public void AnOrderThatEndsWhileTheCameraIsOnItsWayOpensNothing()
    {
        Start(Town(ore: 0));
        Player.PauseSeconds = 0;
        Player.Tap("NPC_101");
        // The mask shows that the camera has set off. The order has to be removed within that
        // moment, which is why the pause after a tap is set to zero.
        Player.WaitUntil(() => App.IsTopMaskShown, seconds: 0.1);
        Save.RemoveOrder(101);
        Player.Wait(2);

        Assert.False(Player.Sees("OrderPanel"));
        // Also proves that the mask has gone again and does not block the town.
        Assert.True(Player.CanTap("Order_103"));
    }

    /// <summary>
    /// Coins and diamonds have item IDs but are kept apart from the materials, so their IDs lead to
    /// their own getters.
    /// </summary>
    private static int Holding(int itemID) => itemID switch
    {
        SaveSystem.CoinItemID => Save.GetCoin(),
        SaveSystem.DiamondItemID => Save.GetDiamond(),
        _ => Save.GetMaterialCount(itemID),
    };

    /// <summary>
    /// Closes the panel again so that it can be called repeatedly; the order's notice must be
    /// within reach when it starts.
    /// </summary>
    private bool OffersVideo(int orderID)
    {
        Player.Tap($"Order_{orderID}");
        var isOffered = Player.Sees("FinishedBtnMultiple");
        Player.Tap("ClosedBtn");
        return isOffered;
    }
}
