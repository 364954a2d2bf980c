/*
 * Stages each listed attack in a fresh arena and saves ten frames around the first event of its
 * animation clip. The table pairs a state and caster with a monster and a team; Take enters the
 * arena, waits for the caster to reach that state, finds its drawn figure and steps through the
 * clip. The steps must keep this order, since a figure's clip is only worth timing once the state
 * has begun.
 */
using static Game.Main1.EProfession;

namespace Brackmoor.Playtest;

/// <summary>Frames around the hit of every normal attack and every skill.</summary>
public sealed class SkillShots : ShotSubject
{
    private const int Frames = 10;
    private const double FrameSeconds = 0.1;
    private const float Lead = 0.3f;

    /// <summary>
    /// Caster need not be in Team: BossWolf, for one, is sought among all the fighters that the
    /// arena holds. Each pair of State and Caster must stay unique, because the two make up the
    /// file name.
    /// </summary>
    private static readonly (EPlayerState State, EProfession Caster, int Monster, Squad[] Team)[] s_casts =
    [
        (EPlayerState.MeleeAttack, Miner, 1003, [Miner]),
        (EPlayerState.MeleeAttack, Scholar, 1003, [Scholar]),
        (EPlayerState.MeleeAttack, Swordman, 1003, [Swordman]),
        (EPlayerState.MeleeAttack, BossWolf, 1003, [Miner]),
        (EPlayerState.MeleeAttack, YeZhu, 2003, [Miner]),
        (EPlayerState.MeleeAttack, WuGui, 3004, [Knight]),
        (EPlayerState.SkillRangeNormalAttack, Acher, 1003, [Acher]),
        (EPlayerState.SkillRangeNormalAttack, GunMan, 1003, [GunMan]),
        (EPlayerState.SkillQiangLiPiKan, Swordman, 1003, [Swordman]),
        (EPlayerState.SkillXuLiSheJi, Acher, 1003, [Acher]),
        (EPlayerState.SkillShiQiGuWu, Knight, 1003, [Acher, Knight, Miner]),
        (EPlayerState.SkillJianYu, AcherMaster, 1003, [AcherMaster]),
        (EPlayerState.SkillSanDanSheJi, GunMan, 1003, [GunMan]),
        (EPlayerState.SkillBossWolfGrowl, BossWolf, 1003, [Acher, Miner, Scholar]),
        (EPlayerState.SkillLeiShenZhiChui, YeZhu, 2003, [Acher, Miner, Scholar]),
        (EPlayerState.SkillFeiShi, WuGui, 3004, [Acher, Miner, Scholar]),
    ];

    public override void Take(Player player, Album album)
    {
        foreach (var (state, profession, monster, team) in s_casts)
        {
            new Arena(player).Enter(monster, team);
            var caster = Arena.Fight.GetAllPlayerFsm().First(fsm => fsm.dataPlayer.profession == profession);
            player.WaitUntil(() => caster.State == (int)state, 60);
            // The figure is matched to its fighter by exact shown position, so this has to run
            // while both stand at the same spot.
            var figure = App.Entity.Entities.First(entity => entity.Position == caster.dataPlayer.ShownPosition).GetAll<Skeleton>()[0];
            // While there is no clip the comparison with null is false, so the wait goes on. With
            // an event at 0.8 s, the first frame is taken from 0.5 s on.
            player.WaitUntil(() => figure.ClipTime >= figure.Clip?.Events[0].Time - Lead);
            for (var frame = 1; frame <= Frames; frame++)
            {
                album.Add($"skills/{state}-{profession}-{frame}");
                // Ten frames 0.1 s apart run from about 0.3 s before the event to 0.6 s after it;
                // SkillFeiShi, at 0.2 s, reaches 1.5 s after.
                player.Wait(state == EPlayerState.SkillFeiShi ? 2 * FrameSeconds : FrameSeconds);
            }
        }
    }
}
