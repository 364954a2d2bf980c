/*
 * Checks what a start does with a save or a table that is damaged, contradicts itself or names
 * things unknown to the other. A test usually starts a sound town, whose state also reaches the
 * backup, then rewrites the saved JSON or lays a changed table in the data folder's Res/config,
 * and starts again. The coins tell which copy opened: 4321 is the sound town, 99 a changed but
 * acceptable save, and a negative count one that breaks the rules. BackupCoins and KeptAside then
 * show whether the backup was renewed and whether a copy was put aside.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Brackmoor.Tests;

public sealed class DamagedDataTests : GameTest
{
    /// <summary>
    /// Far more entries than a town can have, so the length of a list alone makes the save count as
    /// damaged.
    /// </summary>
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

    /// <summary>
    /// Only the names are handed to the theory, which looks the action up again, so each damage is
    /// a test case of its own with a readable name.
    /// </summary>
    public static TheoryData<string> Damages => [.. s_damages.Keys];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ASaveThatHasLostOrHollowedARecordOrOutgrownAnyTownIsKeptAsideAndTheBackupUsed(string damage)
    {
        ExpectError("读取数据错误：");
        Start(new TownSave().Lobby().Building(EBuildingType.WareHouse).Miners(1).Stock(102, 7).Coins(4321));

        // Only the store's save is rewritten; the backup still holds the town of the first start,
        // which is what must open.
        Game.Launch(() => Game.WriteSave(Damaged(s_damages[damage])));
        Player.StartUntil(() => Player.Sees("存档已损坏，已改用备份"));

        Assert.Contains(Player.Texts, text => text.EndsWith(System.IO.Path.GetFileName(Assert.Single(KeptAside))));
        Player.Settle();
        var town = App.saveSystem;
        Assert.Equal((4321, 7), (town.GetCoin(), town.GetMaterialCount(102)));
        // The town names two buildings, and the third comes with its miner.
        Assert.Equal((1, 3), (town.GetAllMinerData().Count, town.GetAllBuildingData().Count));
        // Another start must find nothing more to keep aside, and the backup must still hold the
        // sound town.
        Player.Restart();
        Assert.Equal(4321, BackupCoins);
        Assert.Single(KeptAside);
    }

    // What the tables decide is no damage: an override or a later version may change them at any start, and the town still opens.
    [Theory]
    [InlineData("the task chain is finished")]
    [InlineData("an older save has no orders, videos or tasks")]
    [InlineData("an older save lacks members of its records")]
    [InlineData("a workshop's table opens more seats than the catalogue notes")]
    [InlineData("the residences' table has lost its Population column")]
    [InlineData("the profession's table leaves a miner without hit points or stamina")]
    [InlineData("no residence has a bed")]
    [InlineData("no kind of building may be built")]
    [InlineData("an area that the tables do not know")]
    [InlineData("a job of a product that the tables do not know")]
    [InlineData("an order that the tables do not know")]
    [InlineData("a second lobby, which a table may allow, seats its own first candidate")]
    public void ASoundSaveRenewsTheBackup(string what)
    {
        var town = new TownSave().Lobby().Miners(2).Building(EBuildingType.Furnace).Job(EBuildingType.Furnace, 201).Coins(4321);
        // The 99 coins mark the changed save: the backup holds 4321 until a renewal accepts the
        // change, so reading 99 there proves that it did. Cases add their own changes with +=,
        // which run after this one in the order added.
        Action<JsonNode> change = save => save["playerData"]!["coinCount"] = 99;
        // Tables changed through this action take effect only after the first start, so the town
        // is first made and saved under the packaged tables. Cases that call OverrideTable
        // directly need the changed table already for that first start.
        Action overrides = () => { };
        switch (what)
        {
            case "the task chain is finished":
                // The task that follows the last row of the table, so the saved task has no row of
                // its own.
                town.With(save => save.AddTask(TDTasksConfigTable.dataList[^1].nextTask, 0));
                break;
            case "an older save has no orders, videos or tasks":
                change += save => Array.ForEach(["orderSaveData", "adData", "taskData"], record => save.AsObject().Remove(record));
                break;
            case "an older save lacks members of its records":
                // The last member of each record stands for one added since the older save was
                // written; the player, the miners' record and the first miner each lose one.
                change += save => Array.ForEach([save["playerData"]!, save["minerData"]!, save["minerData"]!["minerDataList"]![0]!],
                    record => record.AsObject().Remove(record.AsObject().Last().Key));
                break;
            case "a workshop's table opens more seats than the catalogue notes":
                OverrideTable("BuildingFurnaceConfig", "ProductSeats", "1;2;3;4;5");
                // Four jobs on top of the one that the town already has fill the five seats of the
                // overridden table.
                Enumerable.Range(0, 4).ToList().ForEach(_ => town.Job(EBuildingType.Furnace, 201));
                break;
            // On the largest town, as the tables of a later version or an override may meet it.
            case "the residences' table has lost its Population column":
                (town, overrides) = (Towns.Late(), () => OverrideEveryRow("BuildingResidentialConfig", "Population", null));
                break;
            // As a copy of the table with hit points below nothing makes them at the next level.
            case "the profession's table leaves a miner without hit points or stamina":
                change += save => (save["minerData"]!["minerDataList"]![0]!["hp"], save["minerData"]!["minerDataList"]![0]!["stamina"]) = (-5, -1);
                break;
            case "no residence has a bed":
                (town, overrides) = (Towns.Late(), () => OverrideEveryRow("BuildingResidentialConfig", "Population", "0"));
                break;
            case "no kind of building may be built":
                (town, overrides) = (Towns.Late(), () => OverrideEveryRow("BuildingGeneralConfig", "BuildingCounts", "0"));
                break;
            case "an area that the tables do not know":
                ExpectError("未找到对应的格子区域，区域ID：1000");
                change += save => save["unlockGridAreaIDList"]!.AsArray().Add(1000);
                break;
            case "a second lobby, which a table may allow, seats its own first candidate":
                OverrideTable("BuildingGeneralConfig", "BuildingCounts", "2");
                // The first lobby has its own candidate from Candidate, and this one sits in the
                // second, so the two must not be taken for a conflict.
                town.Building(EBuildingType.Lobby).Candidate().With(save => save.AddLobbyRecruitMinerData(new()
                {
                    buildingID = "Lobby2",
                    placeIndex = 1,
                    dateTime = DateText.Of(Clock.Now),
                    minerData = save.CreateMinerData(EProfession.Miner),
                }));
                break;
            case "a job of a product that the tables do not know":
                ExpectError("配置表中未找到此产品:");
                change += save => save["productionObjectData"]!["productionObjectDataList"]![0]!["productID"] = 299;
                break;
            default:
                ExpectError("订单config为null:9999");
                change += save => save["orderSaveData"]!["orderCreateTimeTick"] = Clock.Now.Ticks;
                change += save => save["orderSaveData"]!["orderList"]!.AsArray().Add(
                    new JsonObject { ["orderID"] = 9999, ["itemID"] = 10001 });
                break;
        }

        Start(town);
        Game.Quit();
        overrides();
        Player.RestartWith(change);
        // Had the backup been opened instead, this would be 4321.
        Assert.Equal(99, App.saveSystem.GetCoin());
        Player.Restart();

        Assert.Equal(99, BackupCoins);
        // The coins alone would not show a rule reported as broken or a refused renewal, so the
        // log, the screen and the folder must be free of them too.
        Assert.DoesNotContain(Game.LogLines, line => line.Contains("The save breaks the rule") || line.Contains("backup stays"));
        Assert.False(Player.Sees("已损坏") || Player.Sees("自相矛盾"));
        Assert.Empty(KeptAside);
    }

    [Theory]
    [InlineData("")]
    [InlineData("\u0001garbage\tall\n\0\nthe\tway\ndown\tto here\n")]
    [InlineData("a\tb\nint\tint\nItemId\tItemName\n102\n")]
    public void ABrokenTableInResIsNamedAndThePackagedOneUsed(string text)
    {
        // The rows are an empty file, text that is no table, and a table with its three header
        // lines whose only row lacks its second cell.
        ExpectError("Res/config/ItemConfig.txt is empty or broken");
        Directory.CreateDirectory($"{Game.DataFolder}/Res/config");
        File.WriteAllBytes($"{Game.DataFolder}/Res/config/ItemConfig.txt", Encoding.UTF8.GetBytes(text));

        Game.Launch(new TownSave().Lobby().Building(EBuildingType.WareHouse).Stock(102, 7).Write);
        Player.Start();

        // A parser that gave up says why in lines of its own.
        Game.Errors.RemoveAll(error => error.StartsWith("Parse table error") || error.StartsWith("System.FormatException"));

        // The warehouse holds item 102, and its name can be shown only if a readable item table
        // was loaded in place of the broken one.
        Player.Tap("InventoryBtn");
        Player.WaitFor("铜矿石");
    }

    // A town that the tables keep from opening is no fault of the save, unless the save breaks its own rules; only then may the
    // backup be offered, and only when it holds a town that this start has not already taken from it.
    // Nothing that the tables give may make a town that cannot be saved, and a copy that would is refused where the player can read it.
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("1e39")]
    public void AnEndlessNumberInATableOfResIsRefusedOnScreenAndTheTownIsSaved(string cell)
    {
        ExpectError("Res/config/CarearConfig.txt is empty or broken");
        ExpectError("Parse table error TDCarearConfig");
        ExpectError($"'{cell}' is not a number");
        // NaN and Infinity are not finite as written, while 1e39 looks like a plain number but
        // lies beyond the range of a float, which ends near 3.4e38. Each must be refused before it
        // reaches a miner's attack speed.
        OverrideTable("CarearConfig", "InitAtkSpd", cell);
        Game.Launch(new TownSave().Lobby().Miners(1).Coins(4321).Write);

        Player.StartUntil(() => Player.Sees("「Res/config/CarearConfig.txt」有误，没有采用，用的是游戏自带的表格。详情见存档文件夹里的 logs/game.log"));
        Player.Settle();
        // One coin more than the town started with: 4322 after the restart proves that the save
        // was really written, not just that the town opened.
        App.saveSystem.AddCoin(1);
        Player.Restart();

        Assert.Equal(4322, App.saveSystem.GetCoin());
        Assert.All(App.saveSystem.GetAllMinerData(), miner => Assert.True(float.IsFinite(miner.attackSpeed)));
    }

    [Theory]
    [InlineData("sound", "存档没有问题", "退出游戏", 4322, 0)]
    [InlineData("store at odds", "存档没有问题", "退出游戏", 4322, 1)]
    [InlineData("both at odds", "改用备份会另存现在的存档", "改用备份", -6, 1)]
    [InlineData("store at odds, no backup", "也没有可用的备份", "退出游戏", -5, 0)]
    public void ATableThatKeepsTheTownFromOpeningIsSaidOnScreenAndLosesNothing(
        string saves, string advice, string choice, int coins, int copiesKept)
    {
        Start(new TownSave().Lobby().Coins(4321));
        // Makes 4322 the latest sound state, so the sound row and the row whose backup replaces
        // the store both end there.
        App.saveSystem.AddCoin(1);
        Game.Quit();
        // This cell is what stops the town from opening in all four rows; they differ only in the
        // state of the two copies.
        OverrideTable("TasksConfig", "TaskParam", "none");
        if (saves == "store at odds, no backup")
        {
            File.Delete(System.IO.Path.Combine(Game.DataFolder, Prefs.BackupFile));
        }

        if (saves == "both at odds")
        {
            var backup = System.IO.Path.Combine(Game.DataFolder, Prefs.BackupFile);
            var keys = StoreFiles.Read(backup);
            var town = JsonNode.Parse((string)keys[SaveDataToolLocal.dataKey])!;
            town["playerData"]!["coinCount"] = -6;
            keys[SaveDataToolLocal.dataKey] = town.ToJsonString();
            // With a write count of 1 the backup is behind the store, so the start tries the store
            // first, although both are at odds, and the backup with its -6 coins is left to be
            // offered on screen.
            StoreFiles.Write(backup, keys, 1);
        }

        // A count below nothing is wrong whatever the tables say.
        Game.Launch(saves == "sound" ? null : () => Game.WriteSave(Damaged(save => save["playerData"]!["coinCount"] = -5)));
        Player.WaitFor("无法进入小镇", seconds: 30);

        Assert.Contains(Player.Texts, text => text.Contains(advice));
        // The backup is offered only where the store breaks the rules and the start has not
        // already turned to the backup. In the row with only the store at odds, the backup has
        // been taken by then, so quitting is the choice.
        Assert.Equal(choice == "改用备份", Player.CanTap("改用备份"));
        Player.Tap(choice);
        Assert.Contains(Game.Errors, error => error.Contains("The town cannot be opened"));
        Game.Quit();
        // The failure was expected and has been checked, so it must not count against the test at
        // its end.
        Game.Errors.Clear();

        Game.LaunchEngine();
        // Shows which copy is now the store: 4322 for the sound state, -6 for the backup chosen on
        // screen, and -5 for the faulty store left as it was when there is no backup.
        Assert.Equal(coins, (int)Player.Save["playerData"]!["coinCount"]!);
        Assert.Equal(copiesKept, KeptAside.Length);
    }

    [Fact]
    public void TheFailureScreenNamesTheLogFileThatHoldsTheReasonAfterTheLogHasRolledOver()
    {
        ExpectError("The town cannot be opened");
        Start(new TownSave().Lobby());
        Game.Quit();
        var logs = System.IO.Path.Combine(Game.DataFolder, "logs");
        // Leaves the folder as after several rollovers: numbered files up to 006 and, once
        // game.log is deleted, no plain one. The next start writes to game_006.log, and the screen
        // must name that file.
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
        // The table without a usable task may cause further errors, which are not the subject
        // here; only the expected one is left to be checked.
        Game.Errors.RemoveAll(error => !error.Contains("The town cannot be opened"));
    }

    // Each kind of id that the save names and the tables may not know: where it goes in the save, and the line that names it.
    private static readonly (string lead, Action<JsonNode, int> name)[] s_unknownIds =
    [
        ("未找到对应的格子区域，区域ID：", (save, id) => save["unlockGridAreaIDList"]!.AsArray().Add(5000 + id)),
        ("The tables do not know the saved lodes or their monsters: ", (save, id) => save["lodeDataList"]!.AsArray().Add(
            new JsonObject { ["id"] = $"{4000 + id}", ["monsterTableID"] = "", ["allMinerIdList"] = new JsonArray() })),
        ("配置表中未找到此产品:", (save, id) => save["productionObjectData"]!["productionObjectDataList"]!.AsArray().Add(
            Job(save, 9000 + id))),
        ("订单config为null:", (save, id) => save["orderSaveData"]!["orderList"]!.AsArray().Add(
            new JsonObject { ["orderID"] = 9000 + id, ["itemID"] = 10001 })),
        ("The tables do not know the profession of the saved miner ", AddMiner),
    ];

    /// <summary>
    /// The number of distinct ids, then how often each is named: once, repeated, very many, and
    /// several that each repeat.
    /// </summary>
    public static TheoryData<int, int> Namings => new() { { 1, 1 }, { 1, 3 }, { 300, 1 }, { 3, 2 } };

    [Theory]
    [MemberData(nameof(Namings))]
    public void EveryUnknownIdIsNamedOnceWithItsCountWhenItRepeatsAndTheLogStaysSmall(int ids, int times)
    {
        Array.ForEach(s_unknownIds, kind => ExpectError(kind.lead));
        Start(new TownSave().Lobby().Miners(1).Building(EBuildingType.Furnace));
        Game.Quit();
        var logs = System.IO.Path.Combine(Game.DataFolder, "logs");
        // Clears what the first start logged, so that the size measured at the end is that of the
        // second start alone.
        Directory.Delete(logs, recursive: true);

        // Named twice or more, an id breaks a rule of the save itself, which opens as it is only where no backup is better.
        File.Delete(System.IO.Path.Combine(Game.DataFolder, Prefs.BackupFile));
        Player.RestartWith(save =>
        {
            save["orderSaveData"]!["orderCreateTimeTick"] = Clock.Now.Ticks;
            // Counts the repeats of one id before going on to the next: 3 ids named twice run as
            // 0, 0, 1, 1, 2, 2.
            for (var (id, time) = (0, 0); id < ids; (id, time) = time + 1 < times ? (id, time + 1) : (id + 1, 0))
            {
                Array.ForEach(s_unknownIds, kind => kind.name(save, id));
            }
        });

        foreach (var (lead, _) in s_unknownIds)
        {
            // One error for each kind, however many ids it names; the first line is taken because
            // a stack trace may follow it.
            var line = Assert.Single(Game.Errors, error => error.StartsWith(lead)).Split('\n')[0];
            var named = line[lead.Length..].Split('、');
            Assert.Equal(ids, named.Length);
            // The count is appended only to an id that repeats: named twice, it carries a count of
            // 2, and named once, it must carry none.
            Assert.All(named, id => Assert.Equal(times == 1, !id.Contains($"（存档里共 {times} 处）")));
        }

        // Even 300 unknown ids of every kind must fit into 100,000 bytes of log.
        Assert.InRange(LoggedBytes(logs), 1, 100_000);
        Assert.Equal("logs/game.log", Log.FirstErrorFile);
    }

    [Fact]
    public void AHundredThousandEntriesOfAnyKindAreDamageThatKeepsTheLogSmall()
    {
        ExpectError("读取数据错误：");
        Start(new TownSave().Lobby().Miners(1).Building(EBuildingType.Furnace).Coins(4321));
        // Each round starts from the sound town that the round before took from the backup, so
        // only one kind of entry is in excess at a time.
        foreach (var (_, name) in s_unknownIds)
        {
            Game.Quit();
            var logs = System.IO.Path.Combine(Game.DataFolder, "logs");
            Directory.Delete(logs, recursive: true);
            // The ids come from just seven values, so it is the number of entries, not of distinct
            // ids, that makes the damage.
            Game.Launch(() => Game.WriteSave(Damaged(save => Enumerable.Range(0, Many).ToList().ForEach(id => name(save, id % 7)))));
            Player.StartUntil(() => Player.Sees("存档已损坏，已改用备份"));
            Player.Settle();

            Assert.Equal(4321, App.saveSystem.GetCoin());
            Assert.InRange(LoggedBytes(logs), 1, 100_000);
        }
    }

    [Fact]
    public void ASaveThatLoadsButBreaksTheRulesDoesNotReplaceTheBackup()
    {
        Start(new TownSave().Lobby().Coins(4321));

        // The save can be read but has negative coins, so the backup must keep its 4321; the sound
        // 99 that follows must be taken over, which shows that renewals were not stopped for good.
        Player.RestartWith(save => save["playerData"]!["coinCount"] = -5);
        Assert.Equal(4321, BackupCoins);

        Player.RestartWith(save => save["playerData"]!["coinCount"] = 99);
        Assert.Equal(99, BackupCoins);
    }

    // Wrong in the save whatever the tables say, though not lost: the sound town of the backup opens in its place and says so, and the
    // store is kept aside; the backup stays as it was.
    [Theory]
    [InlineData("an emptied list of buildings")]
    [InlineData("an emptied list of miners")]
    [InlineData("a building listed twice")]
    [InlineData("an area listed twice")]
    [InlineData("coins below nothing")]
    [InlineData("a miner without a bed")]
    public void ASaveThatContradictsItselfGivesWayToTheBackupAndSaysSo(string fault)
    {
        Start(new TownSave().Lobby().Miners(2).Coins(4321));

        // Each fault leaves JSON that can be read in full, so the start has to find the
        // contradiction by checking the records against one another and against their limits.
        Player.RestartWith(save =>
        {
            switch (fault)
            {
                case "an emptied list of buildings":
                    save["buildingData"]!["allDataBuildingList"] = new JsonArray();
                    break;
                case "an emptied list of miners":
                    save["minerData"]!["minerDataList"] = new JsonArray();
                    break;
                case "a building listed twice":
                    var buildings = save["buildingData"]!["allDataBuildingList"]!.AsArray();
                    // A JSON node can have only one parent, so the entry is cloned before it is
                    // added again.
                    buildings.Add(buildings[0]!.DeepClone());
                    break;
                case "an area listed twice":
                    save["unlockGridAreaIDList"]!.AsArray().Add(save["unlockGridAreaIDList"]![0]!.DeepClone());
                    break;
                case "coins below nothing":
                    save["playerData"]!["coinCount"] = -5;
                    break;
                default:
                    // Takes the first miner out of the residence while its record stays in the
                    // list of miners.
                    save["residentialDataList"]![0]!["minderIDList"]!.AsArray().RemoveAt(0);
                    break;
            }
        });

        Assert.Contains(Player.Texts, text => text.StartsWith("存档里有自相矛盾之处，已改用备份。原存档另存在存档文件夹的 prefs.damaged-"));
        // Both miners must be back too, since some faults leave the coins at 4321 and would pass
        // on the coins alone.
        Assert.Equal((4321, 2), (App.saveSystem.GetCoin(), App.saveSystem.GetAllMinerData().Count));
        Assert.Single(KeptAside);
        Player.Restart();
        Assert.Equal(4321, BackupCoins);
    }

    /// <summary>Gives a column of a packaged table that value in every row, or leaves it out for null.</summary>
    private void OverrideEveryRow(string table, string column, string? value)
    {
        var text = Package.Current.ReadAllText($"config/{table}.txt")!;
        // The last line break is trimmed first, as it would otherwise give an empty row without
        // the column.
        var rows = text.TrimEnd('\n').Split('\n').Select(line => line.Split('\t').ToList()).ToList();
        // A table starts with three header lines, and the third holds the column names.
        var at = rows[2].IndexOf(column);
        // A new value goes only into the data rows, but a removed column must leave the header
        // lines as well, or the names would no longer stand over their cells.
        foreach (var row in value is null ? rows : rows.Skip(3))
        {
            if (value is null)
            {
                row.RemoveAt(at);
            }
            else
            {
                row[at] = value;
            }
        }

        var folder = Directory.CreateDirectory(System.IO.Path.Combine(Game.DataFolder, "Res", "config"));
        File.WriteAllLines(System.IO.Path.Combine(folder.FullName, table + ".txt"), rows.Select(row => string.Join('\t', row)));
    }

    /// <summary>The present save with that damage done to it; for a launch that is being prepared.</summary>
    private JsonNode Damaged(Action<JsonNode> damage)
    {
        // Reads the save at the time of the call, so inside a launch's callback it is the one that
        // the last run left.
        var save = Player.Save;
        damage(save);
        return save;
    }

    /// <summary>What the logs hold but the stack traces, which under the test runner are many times longer than in the game.</summary>
    private static long LoggedBytes(string logs) => Directory.GetFiles(logs).SelectMany(File.ReadLines)
        .Where(line => !line.StartsWith("   at ", StringComparison.Ordinal)).Sum(line => Encoding.UTF8.GetByteCount(line) + 1L);

    /// <summary>
    /// The list's present length is part of the job's id, so jobs of the same product stay
    /// distinct: with an empty list, product 9000 gives job9000-0 and then job9000-1. Only the
    /// product repeats.
    /// </summary>
    private static JsonNode Job(JsonNode save, int productId) => new JsonObject
    {
        ["productionId"] = $"job{productId}-{save["productionObjectData"]!["productionObjectDataList"]!.AsArray().Count}",
        ["buildingID"] = "Furnace1",
        ["productID"] = productId,
        ["startTime"] = DateText.Of(Clock.Now),
        ["productionTime"] = 30,
    };

    /// <summary>A copy of the first miner in a bed, of a profession that the tables lack; one miner for each profession.</summary>
    private static void AddMiner(JsonNode save, int profession)
    {
        var miners = save["minerData"]!["minerDataList"]!.AsArray();
        // Cloning keeps every other member as the game wrote it, so the profession is what the
        // tables fail to know. Called again with the same number, it repeats the miner's id as
        // well, which breaks a rule of the save itself.
        var miner = miners[0]!.DeepClone();
        (miner["id"], miner["professionID"]) = ($"Stranger{profession}", 9000 + profession);
        miners.Add(miner);
        // The miner needs a place in a residence, since one without a bed would be a contradiction
        // of its own.
        save["residentialDataList"]![0]!["minderIDList"]!.AsArray().Add($"Stranger{profession}");
    }

    /// <summary>
    /// Needs at least one entry to copy, and leaves the list 100,000 entries longer, each a clone
    /// because a node cannot be in the array twice.
    /// </summary>
    private static void Repeat(JsonNode list)
    {
        var array = list.AsArray();
        for (var i = 0; i < Many; i++)
        {
            array.Add(array[0]!.DeepClone());
        }
    }
}
