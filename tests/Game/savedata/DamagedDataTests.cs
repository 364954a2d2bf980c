using System.Text;
using System.Text.Json.Nodes;

namespace Brackmoor.Tests;

public sealed class DamagedDataTests : GameTest
{
    private const int Many = 100_000;

    // What the game always writes, lost or hollowed: none of it can come from an earlier build, which may only lack members added since.
    private static readonly Dictionary<string, Action<JsonNode>> s_damages = new()
    {
        ["no player"] = save => save.AsObject().Remove("playerData"),
        ["a null player"] = save => save["playerData"] = null,
        ["an emptied player"] = save => save["playerData"] = new JsonObject(),
        ["a null warehouse"] = save => save["materialData"] = null,
        ["an emptied warehouse"] = save => save["materialData"] = new JsonObject(),
        ["a null stock list"] = save => save["materialData"]!["materialList"] = null,
        ["null buildings"] = save => save["buildingData"] = null,
        ["a null building list"] = save => save["buildingData"]!["allDataBuildingList"] = null,
        ["a null job list"] = save => save["productionObjectData"]!["productionObjectDataList"] = null,
        ["no miners"] = save => save.AsObject().Remove("minerData"),
        ["a null miner list"] = save => save["minerData"]!["minerDataList"] = null,
        ["a null miner"] = save => save["minerData"]!["minerDataList"]!.AsArray().Add(null),
        ["a miner emptied of its members"] = save => save["minerData"]!["minerDataList"]![0] = new JsonObject(),
        ["a null lode list"] = save => save["lodeDataList"] = null,
        ["a null resident"] = save => save["residentialDataList"]![0]!["minderIDList"]!.AsArray().Add(null),
        ["no land"] = save => save.AsObject().Remove("unlockGridAreaIDList"),
        ["empty land"] = save => save["unlockGridAreaIDList"] = new JsonArray(),
        ["too many miners"] = save => Repeat(save["minerData"]!["minerDataList"]!),
        ["too many buildings"] = save => Repeat(save["buildingData"]!["allDataBuildingList"]!),
    };

    private static int BackupCoins => SaveJson.Read(Prefs.GetBackupString(SaveDataToolLocal.dataKey) ?? "").playerData.coinCount;

    private string[] KeptAside => Directory.GetFiles(Game.DataFolder, "prefs.damaged-*");

    public static TheoryData<string> Damages => [.. s_damages.Keys];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ASaveThatHasLostOrHollowedARecordOrOutgrownAnyTownIsKeptAsideAndTheBackupUsed(string damage)
    {
        ExpectError("读取数据错误：");
        Start(new TownSave().Lobby().Building(EBuildingType.WareHouse).Miners(1).Stock(102, 7).Coins(4321));

        Game.Launch(() => Game.WriteSave(Damaged(s_damages[damage])));
        Player.StartUntil(() => Player.Sees("存档已损坏，已改用备份"));

        Assert.Contains(Player.Texts, text => text.EndsWith(System.IO.Path.GetFileName(Assert.Single(KeptAside))));
        Player.Settle();
        var town = App.saveSystem;
        Assert.Equal((4321, 7), (town.GetCoin(), town.GetMaterialCount(102)));
        Assert.Equal((1, 3), (town.GetAllMinerData().Count, town.GetAllBuildingData().Count));
        Player.Restart();
        Assert.Equal(4321, BackupCoins);
        Assert.Single(KeptAside);
    }

