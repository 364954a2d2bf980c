/*
 * Plays the town's lodes through taps, waiting and skipped time, and checks who digs where. Most
 * tests start from the inherited Town save, whose first dig and first monster are past; a test
 * that needs the first monster builds its own save. Two views of digging are compared: Diggers()
 * reads the saved records, which name a miner once he is sent, while IsDigging() reads his
 * figure's clip, which changes when he is at work. A monster empties its lode of both until a
 * fight is won.
 */
namespace Brackmoor.Tests;

public sealed class LodeTests : MinerTest
{
    [Fact]
    public void ATapSendsTheFirstRestedMinerWhoWalksRoundTheBuildingsFacingItsWay()
    {
        // Miner1 has no stamina, so the tap has to pass over him and send Miner2.
        Start(Town(miners: 2).Building(EBuildingType.Furnace, at: new(1, 3)).With(Stamina(1, 0)));
        Player.Tap(Copper);
        Assert.Equal(["1:0:Miner2"], Diggers());
        Assert.Equal("1/2", Player.TextOf(Copper));

        var (miner, digPos) = (Entity(2), TDMineListConfigTable.GetDigPosByIndex("1", 0));
        var covered = App.saveSystem.GetAllBuildingData().SelectMany(building => building.UseGridIdDataList).ToList();
        // The frame limit only ends a walk that never arrives; the position check after the loop
        // then fails.
        for (var frame = 0; frame < 1000 && !IsDigging(2); frame++)
        {
            // The position has to be read before the step, since the facing check needs the
            // direction moved in this very frame.
            var from = miner.WorldPosition;
            Game.Step();
            var step = miner.WorldPosition - from;
            // Within 0.6 units of the digging place the miner may stand on a covered cell; before
            // that, no step may end on one.
            var isOnLastLeg = Vector2.Distance(miner.WorldPosition, digPos) < 0.6f;
            Assert.True(isOnLastLeg || !covered.Contains(BuildingGameUtils.WorldPosChangeToRowColData(miner.WorldPosition)));
            Assert.Equal(miner.GetRenderOrderLayer(), miner.SortingOrder);
            // A figure faces right with a negative X scale. A step to the right needs that, and
            // any other step forbids it, until digging starts.
            Assert.True(IsDigging(2) || step.X > 0 == FigureOf(miner).Scale.X < 0);
        }

        Assert.Equal(digPos, miner.WorldPosition);
    }

    /// <summary>
    /// In turn: lode 2 needs a level 2 lobby, both places are taken, the only idle miner has no
    /// stamina, and no miner is idle at all.
    /// </summary>
    [Theory]
    [InlineData(0, 9, 2, "需要大厅2级解锁")]
    [InlineData(2, 9, 1, "当前矿脉已经没有挖掘位置了！！！")]
    [InlineData(1, 0, 1, "矿工们都没力气了")]
    [InlineData(1, null, 1, "没有闲着的矿工了")]
    public void ATapThatSendsNobodyIsExplained(int diggers, int? idleMinersStamina, int lode, string toast)
    {
        var town = Town(miners: diggers);
        for (var i = 0; i < diggers; i++)
        {
            town.Digging($"Miner{i + 1}", 1, i);
        }

        // The idle miner is added after the diggers, so his number is diggers + 1; with one digger
        // he is Miner2. Null adds nobody.
        Start(idleMinersStamina is { } stamina ? town.Miners(1).With(Stamina(diggers + 1, stamina)) : town);
        Player.Tap($"LodeEntity_{lode}");
        Assert.True(Player.Sees(toast));
        Assert.Equal(diggers, Diggers().Length);
    }

    [Fact]
    public void AutoDigFillsTheOpenLodesOnceAMinuteWhileSomeoneIsWellRested()
    {
        // Miners 2 and 3 keep their full rest, and while one of them is idle even Miner1 with 5
        // stamina is sent. Once both are gone, Miner4's 10 is too little to go on, so the second
        // place of lode 2 stays empty.
        Start(Town(miners: 4, lobby: 2).With(Stamina(1, 5)).With(Stamina(4, 10)));
        Game.FastForward(55);
        Assert.Empty(Diggers());
        Game.FastForward(15);
        Assert.Equal(["1:0:Miner1", "1:1:Miner2", "2:0:Miner3"], Diggers());
        Assert.True(IsDigging(1) && IsDigging(2) && IsDigging(3));
    }

    [Fact]
    public void TheFifthDigOfTwoMinersBringsTheFirstMonsterWhichDrivesThemOutAndStays()
    {
        // Town() would put the first monster in the past, so this save is built without it.
        Start(new TownSave().Lobby().Miners(2).Digging("Miner1", 1, 0).Digging("Miner2", 1, 1));
        Player.WaitFor("LodeMonsterEntity");
        Assert.Equal((5, false, false), (Digs, IsDigging(1), IsDigging(2)));
        Assert.Empty(Diggers());
        Assert.Equal("9001", (string?)Player.Save["lodeDataList"]![0]!["monsterTableID"]);

        Player.Restart();
        // The 320 seconds outlast the five minutes between later monsters, so a single monster on
        // the lode shows that no second one joined it.
        Game.FastForward(320);
        Assert.Equal(Player.Find(Copper).WorldPosition, Assert.Single(App.Entity.Entities.OfType<LodeMonsterEntity>()).WorldPosition);
        Assert.Empty(Diggers());
    }

