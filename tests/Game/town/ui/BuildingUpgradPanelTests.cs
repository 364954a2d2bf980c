/*
 * Checks the building upgrade panel by preparing a save, opening the panel with taps and comparing
 * its texts and the save before and after. The lobby opens the panel directly, while the furnace
 * leads to it through its factory panel.
 */
namespace Brackmoor.Tests;

public sealed class BuildingUpgradPanelTests : GameTest
{
    [Fact]
    public void AnUpgradeIsPaidForAndChangesThePicture()
    {
        Start(new TownSave().Lobby().Coins(1200).Stock(101, 25).Stock(201, 4));
        Player.Tap("EntityBuild_101");
        Player.WaitFor("LV:2");
        // The four texts must be among those shown, and others may be there too. The stock of 25
        // appears as 20/20, so the held amount is capped at the need.
        Assert.Subset(Player.Texts.ToHashSet(), new HashSet<string> { "LV:1", "20/20", "4/4", "1.2千/600" });

        Player.Tap("UpgradBtn");

        Assert.Contains("升级建筑成功", Player.Texts);
        Assert.False(Player.Sees("BuildingUpgradPanel"));
        // The price is 600 of 1200 coins and 24 of 29 materials, which leaves 600 and 5.
        Assert.Equal((2, 600, 5), (App.saveSystem.LobbyLevel, App.saveSystem.GetCoin(), App.saveSystem.GetAllMaterialCount()));
        Assert.Contains("lobby2", Player.Find("EntityBuild_101").GetAll<Sprite>()[0].Picture!.Name);
    }

    /// <summary>
    /// The rows also fix the order of the checks: the stock is too small in the second row as well,
    /// yet the coins are named first. 649 is one coin short of the price, and 650 gets as far as
    /// the materials.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 9999, "需要3级大厅")]
    [InlineData(3, 1, 649, "金币不够,再去赚点吧！")]
    [InlineData(3, 1, 650, "升级材料不够,再去挖掘一些吧！")]
    [InlineData(9, 5, 9999, "已经是最大等级，无法在升级了")]
    public void ARefusalGivesItsToastAndTakesNothing(int lobbyLevel, int level, int coins, string toast)
    {
        Start(new TownSave().Lobby(lobbyLevel).Building(EBuildingType.Furnace, level, new(6, 3)).Coins(coins).Stock(202, 9));
        Player.Tap("EntityBuild_103");
        Player.Tap("FactoryPanel/UpgradBtn");

        Player.Tap("BuildingUpgradPanel/UpgradBtn");

        Assert.Contains(toast, Player.Texts);
        Assert.True(Player.Sees("BuildingUpgradPanel"));
        var save = App.saveSystem;
        Assert.Equal((level, coins, 9), (save.GetBuildingData("Furnace1")!.Level, save.GetCoin(), save.GetMaterialCount(202)));
    }

    [Theory]
    [InlineData("EntityBuild_101", "LV:10")]
    [InlineData("EntityBuild_103", "LV:5")]
    public void AtTheTopLevelTheCoinLineAsksForNothing(string building, string topLevel)
    {
        // The lobby's controller still names the price of its last step, which is no price of an upgrade to come.
        Start(new TownSave().Lobby(10).Building(EBuildingType.Furnace, 5, new(6, 3)).Coins(500));
        Player.Tap(building);
        if (Player.Sees("FactoryPanel"))
        {
            Player.Tap("FactoryPanel/UpgradBtn");
        }

        Player.WaitFor("BuildingUpgradPanel");
        var texts = Player.TextsIn("BuildingUpgradPanel");
        // Current and next level both show the top level, hence two matches.
        Assert.Equal(2, texts.Count(text => text == topLevel));
        Assert.Contains("500/0", texts);
    }
}
