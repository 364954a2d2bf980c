/*
 * Checks the warehouse dialog against the stock in the save: the grid, the capacity text and the
 * count to throw away. OpenWarehouse builds a town with a lobby and a warehouse and opens the
 * dialog, and each test then acts only through taps and keys. The last test needs no warehouse, as
 * it opens the reward popup directly to check its tooltip.
 */
namespace Brackmoor.Tests;

public sealed class WareHousePanelTests : GameTest
{
    [Fact]
    public void TheGridFollowsTheStockAsItIsThrownAway()
    {
        OpenWarehouse(new TownSave().Stock(103, 5).Stock(102, 0).Stock(101, 3).Coins(1200));
        // Item 102 has a stock of 0 and gets no cell; the other two fill 5 + 3 = 8 of 200.
        Assert.Equal(["5", "煤炭", "3", "石料"], Player.TextsIn("WareHousePanel/ScrollView"));
        Assert.Equal(("8/200", "金币:1200"), (Player.TextOf("CapacitySliderText"), Player.TextOf("WareHousePanel/CoinText")));

        Player.Tap("煤炭");
        Player.Tap("AddCountBtn");
        Player.Tap("AddCountBtn");
        // Two steps up from 0 select 2, so 3 of the 5 remain.
        Player.Tap("GiveUpPartBtn");
        Player.Tap("石料");
        Assert.Equal("0/3", Player.TextOf("CountInputField"));
        Player.Tap("GiveUpAllBtn");
        Assert.Equal(["3", "煤炭"], Player.TextsIn("WareHousePanel/ScrollView"));
        Assert.Equal("3/200", Player.TextOf("CapacitySliderText"));

        // The restart reads the town back from the save, which shows that the goods are gone there
        // and not just on screen.
        Player.Restart();
        Player.Tap("InventoryBtn");
        Player.Tap("煤炭");
        Assert.Equal("0/3", Player.TextOf("CountInputField"));
        Player.Tap("GiveUpAllBtn");
        Assert.True(Player.Sees("仓库还空着"));
    }

    [Fact]
    public void TheCountToThrowAwayStaysWithinTheStock()
    {
        OpenWarehouse(new TownSave().Stock(101, 20));
        Player.Tap("石料");
        (string Typed, string? Button, string Shown)[] steps =
        [
            ("7/20", null, "7/20"), ("abc", null, "7/20"), ("99999999999", null, "20/20"), ("25", "AddCountBtn", "20/20"),
            ("-5", "ReduceCountBtn", "0/20"), ("4", "ReduceCountBtn", "3/20"), ("/20", null, "0/20"),
        ];
        // The rows run on one open dialog and build on each other: "abc" shows 7/20 because the
        // row before left 7. A number too large for an int ends at the stock of 20, and one below
        // zero at 0.
        foreach (var (typed, button, shown) in steps)
        {
            Player.Tap("CountInputField");
            Player.Type(typed);
            if (button is null)
            {
                Player.PressKey(Key.Enter);
            }
            else
            {
                // The typed text counts before the button's step does, so 4 and one step down give
                // 3.
                Player.Tap(button);
            }

            Assert.Equal(shown, Player.TextOf("CountInputField"));
        }
    }

    [Fact]
    public void TheStockShownFollowsTheDiggingExceptUnderThePlayersTyping()
    {
        OpenWarehouse(new TownSave().Stock(102, 5).Miners(1).Digging("Miner1", 1, 0));
        Player.Tap("铜矿石");
        Player.WaitFor("0/6", 7);

        Player.Tap("CountInputField");
        Player.Type("4");
        // Long enough for one more ore to be dug: the capacity text goes to 7, but the field keeps
        // the typed 4.
        Player.Wait(6.5);
        Assert.Equal(("4", "7/200"), (Player.TextOf("CountInputField"), Player.TextOf("CapacitySliderText")));
    }

    [Fact]
    public void ARewardsTooltipStaysOnScreenUntilAPressElsewhere()
    {
        Start(new TownSave());
        GetRewardPanel.Open(
            [new(ERewardType.Diamond, 0, 1), new(ERewardType.Coin, 0, 2), new(ERewardType.Item, 101, 3), new(ERewardType.Item, 604, 4)]);
        foreach (var (i, name) in new[] { "钻石", "金币", "石料", "王冠" }.Index())
        {
            Player.Tap($"MaterialParent/SelfBtn#{i + 1}");
            // A press on the tip itself must leave it open, or the lines below would not find it.
            Player.Tap("TipsPanelRT");
            var box = ((Widget)Player.Find("TipsPanelRT")).ScreenRect;
            Assert.True(box.X >= 0 && box.Max.X <= Screen.Width);
            Assert.Equal(name, Player.TextsIn("TipsPanelRT")[0]);
        }

        Player.Tap("540,100");
        Assert.False(Player.Sees("TipsPanelRT"));
    }

    private void OpenWarehouse(TownSave town)
    {
        Start(town.Lobby().Building(EBuildingType.WareHouse));
        Player.Tap("InventoryBtn");
    }
}
