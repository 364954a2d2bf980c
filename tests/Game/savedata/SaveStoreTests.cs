/*
 * Checks how a saved game is read, written, backed up and rescued, first through SaveJson and
 * SaveSystem alone, then through whole starts of the game on damaged files. A typical rescue test
 * starts a town with known coins, quits, spoils the store or its backup, starts again until the
 * expected line is on screen, and then compares the coins and the copies kept aside. Quitting
 * writes to the files as well, so a test that needs the state of a killed game reads them before
 * the quit and puts them back after it. A total of 800 coins means a new game, 4321 the town that
 * was there before.
 */
namespace Brackmoor.Tests;

public sealed class SaveStoreTests : GameTest
{
    /// <summary>
    /// The line breaks are only for reading and are taken out before the comparison. Member names
    /// and their order are part of the format, odd spellings such as todayAddDiamondCout included.
    /// A tick count like 638765000000000001 is more than a double can hold exactly, so it survives
    /// only when it is read and written as a whole number.
    /// </summary>
    private const string HandWritten = """
        {"timeTick":638765000000000000,
        "playerData":{"name":"矿镇 \"一号\"","level":2,"coinCount":3,"diamondCount":4,"stamina":5,"lastRecoverStaminaTime":638765000000000001},
        "buildingData":{"allDataBuildingList":[
        {"buildingID":"b","BuildingDrawingID":103,"Level":2,"UseGridIdDataList":[{"Row":1,"Col":2},{"Row":1,"Col":3}]}]},
        "productionObjectData":{"productionObjectDataList":[
        {"productionId":"p","buildingID":"b","productID":201,"startTime":"2025-03-01 08:05:03","productionTime":30.5}]},
        "materialData":{"materialList":[{"materialID":102,"materialCount":7}]},
        "minerData":{"minderDataInRecruitPlaceList":[{"buildingID":"l","placeIndex":2,"dateTime":"2025-03-01 20:00:00","recruitTime":1.5,
        "minerData":{"id":"c","name":"阿石","level":3,"experience":40,"skillID":[1,2],"professionID":202,"hpRandomSeed":2,"hp":112,
        "defRandomSeed":3,"def":8,"attackRandomSeed":1,"attack":13,"attackSpeedRandomSeed":0.13725491,"attackSpeed":1.137255,
        "attackRange":1.5,"stamina":9,"lastRecoverStamiaTicks":11}}],"minerDataList":[],
        "waitRecruitMinerDataList":[{"isTriggerMiner":true,"minerProfessionID":204,"costItemType":1,"itemCount":20}],
        "waitRecruitTimeTick":12},"residentialDataList":[{"buildingID":"r","minderIDList":["m"]}],"unlockGridAreaIDList":[1,4],
        "orderSaveData":{"orderCreateTimeTick":13,"orderList":[{"orderID":101,"itemID":10001}],"completeOrderCount":14},
        "lodeDataList":[{"id":"1","monsterTableID":"9001","allMinerIdList":[{"digPositionIndex":2,"minerID":"m"}]}],
        "goToFightData":{"choiceMinerIDList":[{"minerID":"m","fightPosItemIndex":1}]},"totalDigLodeCount":15,"totalFightSuccessCount":16,
        "adData":{"todayMultipleOrderRewardCount":1,"todayAddDiamondCout":2,"addDigSpeedUpTime":0.1,"todayFreeRecoverStaminaCount":3},
        "taskData":{"taskInfoList":[{"taskID":17,"finishedCount":18}]},"newDayTimeTicks":19}
        """;

    /// <summary>The copies kept aside, damaged or older, without their journals.</summary>
    private string[] KeptAside => [.. Prefs.KeptCopies(Game.DataFolder)];

    [Fact]
    public void AHandWrittenSaveLoadsAndIsWrittenBackMemberForMember()
    {
        Game.LaunchEngine();
        Prefs.SetString("brackMoorData", HandWritten);
        var save = new SaveSystem();
        save.OnInit(null);
        Assert.Equal(("矿镇 \"一号\"", 3, 7), (save.GetName(), save.GetCoin(), save.GetMaterialCount(102)));

        save.Save();
        save.OnUpdate();

        // Saving changes only timeTick, which takes the current time. lastRecoverStaminaTime
        // differs from the searched number in its last digit, so Replace leaves it alone.
        var restamped = HandWritten.ReplaceLineEndings("").Replace("638765000000000000", Clock.Now.Ticks.ToString());
        Assert.Equal(restamped, Prefs.GetString("brackMoorData"));
    }

