/*
 * Follows the list of miners and the detail panel behind it. The detail can be reached from the
 * list or from a digging miner in the town, and closing it leads back to where it was opened.
 */
namespace Brackmoor.Tests;

public sealed class MinerPanelTests : MinerTest
{
    private const string Detail = "MinerDetailInfomationPanel";

    [Fact]
    public void TheListPutsTheBestFirstAndReturnsAfterADetail()
    {
        // Gives levels 1, 20 and 3 in that order, so the expected list can only come from sorting.
        // The miner at level 20 shows 已满级 in place of an experience count.
        Start(Town(miners: 1).Miners(1, EProfession.Swordman, level: 20).Miners(1, level: 3)
            .With(save => save.AddExperenceToMiner("Miner3", 40)));
        Player.Tap("PeopleBtn");
        Assert.Equal(
            ["LV:20", "已满级", "LV:3", "40/150", "LV:1", "0/50"],
            Player.TextsIn("MinerPanel").Where(text => text.StartsWith("LV:") || text.Contains('/') || text == "已满级"));

        Player.Tap("剑士");
        var miner = Record(2);
        Assert.False(Player.Sees("MinerPanel"));
        Assert.Superset(
            new HashSet<string> { miner.name, "40/40", $"{miner.hp}", $"{miner.attack}", $"{miner.def}", $"{miner.attackSpeed:0.00}" },
            Player.TextsIn(Detail).ToHashSet());

        Player.Tap("SkillBtn");
        Player.Tap("强力劈砍");
        Assert.True(Player.Sees("强力劈砍"));
        Player.Tap("攻击");
        Assert.False(Player.Sees("强力劈砍"));

        Player.Tap($"{Detail}/CloseBtn");
        // Works only if closing the detail has brought the list back, since nothing reopens it.
        Player.Tap("LV:3");
        Assert.False(Player.Sees("SkillBtn"));
    }

    [Fact]
    public void TheDetailOfADiggerFollowsItsWork()
    {
        Start(Town(miners: 1).Digging("Miner1", 1, 0));
        Player.Tap(Entity(1));
        // One finished dig costs 1 of 30 stamina and brings 10 of the 50 experience, both shown
        // while the panel stays open.
        Player.WaitFor("29/30");
        Assert.True(Player.Sees("10/50"));
        Player.Tap($"{Detail}/CloseBtn");
        Assert.False(Player.Sees(Detail) || Player.Sees("MinerPanel"));
    }
}
