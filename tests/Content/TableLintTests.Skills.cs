/*
 * Builds a fighter and its state machine for each profession and monster, then checks that its
 * skills and normal attack have effects that load and a clip that can hit. Both kinds are first
 * brought into one tuple shape, so that a single loop serves them.
 */
namespace Brackmoor.Tests;

public sealed partial class TableLintTests
{
    [Fact]
    public void EveryFighterHasDataEffectsAndAHitFrameForEachOfItsSkills()
    {
        Stage.World.Add(new FightGame());
        var miners = Professions.Select(row => (row.carearId, row.attackType, row.spineAniControllerPath, SkillsOnTheWayTo(row)));
        var monsters = Monsters.Select(row => (row.enemyId, row.attackType, row.spineAnimatorPath, new[] { row.skillId }));
        foreach (var (profession, attackType, controller, skills) in miners.Concat(monsters))
        {
            var team = profession < (int)EProfession.BossWolf ? EFightTeam.Miner : EFightTeam.Enemy;
            var fighter = new DataPlayer("", 1, team, new MinerData { professionID = profession, skillID = [.. skills] }, attackType == 1);
            var machine = new PlayerFightFsm(fighter);
            var clips = Assets.Get<ClipSet>(string.Format(Path.MinerSpineAnimatorControllerPath, controller))!;
            Assert.All(fighter.skillManager.FightSkills.Append(fighter.NormalAttack), skill =>
            {
                var item = Assets.Get<SkillConfigBase>(string.Format(Path.SkillConfigPath, skill))?.GetPreload(fighter.profession);
                Assert.True(item?.GetPreloadDataList() is [_, ..], $"{skill} shows nothing for {fighter.profession}");
                Assert.All(item.GetPreloadDataList()!, pooled => Assert.NotNull(Assets.Get<Template>(pooled.prefabPath)?.Instantiate()));
                var clip = clips.Find(machine.FindState((int)skill)!.Clip);
                // None or two hit frames fail, and so does a missing clip, since null is not 1.
                Assert.True(clip?.Events.Count(each => LogicAnimationBase.IsHitFrame(each.Text)) == 1, $"{controller} cannot cast {skill}");
            });
            machine.OnLeave();
        }

        // Goes back through the professions that lead here and puts their skills before its own:
        // for A to B to C it gives those of A, B, C. It ends only if nextCarear has no circle.
        static int[] SkillsOnTheWayTo(TDCarearConfig profession) =>
        [
            .. Professions.Where(earlier => Ids(earlier.nextCarear).Contains(profession.carearId)).SelectMany(SkillsOnTheWayTo),
            .. new[] { profession.newSkill }.Where(id => id != 0),
        ];
    }
}
