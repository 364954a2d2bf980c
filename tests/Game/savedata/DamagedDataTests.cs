using System.Text;

namespace Brackmoor.Tests;

public sealed class DamagedDataTests : GameTest
{
    private static int BackupCoins => SaveJson.Read(Prefs.GetBackupString(SaveDataToolLocal.dataKey) ?? "").playerData.coinCount;

    [Theory]
    [InlineData("")]
    [InlineData("\u0001garbage\tall\n\0\nthe\tway\ndown\tto here\n")]
    [InlineData("a\tb\nint\tint\nItemId\tItemName\n102\n")]
    public void ABrokenTableInResIsNamedAndThePackagedOneUsed(string text)
    {
        ExpectError("Res/config/ItemConfig.txt is empty or broken");
        Directory.CreateDirectory($"{Game.DataFolder}/Res/config");
        File.WriteAllBytes($"{Game.DataFolder}/Res/config/ItemConfig.txt", Encoding.UTF8.GetBytes(text));

        Game.Launch(new TownSave().Lobby().Building(EBuildingType.WareHouse).Stock(102, 7).Write);
        Player.Start();

        // A parser that gave up says why in lines of its own.
        Game.Errors.RemoveAll(error => error.StartsWith("Parse table error") || error.StartsWith("System.FormatException"));

        Player.Tap("InventoryBtn");
        Player.WaitFor("铜矿石");
    }

    [Theory]
    [InlineData("退出游戏", 4322, 0)]
    [InlineData("改用备份", 4321, 1)]
    public void ATableThatKeepsTheTownFromOpeningIsSaidOnScreenAndLosesNothing(string choice, int coins, int copiesKept)
    {
        Start(new TownSave().Lobby().Coins(4321));
        App.saveSystem.AddCoin(1);
        Game.Quit();
        OverrideTable("TasksConfig", "TaskParam", "none");

        Game.Launch();
        Player.WaitFor("无法进入小镇", seconds: 30);
        Player.Tap(choice);
        Assert.Contains(Game.Errors, error => error.Contains("The town cannot be opened"));
        Game.Quit();
        Game.Errors.Clear();

        Game.LaunchEngine();
        Assert.Equal((coins, 4321), ((int)Player.Save["playerData"]!["coinCount"]!, BackupCoins));
        Assert.Equal(copiesKept, Directory.GetFiles(Game.DataFolder, "prefs.damaged-*").Length);
    }

    [Fact]
    public void ASaveThatLoadsButBreaksTheRulesDoesNotReplaceTheBackup()
    {
        Start(new TownSave().Lobby().Coins(4321));

        Player.RestartWith(save => save["playerData"]!["coinCount"] = -5);
        Assert.Equal(4321, BackupCoins);

        Player.RestartWith(save => save["playerData"]!["coinCount"] = 99);
        Assert.Equal(99, BackupCoins);
    }
}