    /// <summary>
    /// Unknown members are skipped with all they hold, null members fall back to their defaults,
    /// and null entries leave a list empty. Comparing the written texts covers every member that is
    /// saved.
    /// </summary>
    [Theory]
    [InlineData("""{"unknown":{"a":[1]}}""")]
    [InlineData("""{"playerData":null,"lodeDataList":null,"adData":null,"taskData":{"taskInfoList":null}}""")]
    [InlineData("""{"playerData":{"name":null},"minerData":{"minerDataList":[null,null]}}""")]
    public void AbsentAndNullMembersReadAsTheirDefaults(string text) =>
        Assert.Equal(SaveJson.Write(new SaveData()), SaveJson.Write(SaveJson.Read(text)));

    /// <summary>
    /// The third case settles a tie: with equal ticks the server's tree wins.
    /// </summary>
    [Theory]
    [InlineData(2, 1, ESaveDataAddress.Local)]
    [InlineData(1, 2, ESaveDataAddress.Server)]
    [InlineData(2, 2, ESaveDataAddress.Server)]
    public void TheNewerTreeWinsAndIsHandedToTheOtherStore(long localTick, long serverTick, ESaveDataAddress winner)
    {
        Game.LaunchEngine();
        var local = new MemorySaveStore(ESaveDataAddress.Local, new SaveData { timeTick = localTick });
        var server = new MemorySaveStore(ESaveDataAddress.Server, new SaveData { timeTick = serverTick });
        var (newer, older) = winner == ESaveDataAddress.Local ? (local, server) : (server, local);
        var save = new SaveSystem(local, server);

        save.OnInit(null);

        // The save works on the winner's own tree, not on a copy, and hands that same object to
        // the other store in exactly one write.
        Assert.Same(newer.GetData, save.Data);
        Assert.Same(save.Data, Assert.Single(older.Writes));
        Assert.Empty(newer.Writes);
    }

    [Fact]
    public void AFirstStartStoresANewGameAndASecondLoadsWhatWasChangedInTheLastFrame()
    {
        Player.Start();
        var player = Player.Save["playerData"]!;
        Assert.Equal(("Dunmarrow", 800, 0), ((string?)player["name"], (int)player["coinCount"]!, (int)player["diamondCount"]!));
        Assert.Equal("[1]", Player.Save["unlockGridAreaIDList"]!.ToJsonString());

        // No frame is run here between the change and the restart, so quitting has to write what
        // is still pending: 800 + 5 = 805.
        App.saveSystem.AddCoin(5);
        Player.Restart();

        Assert.Equal(805, App.saveSystem.GetCoin());
        Assert.Empty(KeptAside);
    }

    /// <summary>
    /// The cases are a text cut short, a value of the wrong type, a bare null, nothing at all and
    /// an empty object. Even {} counts as damage in a store, though SaveJson alone reads absent
    /// members as defaults.
    /// </summary>
    [Theory]
    [InlineData("""{"playerData":{"coinCount":12""")]
    [InlineData("""{"playerData":{"coinCount":"many"}}""")]
    [InlineData("null")]
    [InlineData("")]
    [InlineData("{}")]
    public void ADamagedSaveIsKeptAsideAndTheBackupIsUsed(string damaged)
    {
        ExpectError("读取数据错误：");
        Start(new TownSave().Coins(4321));

        StartDamaged(damaged, "存档已损坏，已改用备份");

        Assert.Equal(4321, (int)Player.Save["playerData"]!["coinCount"]!);
        // StartDamaged had put this key beside the damaged text. It is gone because the backup
        // replaces the whole store, not just the saved game.
        Assert.False(Prefs.HasKey("progress"));
        Game.Quit();
        // The kept copy is itself a store, so in the backup's place GetBackupString can read it
        // and show that the damaged text was kept unchanged.
        File.Copy(Assert.Single(KeptAside), System.IO.Path.Combine(Game.DataFolder, Prefs.BackupFile), overwrite: true);
        Game.LaunchEngine();
        Assert.Equal(damaged, Prefs.GetBackupString(SaveDataToolLocal.dataKey));
    }

