/*
 * Plays the round from town to fight and back through the buttons a player taps, and checks what
 * the save holds afterwards. Start loads a town built by TownSave, SetOut taps through to the
 * fight scene, and GoHome leaves the result panel and waits until the town can be used again. Most
 * checks on the save come after GoHome, when the result has been booked.
 */
namespace Brackmoor.Tests;

/// <summary>Whole fights, from the town and back, by pointer.</summary>
public sealed class FightTests : GameTest
{
    private const int WeakWolf = 9001;
    private const int StrongWolf = 1008;
    private const int FightTask = 1010;

    private static SaveSystem Save => App.saveSystem;

    public FightTests() => Game.FrameSeconds = 0.1;

    [Fact]
    public void AWinPaysTheTeamFreesTheLodeAndCountsForTheTask()
    {
        // Adds a third miner to Town's two. It stays at home, and the experience of 50, 50 and 0
        // below shows that only those who fought are paid.
        Start(Town(WeakWolf).Miners(1).With(save => save.AddTask(FightTask, 0)));
        SetOut("Miner_0", "Miner_1", "FightBtn", "继续出战");
        Player.WaitFor("战斗胜利", 60);
        Assert.Contains("10", Player.TextsIn("FightSuccessPanel"));
        Assert.All(Arena.Fight.GetAllPlayerFsmByTeamID(EFightTeam.Miner), miner => Assert.Equal((int)EPlayerState.Cheer, miner.State));
        GoHome("GoOnBtn");

        Assert.Equal((10, 1, 1), (Save.GetDiamond(), Save.GetFightSuccessCount(), Save.GetTaskFinishedCount(FightTask)));
        Assert.Equal([50, 50, 0], Save.GetAllMinerData().Select(TotalExperience));
        // The lode's monster is gone from the written save too, not just from the running game.
        Assert.Equal("", (string?)Player.Save["lodeDataList"]![0]!["monsterTableID"]);
        Player.Tap("ExploreBtn");
        Assert.True(Player.Sees("暂时没有怪物"));
    }

    /// <summary>
    /// The amount and its note follow what was kept. Two who keep 50 are shown as 50 for each; one
    /// at the cap leaves 50 for the other alone; a first miner who keeps 20 of its 50 makes the
    /// shares unequal, so the total of 20 + 50 = 70 is shown.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "+50", "每位出战矿工的经验")]
    [InlineData(10, 0, "+50", "1位出战矿工各得的经验")]
    [InlineData(9, 430, "+70", "出战矿工共得的经验")]
    [InlineData(10, -1, null, null)]
    public void TheWinPanelShowsTheExperienceThatWasKept(int firstLevel, int firstExperience, string? amount, string? note)
    {
        // A miner at its cap keeps nothing, and one just below it only what lifts it there; -1 puts the second miner at the cap too.
        var second = firstExperience < 0 ? 10 : 1;
        Start(new TownSave().Lobby(3).Miners(1, level: firstLevel).Miners(1, level: second).Diamonds(0).Monster(WeakWolf, 1)
            .With(save => save.GetAllMinerData()[0].experience = Math.Max(firstExperience, 0)));
        SetOut("Miner_0", "Miner_1", "FightBtn");
        Player.WaitFor("战斗胜利", 60);
        var shown = Player.TextsIn("FightSuccessPanel");
        if (amount is null)
        {
            Assert.DoesNotContain(shown, text => text.StartsWith('+') || text.Contains("经验"));
        }
        else
        {
            Assert.Contains(amount, shown);
            Assert.Contains(note, shown);
        }

        GoHome("GoOnBtn");
    }

    [Fact]
    public void ALossCanBeRevivedOnceAndChangesNothingElse()
    {
        Start(Town(StrongWolf).Diamonds(20));
        SetOut("Miner_0", "Miner_1", "FightBtn");
        Player.WaitFor("战斗失败", 60);
        // Noted before the revive, as the upper bound for the monster's HP after it: the revive
        // gives the team its life back but must not heal the monster.
        var woundedTo = Arena.Fight.GetAllDataEnemy()[0].GetHp();
        Assert.True(Player.Sees($"{woundedTo}"));

        Player.Tap("ReviveBtn");
        Assert.Equal(0, Save.GetDiamond());
        Assert.All(Arena.Fight.GetAllDataMiner(), miner => Assert.False(miner.IsDead()));
        Assert.InRange(Arena.Fight.GetAllDataEnemy()[0].GetHp(), 1, woundedTo);
        Player.WaitFor("战斗失败", 60);
        // The panel's buttons must be there before the next check, or a missing ReviveBtn could
        // just mean that they had not appeared yet.
        Player.WaitFor("GiveupBtn");
        Assert.False(Player.Sees("ReviveBtn"));
        GoHome("GiveupBtn");
        Assert.Equal([0, 0], Save.GetAllMinerData().Select(TotalExperience));

        // The monster is still there, the team stands ready, and the new fight has a revive of its own, which is not given on credit.
        SetOut("FightBtn");
        Player.WaitFor("战斗失败", 60);
        // The first revive took all 20 diamonds. The button is offered again in this new fight,
        // but the tap is refused and the fight stays at its result.
        Player.Tap("ReviveBtn");
        Assert.True(Player.Sees("钻石不太够啊"));
        Assert.Equal(EFightGameState.Result, Arena.Fight.Phase);
        GoHome("GiveupBtn");
    }

