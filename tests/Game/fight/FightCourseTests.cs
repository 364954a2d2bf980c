/*
 * Plays fights between a team and a monster and checks their course: who is hit, how time turns
 * into steps and what a revive changes. The Arena made for the test sets the fighters up; Run
 * gives the outcome at once, while Enter leaves the fight open for the test to steer, and Finish
 * plays it out. Fight and Monster look the running fight up at each use, so they still hold after
 * another Enter replaces it.
 */
using static Game.Main1.EProfession;

namespace Brackmoor.Tests;

/// <summary>What happens on the field.</summary>
public sealed class FightCourseTests : GameTest
{
    private const int Wolf = 1006;
    private const int Boar = 2006;
    private const int Turtle = 3006;

    private readonly Arena m_arena;

    public FightCourseTests() => (m_arena, Game.FrameSeconds) = (new Arena(Player), 0.1);

    private static ProcedureFightGame Fight => Arena.Fight;

    /// <summary>
    /// Relies on the monster's machine being the last in the fight's list, behind those of the
    /// team.
    /// </summary>
    private static PlayerFightFsm Monster => Fight.GetAllPlayerFsm()[^1];

    [Fact]
    public void EveryProfessionFightsEveryMonsterToAnEnd()
    {
        Player.Start();
        foreach (var profession in TDCarearConfigTable.dataList)
        {
            // Many rows can share an enemyId, so one row per monster is fought: the first with
            // more than 1000 HP.
            foreach (var monster in TDEnemiesConfigTable.dataList.Where(row => row.baseHp > 1000).DistinctBy(row => row.enemyId))
            {
                var outcome = m_arena.Run(monster.id, new Squad((EProfession)profession.carearId, Count: 3));
                Assert.NotEqual(EFightResult.Playing, outcome.Result);
                Assert.True(outcome.MonsterHp < monster.baseHp);
            }
        }
    }

    [Fact]
    public void TheFrameRateDoesNotChangeTheCourse()
    {
        var slow = RecordHits(framesPerSecond: 20);
        // Two empty lists would be equal too, so the first run must have recorded enough changes
        // to compare.
        Assert.True(slow.Count > 30);
        Assert.Equal(slow, RecordHits(framesPerSecond: 144));

        List<(int Step, int Fighter, float Value)> RecordHits(int framesPerSecond)
        {
            Game.FrameSeconds = 1.0 / framesPerSecond;
            m_arena.Enter(3004, AcherMaster, GunMan, Knight, Swordman, Scholar);
            List<(int, int, float)> changes = [];
            // Changes are keyed by step and not by time, so that frames of 0.05 s and of 0.0069 s
            // can give equal lists.
            var events = new Subscriptions()
                .On<AttrValueChangeArgs>(e => changes.Add((Fight.StepCount, e.dataPlayer!.index, e.resultValue)));
            Player.WaitUntil(() => Fight.Phase == EFightGameState.Result, 120);
            // The handler holds this run's list. Left subscribed, it would go on adding the second
            // run's changes to the first list.
            events.Clear();
            return changes;
        }
    }

    [Theory]
    [InlineData(Swordman, Wolf, ESkillName.SkillQiangLiPiKan, new[] { 0 })]
    [InlineData(Acher, Wolf, ESkillName.SkillXuLiSheJi, new[] { 0 })]
    [InlineData(AcherMaster, Wolf, ESkillName.SkillJianYu, new[] { 0 })]
    [InlineData(GunMan, Wolf, ESkillName.SkillSanDanSheJi, new[] { 0 })]
    [InlineData(Knight, Wolf, ESkillName.SkillBossWolfGrowl, new[] { 1, 2 })]
    [InlineData(Knight, Boar, ESkillName.SkillLeiShenZhiChui, new[] { 1 })]
    [InlineData(Knight, Turtle, ESkillName.SkillFeiShi, new[] { 1, 2 })]
    public void ASkillDealsItsDamageToItsTargets(EProfession profession, int monster, ESkillName skill, int[] victims)
    {
        // At the rear stands someone who is neither the nearest nor any help.
        m_arena.Enter(monster, new(Acher, Level: 40), new(profession, Level: 60));
        var fighters = Fight.GetAllDataPlayer().OrderBy(fighter => fighter.index).ToList();
        // Index 0 is the monster. Victims that start with 0 therefore mean a skill of the team,
        // cast by the level 60 fighter at index 2; otherwise the monster casts.
        var caster = victims[0] == 0 ? fighters[2] : fighters[0];
        var hp = fighters.ConvertAll(fighter => fighter.GetHp());
        var factor = TDSkillConfigTable.GetData((int)skill)!.skillDamage;
        SortedSet<int> hit = [];
        new Subscriptions().On<AttrValueChangeArgs>(e =>
        {
            if (e is { attrType: EAttrType.HP, dataPlayer: { } victim })
            {
                // Defence divides the attack, and the product is cut to a whole number: factor 2,
                // attack 75 and defence 100 give 2 * (75 / 2) = 75.
                var skillDamage = (int)(factor * (caster.attack / (victim.def / 100 + 1)));
                // A victim counts when its loss is exactly the skill's damage, which tells the
                // skill from ordinary blows. The HP noted below must follow every change, or the
                // next loss would come out too large.
                hit.UnionWith(hp[victim.index] - e.resultValue == skillDamage ? [victim.index] : []);
                hp[victim.index] = e.resultValue;
            }
        });
        Player.WaitUntil(() => hit.Count > 0);
        // The further second lets the skill reach its other victims, and would also show a hit on
        // someone who should be spared. The set is sorted, so victims must be listed in rising
        // order.
        Player.Wait(1);
        Assert.Equal(victims, hit);
    }