    [Fact]
    public void WithoutABackupADamagedSaveGivesWayToANewGameAndANewTutorial()
    {
        ExpectError("读取数据错误：");

        // A folder that never held a backup does not hear of a damaged one.
        StartDamaged("{", "存档已损坏，又没有备份，只好重新开始");
        Assert.False(Player.Sees("存档和备份都已损坏"));
        Player.Start();

        Assert.Equal(800, (int)Player.Save["playerData"]!["coinCount"]!);
        Assert.Single(KeptAside);
        // The tutorial's progress goes with the lost town; if it stayed, the new game would begin
        // with a step already counted.
        Assert.False(Prefs.HasKey("progress"));
        Assert.True(PrivateScene.IsAccepted);
    }

    [Theory]
    [InlineData("whole", "存档已损坏，已改用备份", 4321)]
    [InlineData("damaged", "存档和备份都已损坏，只好重新开始", 800)]
    [InlineData("none", "存档已损坏，又没有备份，只好重新开始", 800)]
    public void ADamagedStoreIsToldOnceWithTheNameOfItsCopy(string backup, string told, int coins)
    {
        Start(new TownSave().Coins(4321));
        Game.Quit();
        File.WriteAllText(System.IO.Path.Combine(Game.DataFolder, Prefs.StoreFile), "no database");
        // True for a missing backup as well as for a damaged one. Both cases delete the real
        // backup, and "damaged" then puts a useless file in its place.
        var isBackupDamaged = backup != "whole";
        if (isBackupDamaged)
        {
            File.Delete(System.IO.Path.Combine(Game.DataFolder, Prefs.BackupFile));
        }

        if (backup == "damaged")
        {
            File.WriteAllText(System.IO.Path.Combine(Game.DataFolder, Prefs.BackupFile), "nor this");
        }

        Game.Launch();
        Player.StartUntil(() => Player.Sees(told));

        // The damaged backup is kept too, as the first renewal of the new game replaces it.
        var copies = KeptAside.Select(System.IO.Path.GetFileName).ToList();
        Assert.Equal(backup == "damaged" ? 2 : 1, copies.Count);
        // The player has to be shown the file name of each copy kept, or could not find it.
        Assert.All(copies, copy => Assert.Contains(Player.Texts, text => text.Contains(copy!)));
        if (isBackupDamaged)
        {
            Assert.False(backup == "none" && Player.Sees("存档和备份都已损坏"));

            // A town lost with its backup meets the consent screen of a first start, which says why; the town does not say it again.
            Assert.True(Player.Sees("隐私说明"));
            Player.Start();
            Assert.False(Player.Sees(told));
        }
        else
        {
            // A line that names a file stays long enough to be read, and is forgotten once it has been on screen so long.
            Player.Wait(4);
            Assert.True(Player.Sees(told));
            Player.Wait(3);
        }

        Assert.Equal(coins, App.saveSystem.GetCoin());
        Player.Restart();
        Assert.False(Player.Sees("已损坏"));
    }

