/*
 * Checks the sums of a fight on objects built by hand, with time passed in through OnUpdate and no
 * fight played. Fighter makes the two sides of a hit and the bearer of the buffs; cooldowns, path
 * following and the choice of a reward are tried on their own.
 */
namespace Brackmoor.Tests;

/// <summary>The fight's arithmetic.</summary>
public sealed class FightRuleTests : HostTest
{
    private const float LogicStep = ProcedureFightGame.fpLockedTimeStep;

    public FightRuleTests() => Stage.World.Add(new FightGame());

    [Theory]
    [InlineData(100, 0, 100)]
    [InlineData(100, 300, 25)]
    [InlineData(10, 50, 6)]
    [InlineData(1, 100, 0)]
    [InlineData(5000, 0, 1000)]
    public void AHitCostsWholeHpAtTheNextUpdate(int attack, int defence, int loss)
    {
        // The loss is attack / (defence / 100 + 1), cut to a whole number: 10 against 50 is 6.67
        // and costs 6, 1 against 100 costs nothing, and 5000 takes no more than the 1000 HP there
        // are. The second update shows that a hit is not charged twice.
        var target = Fighter(new MinerData { hp = 1000, def = defence });
        target.AttackPlayer(Fighter(new MinerData { attack = attack }), ESkillName.SkillMeleeAttack);
        Assert.Equal(1000, target.GetHp());
        target.OnUpdate(LogicStep);
        target.OnUpdate(LogicStep);
        Assert.Equal(1000 - loss, target.GetHp());
    }

    [Fact]
    public void BuffsApplyRepeatAndEnd()
    {
        var fighter = Fighter(new MinerData { hp = 100, def = 100 });
        var (buffs, attributes) = (fighter.BuffManager, fighter.playerAttr);
        buffs.AddBuffer(new AddDefBuffer(attributes.def, EBufferValueType.ratio, 0.5f, totalTime: 2, checkIntervalTime: -1));
        // The buffer works on the attribute it is handed, here the defence, whatever its name
        // says. With the ratio taken from the base, 100 + 50 + 10 makes 160; the ratio part ends
        // after two seconds and this one after three.
        buffs.AddBuffer(new AddAttackBuffer(attributes.def, EBufferValueType.num, 10, continueTime: 3));
        // The first loss comes at the start and not after an interval, so the first second costs
        // 10 HP, the next 5 and the last nothing.
        buffs.AddBuffer(new ReduceContinueHPBuffer(attributes.hp, -5, EBufferValueType.num, totalTime: 3, checkIntervalTime: 1));
        buffs.AddBuffer(new VertigoBuffer(2));
        Assert.Equal([(160, 90, false), (110, 85, true), (100, 85, true)], [AfterASecond(), AfterASecond(), AfterASecond()]);

        (float, float, bool) AfterASecond()
        {
            fighter.OnUpdate(1);
            return (fighter.def, fighter.GetHp(), buffs.CanAttack);
        }
    }

    [Theory]
    [InlineData(5, 0, 0)]
    [InlineData(5, 2, 2)]
    [InlineData(1, 3, 3)]
    public void ASkillIsFirstReadyAfterItsOpeningCooldown(float cooldown, float opening, int seconds)
    {
        // The first wait depends on the opening alone: a cooldown of 5 with no opening is ready at
        // once, and one of 1 with an opening of 3 takes three seconds.
        var cooling = new SkillCooling().Init(cooldown, opening, ESkillName.SkillJianYu);
        var waited = 0;
        for (; !cooling.IsCanStartSkill(); waited++)
        {
            cooling.OnUpdate(1);
        }

        Assert.Equal(seconds, waited);
    }

    [Fact]
    public void AFollowerCarriesItsStepRoundCornersAndArrivesOnce()
    {
        List<Vector2> visited = [];
        var (follower, arrivals) = (new MoveFollowPath(), 0);
        follower.Init(2, [new(0, 0), new(1, 0), new(1, 0.5f), new(1, 3)], (_, at) => visited.Add(at), () => arrivals++);
        for (var i = 0; i < 4; i++)
        {
            // At speed 2 the first second covers 1 + 0.5 + 0.5, round both corners to (1, 1), and
            // the half second leads to (1, 2). The third update has more than the last unit to go,
            // so it reports the arrival and no position; the fourth reports nothing.
            follower.OnUpdate(i == 1 ? 0.5f : 1);
        }

        Assert.Equal([new Vector2(1, 1), new Vector2(1, 2)], visited);
        Assert.Equal(1, arrivals);
    }

    /// <summary>
    /// Weights are added up without being scaled to 1: item 1 takes rolls up to and including 0.5,
    /// item 2 those up to 0.75, and the rest give no reward.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(0.51f, 2)]
    [InlineData(0.8f, null)]
    public void RewardWeightsAreProbabilities(float roll, int? item) =>
        Assert.Equal(item, FightSuccessPanel.PickReward([new(1, 1, 0.5f), new(2, 1, 0.25f)], roll)?.itemID);

    private static DataPlayer Fighter(MinerData record) => new("fighter", 1, EFightTeam.Miner, record, isMeleeAtk: true);
}