    [Theory]
    [InlineData("the task chain is finished")]
    [InlineData("an older save has no orders, videos or tasks")]
    [InlineData("a workshop's table opens more seats than the catalogue notes")]
    public void ASoundSaveRenewsTheBackup(string what)
    {
        var town = new TownSave().Lobby().Coins(4321);
        Action<JsonNode> change = save => save["playerData"]!["coinCount"] = 99;
        switch (what)
        {
            case "the task chain is finished":
                town.With(save => save.AddTask(TDTasksConfigTable.dataList[^1].nextTask, 0));
                break;
            case "an older save has no orders, videos or tasks":
                change += save => Array.ForEach(["orderSaveData", "adData", "taskData"], record => save.AsObject().Remove(record));
                break;
            default:
                OverrideTable("BuildingFurnaceConfig", "ProductSeats", "1;2;3;4;5");
                town.Building(EBuildingType.Furnace);
                Enumerable.Range(0, 5).ToList().ForEach(_ => town.Job(EBuildingType.Furnace, 201));
                break;
        }

        Start(town);
        Player.RestartWith(change);

        Assert.Equal(99, BackupCoins);
        Assert.DoesNotContain(Game.LogLines, line => line.StartsWith("The save breaks the rule"));
        Assert.Empty(KeptAside);
    }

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
    [InlineData(false, "退出游戏", 4322, 0)]
    [InlineData(true, "改用备份", 4322, 1)]
    public void ATableThatKeepsTheTownFromOpeningIsSaidOnScreenAndLosesNothing(bool isSaveFaulty, string choice, int coins, int copiesKept)
    {
        Start(new TownSave().Lobby().Coins(4321));
        App.saveSystem.AddCoin(1);
        Game.Quit();
        OverrideTable("TasksConfig", "TaskParam", "none");

        // A count below nothing is wrong whatever the tables say, and the backup may be free of it.
        Game.Launch(isSaveFaulty ? () => Game.WriteSave(Damaged(save => save["playerData"]!["coinCount"] = -5)) : null);
        Player.WaitFor("无法进入小镇", seconds: 30);

        // When the save is sound in itself, the backup would only set the town back and meet the same tables.
        Assert.Equal(isSaveFaulty, Player.CanTap("改用备份"));
        Assert.Equal(isSaveFaulty, Player.Texts.Any(text => text.Contains("改用备份会另存现在的存档")));
        Player.Tap(choice);
        Assert.Contains(Game.Errors, error => error.Contains("The town cannot be opened"));
        Game.Quit();
        Game.Errors.Clear();

        Game.LaunchEngine();
        Assert.Equal((coins, 4322), ((int)Player.Save["playerData"]!["coinCount"]!, BackupCoins));
        Assert.Equal(copiesKept, Directory.GetFiles(Game.DataFolder, "prefs.damaged-*").Length);
    }

    [Fact]
    public void TheFailureScreenNamesTheLogFileThatHoldsTheReasonAfterTheLogHasRolledOver()
    {
        ExpectError("The town cannot be opened");
        Start(new TownSave().Lobby());
        Game.Quit();
        var logs = System.IO.Path.Combine(Game.DataFolder, "logs");
        foreach (var name in (string[])["game_004.log", "game_005.log", "game_006.log"])
        {
            File.WriteAllText(System.IO.Path.Combine(logs, name), "an earlier start\n");
        }

        File.Delete(System.IO.Path.Combine(logs, "game.log"));
        OverrideTable("TasksConfig", "TaskParam", "none");

        Game.Launch();
        Player.WaitFor("无法进入小镇", seconds: 30);

        Assert.Contains(Player.Texts, text => text.Contains("详情见下面文件夹里的 logs/game_006.log。"));
        Assert.Contains("The town cannot be opened", File.ReadAllText(System.IO.Path.Combine(logs, "game_006.log")));
        Game.Errors.RemoveAll(error => !error.Contains("The town cannot be opened"));
    }

    [Fact]
    public void AnUnknownIdThatTheSaveRepeatsIsLoggedOnceWithACountAndTheLogKeepsTheStart()
    {
        ExpectError("未找到对应的格子区域，区域ID：77 (named 100000 times in the save)");
        ExpectError("The tables do not know the saved lodes or their monsters: 404 (monster '') (named 100000 times in the save)");
        Start(new TownSave().Lobby());

        Player.RestartWith(save =>
        {
            var areas = save["unlockGridAreaIDList"]!.AsArray();
            var lodes = save["lodeDataList"]!.AsArray();
            for (var i = 0; i < 100_000; i++)
            {
                areas.Add(77);
                lodes.Add(new JsonObject { ["id"] = "404", ["monsterTableID"] = "", ["allMinerIdList"] = new JsonArray() });
            }
        });

        Assert.Equal(2, Game.Errors.Count);
        var log = Assert.Single(Directory.GetFiles(System.IO.Path.Combine(Game.DataFolder, "logs")));
        Assert.InRange(new FileInfo(log).Length, 1, 200_000);
        Assert.Equal("logs/game.log", Log.FirstErrorFile);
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

    /// <summary>The present save with that damage done to it; for a launch that is being prepared.</summary>
    private JsonNode Damaged(Action<JsonNode> damage)
    {
        var save = Player.Save;
        damage(save);
        return save;
    }

    private static void Repeat(JsonNode list)
    {
        var array = list.AsArray();
        for (var i = 0; i < Many; i++)
        {
            array.Add(array[0]!.DeepClone());
        }
    }
}