    [Theory]
    [InlineData(Copper)]
    [InlineData("LodeMonsterEntity")]
    public void AnOccupiedLodeAndItsMonsterLeadToTheFight(string what)
    {
        Start(Town(miners: 1).Monster(1001, 1));
        Player.Tap(what);
        Assert.True(Player.Sees("GoToFightPanel"));
    }

    [Fact]
    public void AfterAWonFightTheLodeIsFreeAndTheOthersStillDig()
    {
        // Miner1 digs on lode 2, away from the fight on lode 1; the knight is Miner2 and the only
        // one free to fight.
        Start(Town(miners: 1, lobby: 2).Miners(1, EProfession.Knight, level: 30).Digging("Miner1", 2, 1).Monster(9001, 1));
        Player.Tap("LodeMonsterEntity");
        Player.Tap("骑士");
        Player.Tap("FightBtn");
        Player.Tap("继续出战");
        Player.WaitFor("FightSuccessPanel", 60);
        Player.Tap("GoOnBtn");
        Player.WaitFor(Copper);
        Player.Settle();

        Assert.False(Player.Sees("LodeMonsterEntity"));
        Assert.True(IsDigging(1));
        Player.Tap(Copper);
        Player.WaitUntil(() => IsDigging(2));
        // The records follow the saved list of lodes, where lode 2 stands before lode 1, and not
        // the lode numbers.
        Assert.Equal(["2:1:Miner1", "1:0:Miner2"], Diggers());
    }

    [Fact]
    public void AMonsterThatComesWhileTheTownLoadsAlsoDrivesTheDiggersOut()
    {
        Start(Town(miners: 2).Digging("Miner1", 1, 0));
        Game.Launch();
        Game.RunUntil(() => App.Procedure.CurrentProcedure is ProcedureBuildingGame, 10);
        // One step as long as the spawn time makes the monster due before Player.Start() has
        // brought the player into the town.
        Game.Step(GameSetting.spawnMonsterTime);
        Player.Start();

        Assert.True(Player.Sees("LodeMonsterEntity"));
        Assert.Empty(Diggers());
    }

    [Fact]
    public void LaterMonstersComeAfterFiveMinutesAndLeaveOtherLodesAlone()
    {
        // With 5 stamina neither miner is rested enough to set off auto-dig, so both stay idle
        // until they are tapped out.
        Start(Town(miners: 2, lobby: 2).With(Stamina(1, 5)).With(Stamina(2, 5)));
        Game.FastForward(290);
        Assert.False(Player.Sees("LodeMonsterEntity"));
        Player.Tap(Copper);
        Player.Tap("LodeEntity_2");
        Player.WaitUntil(() => App.Entity.Entities.OfType<LodeMonsterEntity>().Any(), 10);

        var taken = App.saveSystem.GetLodeDataList().Single(lode => lode.monsterTableID != "");
        Assert.Contains(TDBuildingLobbyConfigTable.GetMonsterDataByLevel(2)!, entry => $"{entry.monsterID}" == taken.monsterTableID);
        // The monster may take either lode. If it takes lode 1, Miner2 on lode 2 is left;
        // otherwise Miner1 on lode 1.
        Assert.Equal([taken.id == "1" ? "2:0:Miner2" : "1:0:Miner1"], Diggers());
    }

    [Fact]
    public void WhatTheTablesNoLongerKnowIsPassedOverAndKept()
    {
        ExpectError("saved lode");
        ExpectError("矿脉实体为null");
        ExpectError("saved miner Miner2");
        ExpectError("saved candidate Candidate1");
        // Lode 77, monster 4242 and profession 999 are unknown to the tables; each must be skipped
        // without stopping the load.
        Start(Town(miners: 3).Digging("Miner1", 77, 0).Monster(1001, 77).Monster(4242, 1).Candidate()
            .With(save => save.GetAllMinerData()[1].professionID = 999)
            .With(save => save.GetLobbyRecruitMinerDataListById("Lobby1")[0].minerData.professionID = 999));
        Assert.False(Player.Sees("入侵"));
        Player.Tap(Copper);
        Player.Tap("PeopleBtn");

        // Miner2's profession is unknown, so only Miner1 and Miner3 show a level, though all three
        // records stay saved.
        Assert.Equal(2, Player.Texts.Count(text => text == "LV:1"));
        Assert.Empty(App.Entity.Entities.OfType<LodeMonsterEntity>());
        // Miner1 still counts as digging on the unknown lode and Miner2 cannot be sent, which
        // leaves Miner3 for the tap.
        Assert.Equal(["77:0:Miner1", "1:0:Miner3"], Diggers());
        Assert.Equal(3, Player.Save["minerData"]!["minerDataList"]!.AsArray().Count);
    }
}
