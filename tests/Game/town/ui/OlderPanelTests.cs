/*
 * Exercises the older building panels, which OlderPanelShots.Open brings up by name, for what they
 * show, how they close and what their buttons do to the save.
 */
namespace Brackmoor.Tests;

public sealed class OlderPanelTests : GameTest
{
    /// <summary>
    /// xUnit creates the class anew for each test and each row, so they all begin with a fresh
    /// town.
    /// </summary>
    public OlderPanelTests() => Start(OlderPanelShots.Town.Diamonds(500));

    [Fact]
    public void EachPanelShowsItsBuildingAndCloses()
    {
        (string Panel, string Text)[] cases =
        [
            ("DistillerPanel", "石砖"), ("ForgeHousePanel", "铁镐"), ("TailorShopPanel", "空闲"), ("ShopPanel", "空闲"),
            ("KitchenPanel", "1级"), ("SawmillPanel", "1级"), ("WaterTankPanel", "储水量:0/50"), ("UnlockAreaConfirmPanel2", "立即解锁"),
        ];
        foreach (var (panel, text) in cases)
        {
            OlderPanelShots.Open(Player, panel);
            Assert.Contains(text, Player.TextOf(panel));
            Player.Tap($"{panel}/CloseBtn");
            Assert.False(Player.Sees(panel));
        }
    }

    [Fact]
    public void TheFurnaceCollectsOnRequestTakesADraggedCardAndFollowsItsUpgrade()
    {
        OlderPanelShots.Open(Player, "FurnacePanel");

        // Collecting comes first because it empties Slot1 for the card that is dragged there next.
        // The 2 ingots go straight to the stock, without a reward panel.
        Player.Tap("Slot1/ReciveGo/ReciveBtn");
        Player.Drag("Product_202", "Slot1");
        Player.Wait(2);

        Assert.Equal((2, 0), (App.saveSystem.GetMaterialCount(201), App.saveSystem.GetMaterialCount(101)));
        Assert.Equal(("2:40", "3级解锁"), (Player.TextOf("Slot1"), Player.TextOf("Slot3")));
        Assert.False(Player.Sees("GetRewardPanel"));

        // Upgrades through the save and not through the panel, so the open panel must notice the
        // change itself: level 3 turns the locked Slot3 into a free one.
        App.saveSystem.UpgradBuilding("Furnace1");
        Assert.Equal(("3级", "空闲"), (Player.TextOf("FurnacePanel/LevelText"), Player.TextOf("Slot3")));

        Player.Tap("FurnacePanel/UpgradBtn");
        Assert.Contains("LV:4", Player.Texts);
    }

    [Theory]
    [InlineData("招募", 1)]
    [InlineData("放弃", 0)]
    public void TheLobbyHiresOrDismissesItsCandidate(string button, int miners)
    {
        OlderPanelShots.Open(Player, "LobbyPanel");

        Player.Tap(button);

        Assert.Equal(miners, App.saveSystem.GetAllMinerData().Count);
        // Hiring and dismissing both use the candidate up; the number of miners is what tells them
        // apart.
        Assert.Equal("暂无候选人", Player.TextOf("Slot1"));
    }
}