    [Theory]
    [InlineData("a damaged store", "存档已损坏，已改用备份。")]
    [InlineData("a damaged saved game", "存档已损坏，已改用备份。")]
    [InlineData("a store older than its backup", "存档丢失了最近的进度，已改用备份。")]
    public void ARescueIsToldEvenWhenTheStartsBeforeEndedTooSoonToTellIt(string damage, string told)
    {
        Start(new TownSave().Coins(4321));
        // Read while the game runs, so it holds the store and its journal at 4321 coins. Only the
        // last case uses it.
        var older = StoreFiles.AsKilled(Game.DataFolder);
        Game.Quit();
        switch (damage)
        {
            case "a damaged store":
                File.WriteAllText(Store, "no database");
                break;
            case "a damaged saved game":
                ExpectError("读取数据错误：");
                Game.LaunchEngine();
                Prefs.SetString(SaveDataToolLocal.dataKey, "{");
                Game.Quit();
                break;
            default:
                // The town goes on to 4421 coins and quits. With the backup taken out of the older
                // set, PutBack returns only store and journal, which leaves a store at 4321 beside
                // a backup at 4421.
                Player.Start();
                App.saveSystem.AddCoin(100);
                Game.Quit();
                older.Remove(Prefs.BackupFile);
                StoreFiles.PutBack(Game.DataFolder, older);
                break;
        }

        // Killed as soon as the game has loaded, and then closed while the town still loads.
        Game.Launch();
        Game.RunUntil(() => App.saveSystem.IsLoaded, 10);
        // Read before the quit and put back after it, so that the next start finds what a kill
        // would leave. That start is closed at once, before it can tell the player anything.
        var killed = StoreFiles.AsKilled(Game.DataFolder);
        Game.Quit();
        StoreFiles.PutBack(Game.DataFolder, killed);
        Game.Launch();
        Game.Quit();

        Player.StartUntil(() => Player.Sees(told));
        // The line ends with the name of the only copy. A second copy would mean that one of the
        // later starts had rescued the town again.
        Assert.Contains(Player.Texts, text => text.EndsWith(System.IO.Path.GetFileName(Assert.Single(KeptAside))));
        Assert.Equal(damage == "a store older than its backup" ? 4421 : 4321, App.saveSystem.GetCoin());
        Player.Wait(7);
        Player.Restart();
        Assert.False(Player.Sees(told));
    }

    // The note of a rescue is kept until its line has been on screen for long enough to read the name of the copy.
    [Theory]
    [InlineData(2, true)]
    [InlineData(7, false)]
    public void ARescueToldForTooShortAWhileIsToldAgain(double secondsOnScreen, bool isToldAgain)
    {
        Start(new TownSave().Coins(4321));
        Game.Quit();
        File.WriteAllText(Store, "no database");
        // A journal left here would belong to the store that was just overwritten. File.Delete
        // accepts that there may be none.
        File.Delete(Store + "-wal");

        Player.StartUntil(() => Player.Sees("存档已损坏，已改用备份。"));
        Player.Wait(secondsOnScreen);
        Player.Restart();
        Player.Wait(1);

        Assert.Equal(isToldAgain, Player.Sees("存档已损坏，已改用备份。"));
        // Telling the rescue again must not mean doing it again, which would keep a second copy.
        Assert.Single(KeptAside);
    }

    [Fact]
    public void DamageAfterALongSessionCostsNoMoreThanItsLastFewMinutes()
    {
        Start(new TownSave().Lobby().Coins(4321));
        // One coin after each minute makes the total show how old the backup is.
        for (var minute = 1; minute <= 20; minute++)
        {
            Game.FastForward(60);
            App.saveSystem.AddCoin(1);
        }

        // The quit may renew the backup, but the test is about the one made during play, so that
        // one is read first and put back afterwards.
        var killed = StoreFiles.AsKilled(Game.DataFolder);
        Game.Quit();
        StoreFiles.PutBack(Game.DataFolder, killed);
        File.WriteAllText(Store, "damaged after the session");
        File.Delete(Store + "-wal");

        Game.Launch();
        Player.StartUntil(() => Player.Sees("存档已损坏，已改用备份"));
        // At most four of the twenty coins may be missing, so 4337 to 4341 pass.
        Assert.InRange(App.saveSystem.GetCoin(), 4321 + 20 - 4, 4321 + 20);
        Player.Settle();
    }

    private string Store => Path(Prefs.StoreFile);

    /// <summary>
    /// Hides System.IO.Path inside this class, which is why the framework's class is written out in
    /// full here.
    /// </summary>
    private string Path(string name) => System.IO.Path.Combine(Game.DataFolder, name);

    /// <summary>Starts on that saved text, and waits until the player is told what became of it.</summary>
    private void StartDamaged(string text, string told)
    {
        // The action runs before the game loads its save, so the game meets the damaged text. The
        // progress key beside it shows a test later whether the rest of the store was replaced
        // too.
        Game.Launch(() =>
        {
            Prefs.SetString(SaveDataToolLocal.dataKey, text);
            Prefs.SetInt("progress", 1);
        });
        Player.StartUntil(() => Player.Sees(told));
        Player.Settle();
    }
}