    [Fact]
    public void EachRallyRaisesTheWholeTeamsDefence()
    {
        m_arena.Enter(Turtle, new(Acher, Level: 40), new(Knight, Level: 40));
        var archer = Fight.GetAllDataMiner()[0];
        var (defence, rise) = (archer.def, 0.2f * archer.attack);
        // One rally stays below this mark and the second passes it: with defence 50 and attack 100
        // a rise is 20, the mark is 80, and the rallies give 70 and then 90. The check after it
        // shows that rises add up without compounding.
        Player.WaitUntil(() => archer.def > defence + 1.5f * rise);
        Assert.Equal(defence + 2 * rise, archer.def, 0.01f);
    }

    [Fact]
    public void TheClockCapsCarriesAndDropsTime()
    {
        m_arena.Enter(Wolf, Miner);

        // No frame has reached the clock yet, so it holds no time of its own. 0.05 s is three steps and 0.0002 s over,
        // which with the next 0.0165 s makes a fourth.
        Assert.Equal(0, Fight.StepCount);
        Assert.Equal([3, 1], [StepsIn(0.05f), StepsIn(0.0165f)]);

        // A frame of exactly a second is not dropped: 60 steps, 9 at a time, and 0.0041 s left over.
        Assert.Equal([9, 9, 9, 9, 9, 9, 6, 0], [StepsIn(1), .. Enumerable.Range(0, 7).Select(_ => StepsIn(0))]);

        Player.WaitUntil(() => Fight.Phase == EFightGameState.Playing);
        // Spends whole steps still owed from the frames before, so that the counts below start
        // with less than one step in hand.
        StepsIn(0);
        Assert.Equal(0, StepsIn(1.01f));
        Assert.Equal([9, 9, 0], [StepsIn(18 * ProcedureFightGame.fpLockedTimeStep), StepsIn(0), StepsIn(0)]);
        Fight.StopFightGame();
        Assert.Equal(0, StepsIn(0.1f));
        Fight.ResumeFightGame();
        // 0.05 s is three steps, or four if enough was left over before. Had the 0.1 s given
        // during the stop been kept, there would be nine.
        Assert.InRange(StepsIn(0.05f), 3, 4);

        static int StepsIn(float seconds)
        {
            var before = Fight.StepCount;
            Fight.UpdateGameLogic(seconds, isUpdateAI: true);
            return Fight.StepCount - before;
        }
    }

    [Fact]
    public void AReviveLeavesAMonsterDeadThatALateShotKilled()
    {
        m_arena.Run(Wolf, Acher);
        // The team has lost by now; the monster's HP is emptied behind the result, as by a shot
        // that lands late. The revive must not bring it back.
        Monster.dataPlayer.playerAttr.hp.baseValue = 0;
        Fight.OnRelifeAndContinueFight();
        Assert.Equal(new FightOutcome(EFightResult.TeammateWin, 0, 1, 0), m_arena.Finish() with { Seconds = 0 });
    }

    [Fact]
    public void AMonsterCaughtInItsSkillByTheReviveFightsOn()
    {
        m_arena.Enter(Wolf, Miner);
        Player.WaitUntil(() => Monster.State == (int)EPlayerState.SkillBossWolfGrowl);
        // Kills the miner while the monster is still in its skill, so that the revive meets it in
        // that state. A second win for the monster shows that it came out of it.
        Fight.GetAllDataMiner()[0].playerAttr.hp.baseValue = 0;
        Player.WaitUntil(() => Fight.Phase == EFightGameState.Result);
        Fight.OnRelifeAndContinueFight();
        Assert.Equal(EFightResult.EnmeyWin, m_arena.Finish().Result);
    }

    [Fact]
    public void AMinerRevivedBehindTheMonsterTurnsRound()
    {
        m_arena.Run(Wolf, Miner);
        Fight.GetAllDataMiner()[0].position = Monster.dataPlayer.position + new Vector2(3, 0);
        Fight.OnRelifeAndContinueFight();
        Assert.Equal(EFightResult.EnmeyWin, m_arena.Finish().Result);
    }
}
