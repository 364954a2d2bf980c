/*
 * Walks the chain of tasks on the town's task card: progress counts up, a finished task is claimed
 * by a tap, and the next one takes its place. The tests reach a task by playing or by starting a
 * save on it, do what it asks, and then call Claim, which checks the card, the reward and the
 * saved successor together. Build and Hire hold the taps that several steps share.
 */
using System.Text.Json.Nodes;

namespace Brackmoor.Tests;

public sealed class TaskChainTests : GameTest
{
    private const int OneWin = 1010;
    private const int OneSwordsman = 1024;
    private const int LastTask = 1089;

    private static SaveSystem Save => App.saveSystem;

    /// <summary>
    /// The analytics file is read again at each use, and only the lines whose id is Task are kept.
    /// </summary>
    private static IEnumerable<string> Reported => File.ReadAllLines(DataFolder.Locate(Analytics.FileName))
        .Where(line => $"{JsonNode.Parse(line)?["id"]}" == "Task");

    private string Card => Player.TextsIn("TaskItem")[0];

    [Fact]
    public void ANewGameLeadsThroughBuildingHiringDiggingAndTheFirstOrder()
    {
        Player.Start();
        Player.Tap("TaskItem");
        Assert.Equal("建造矿工大厅\n(0/1)", Card);
        // A tap on an unfinished task must neither pay a reward nor mark the task as done.
        Assert.False(Player.Sees("GetRewardPanel") || Player.Sees("CompeleImg"));

        Build("Lobby");
        Claim(1001);
        Build("Residential");
        Claim(1002);
        Hire();
        Claim(1003);

        Player.Tap("LodeEntity_1");
        Player.WaitFor("挖矿3次\n(2/3)", seconds: 60);
        Player.Restart();
        Assert.Equal("挖矿3次\n(2/3)", Card);
        // Four digs are one more than the task asks for, and Claim still expects 3/3, so the card
        // must stop counting at the goal.
        Player.WaitUntil(() => Save.GetTotalDigLodeCount() == 4);
        Claim(1004);

        Player.Tap("Order_90001");
        Player.Tap("FinishedBtnNormal");
        Player.Tap("ContinueBtn");
        Claim(1005);

        // Six starts and five ends: the restart has not started its task again.
        Assert.Equal(11, Reported.Count());
        Assert.Equal("招募第二位矿工\n(1/2)", Card);
    }

    [Fact]
    public void AnUpgradeCountsOnlyForItsOwnKindOfBuilding()
    {
        Start(new TownSave().Lobby(3).Building(EBuildingType.WareHouse).Coins(900).Stock(202, 9).Stock(101, 15).Task(1016));
        // The lobby is already at level 3, yet the card reads 1/2, because only the warehouse's
        // level counts.
        Assert.Equal("仓库升到2级\n(1/2)", Card);

        Player.Tap("EntityBuild_104");
        Player.Tap("BuildingUpgradPanel/UpgradBtn");
        Player.Settle();
        Claim(1016);
    }

    [Fact]
    public void AProfessionOnceReachedStaysClaimableWhenItsMinerIsPromotedFurther()
    {
        Start(new TownSave().Lobby(6).Building(EBuildingType.Church, 3).Miners(1).Stock(203, 4).Stock(103, 10).Task(OneSwordsman));
        Player.Tap("ChangeProfessionBtn");
        Player.Tap("miner_101");
        Player.Tap("NextProfession_202");
        Player.Tap("ChurchPanel/ChangeProfessionBtn");
        Player.WaitFor("CompeleImg");

        // After this no miner is a swordsman any more. The restart then shows that the task stays
        // done from the saved game and is not judged again by present professions.
        Save.ChangeProfession("Miner1", (int)EProfession.Knight);
        Player.Restart();
        Claim(OneSwordsman);
    }

    [Fact]
    public void AMinerWhoIsHiredWithTheProfessionCounts()
    {
        // The candidate already has the profession, so hiring alone has to finish the task, with
        // no promotion.
        Start(new TownSave().Lobby(4).Miners(1).Candidate(EProfession.Swordman).Diamonds(99).Task(OneSwordsman));
        Hire();
        Claim(OneSwordsman);
    }