    [Fact]
    public void AResultTakesNoTapBeforeItCanBeSeen()
    {
        Start(Town(StrongWolf).Diamonds(20));
        new Arena(Player).Run(StrongWolf, EProfession.Miner);
        Player.WaitUntil(() => Stage.RootCanvas.GetAll<FightFailedPanel>().Count > 0);
        // The same point is tapped twice. The second tap pays for the revive, which proves that
        // the first was refused for coming too early and not for missing the button.
        Player.Tap("720,200");
        Assert.Equal((20, EFightGameState.Result), (Save.GetDiamond(), Arena.Fight.Phase));
        Player.Wait(1);
        Player.Tap("720,200");
        Assert.Equal(0, Save.GetDiamond());
    }

    /// <summary>
    /// The cases are a scene change with no fight data, a lode that does not exist, a lode other
    /// than the monster's, and a miner who does not exist.
    /// </summary>
    [Theory]
    [InlineData(null, "Miner1")]
    [InlineData("no such lode", "Miner1")]
    [InlineData("2", "Miner1")]
    [InlineData("1", "nobody")]
    public void ARequestThatMakesNoFightLeadsBack(string? lode, string miner)
    {
        Start(Town(WeakWolf).Digging("Miner2", 2, 0));
        Game.Host.Run(() => App.ChangeScene(lode is null
            ? new ChangeSceneData(Scenes.BUILDING_GAME, Scenes.FIGHT_GAME, false, typeof(ProcedureFightGame))
            : new BuildToFightChangeSceneData(lode, [miner], Scenes.BUILDING_GAME, Scenes.FIGHT_GAME, false, typeof(ProcedureFightGame))));
        Player.WaitUntil(() => Modes.IsShowing(Scenes.BUILDING_GAME));
        Assert.Contains(Game.LogLines, line => line.StartsWith("The fight cannot be set up"));
        // A proper fight must still start after the refused one, so nothing of the failed change
        // may stand in its way.
        SetOut("Miner_0", "Miner_1", "FightBtn");
    }

    [Fact]
    public void ASkillWithoutItsDataFileLeadsBack()
    {
        Start(Town(WeakWolf));
        var table = TDSkillConfigTable.metaData;
        // Parses the whole packaged skill table again with one more row, skill 5, so that the
        // skill is known to the table while its data file is not there.
        table.onParse([.. Package.Current.ReadAllBytes(TableHelper.GetTableFilePath(table.tableName))!, .. "5\t新\t1\t\t1\t\t0\t0\t\n"u8]);
        Save.GetAllMinerData()[0].skillID.Add(5);
        // Taps directly, since SetOut would wait for the fight scene, and this fight is to end
        // back in the town.
        Array.ForEach(["ExploreBtn", "Miner_0", "Miner_1", "FightBtn"], what => Player.Tap(what));
        // The log line must be awaited first: the town is still showing just after the taps, and
        // the next wait could pass before anything had happened.
        Player.WaitUntil(() => Game.LogLines.Exists(line => line.Contains("the data of 5 cannot be loaded")));
        Player.WaitUntil(() => Modes.IsShowing(Scenes.BUILDING_GAME));
    }

    [Fact]
    public void FightsLeaveNothingBehind()
    {
        Player.Start();
        List<(int Machines, int Handlers, int Nodes)> leftOver = [];
        for (var i = 0; i < 20; i++)
        {
            // The scatter shot's cast outlasts the fight, and a heavy blow may be cut short by the win.
            new Arena(Player).Run(1003, new(EProfession.GunMan), new(EProfession.Knight), new(EProfession.Swordman, Count: 3));
            GoHome("GoOnBtn");
            leftOver.Add((App.Fsm.Count, App.Event.HandlerCount, Stage.World.GetAll<Node>().Count + Stage.RootCanvas.GetAll<Node>().Count));
        }

        // Compares the last fight with the first and not with the state before it, so what the
        // first fight loads and keeps is allowed, but growth from fight to fight is not.
        Assert.Equal(leftOver[0], leftOver[^1]);
    }

    private static TownSave Town(int monster) => new TownSave().Lobby(3).Miners(2).Diamonds(0).Monster(monster, 1);

    /// <summary>
    /// Levelling up spends experience, so the cost of the levels reached is added back: level 3
    /// adds the rows for 2 and 3, level 1 none.
    /// </summary>
    private static int TotalExperience(MinerData miner) =>
        miner.experience + Enumerable.Range(2, miner.level - 1).Sum(level => TDRoleExpConfigTable.GetData(level)!.exp);

    private void SetOut(params string[] taps)
    {
        Player.Tap("ExploreBtn");
        Array.ForEach(taps, what => Player.Tap(what));
        Player.WaitUntil(() => Modes.IsShowing(Scenes.FIGHT_GAME));
    }

    private void GoHome(string button)
    {
        Player.Tap(button);
        Player.WaitUntil(() => Modes.IsShowing(Scenes.BUILDING_GAME));
        Player.Settle();
        // The town may show while something still covers it; being able to tap the button proves
        // that the way is clear.
        Assert.True(Player.CanTap("ExploreBtn"));
    }
}