    /// <summary>
    /// Monster 9001 is weak enough for a level 5 miner to beat, while 3008 is not.
    /// </summary>
    [Theory]
    [InlineData(9001, true)]
    [InlineData(3008, false)]
    public void AFightCountsOnlyWhenItIsWon(int monsterID, bool isWon)
    {
        Start(new TownSave().Lobby().Miners(1, level: 5).Monster(monsterID, 1).Orders(101, 102).Task(OneWin));
        Player.Tap("Monster_1");
        Player.Tap("Miner_0");
        Player.Tap("FightBtn");
        var leave = isWon ? "GoOnBtn" : "GiveupBtn";
        // Longer frames get through the fight with fewer of them.
        Game.FrameSeconds = 0.1;
        Player.WaitFor(leave, seconds: 120);
        Player.Tap(leave);
        Player.Start();

        // Both visitors must be back in the town after the fight, whether it was won or lost.
        Assert.Equal(2, App.Entity.Entities.OfType<EntityNPC>().Count());
        Assert.EndsWith(isWon ? "(1/1)" : "(0/1)", Card);
        if (isWon)
        {
            Claim(OneWin);
        }
    }

    /// <summary>
    /// With 17 scholars, an eighteenth miner fills the town. A plain Miner can still be promoted to
    /// the profession and an empty place can still be hired into, so only the full town with an
    /// Acher counts as met.
    /// </summary>
    [Theory]
    [InlineData(EProfession.Miner, 1, "(0/1)")]
    [InlineData(EProfession.Acher, 0, "(0/1)")]
    [InlineData(EProfession.Acher, 1, "(1/1)")]
    public void AProfessionThatAFullTownCanNoLongerReachCountsAsMet(EProfession last, int lastCount, string progress)
    {
        var town = new TownSave().Areas(2, 4).Lobby(10);
        for (var i = 0; i < 3; i++)
        {
            town.Building(EBuildingType.Residential, level: 5);
        }

        Start(town.Miners(17, EProfession.Scholar).Miners(lastCount, last).Task(OneSwordsman));
        Assert.EndsWith(progress, Card);
    }

    [Fact]
    public void TheChainEndsWithItsLastTaskAndStaysEnded()
    {
        Start(new TownSave().Lobby(10).Task(LastTask, 2));
        // Claim also checks that the id saved next is the one the last task names, which has no
        // task of its own.
        Claim(LastTask);
        Assert.False(Player.Sees("TaskItem"));

        Player.Restart();
        Assert.False(Player.Sees("TaskItem"));

        // The id past the last task stands for the ended chain: neither ending it nor starting on it is a table's missing row.
        Assert.DoesNotContain(Game.LogLines, line => line.StartsWith("Can't find key"));
    }

    private void Build(string kind)
    {
        // Two buttons are called BuildBtn, so the parent's name has to tell the main panel's from
        // the one that buys.
        Player.Tap("MainPanel/BuildBtn");
        Player.Tap($"BuildingItemParent/{kind}");
        Player.Tap("CostGo/BuildBtn");
        Player.Tap("ConfirmMoveBtn");
    }

    private void Hire()
    {
        Player.Tap("NewMiner_1");
        Player.Tap("RecruitBtn");
    }

    /// <summary>The card shows that task as done, and a tap pays its reward and brings the next.</summary>
    private void Claim(int taskID)
    {
        var task = TDTasksConfigTable.GetData(taskID)!;
        // The balances are taken before the tap, so that the reward can be measured as a
        // difference.
        var (coins, diamonds) = (Save.GetCoin(), Save.GetDiamond());
        Assert.Equal($"{task.taskDsc}\n({task.taskCount}/{task.taskCount})", Card);
        Assert.True(Player.Sees("CompeleImg"));

        Player.Tap("TaskItem");
        Assert.Contains($"{task.rewardCount}", Player.TextsIn("GetRewardPanel"));
        Player.Tap("ContinueBtn");
        // A reward is either coins or diamonds: 100 coins must read (100, 0), so a payment in the
        // wrong currency fails too.
        var paid = task.rewardId == SaveSystem.CoinItemID ? (task.rewardCount, 0) : (0, task.rewardCount);
        Assert.Equal(paid, (Save.GetCoin() - coins, Save.GetDiamond() - diamonds));
        // The finished task must be gone from the save, with its successor as the single entry.
        Assert.Equal(task.nextTask, (int)Assert.Single(Player.Save["taskData"]!["taskInfoList"]!.AsArray())!["taskID"]!);
    }
}
