/*
 * Supplies the cast states of the fighters. Each class hands its fighter, its state value and its
 * clip name to a shared base, PlayerStateCast or PlayerStateMonsterSkill, and leaves the running
 * of the cast to that base. Variation comes through two overrides, CastsOnEntry and Aim, the
 * latter returning the release data that carries the targets.
 */
namespace Game.Main1;

// One state for each attack and skill: its clip, and where it differs, when and at whom it is cast.
public sealed class PlayerStateMeleeAttack(DataPlayer fighter) : PlayerStateCast(fighter, EPlayerState.MeleeAttack, "attack");

/// <summary>
/// Uses the same clip name as PlayerStateMeleeAttack, so the two are told apart by their state
/// value and not by their animation.
/// </summary>
public sealed class PlayerStateSkillRangeNormalAttack(DataPlayer fighter)
    : PlayerStateCast(fighter, EPlayerState.SkillRangeNormalAttack, "attack");

public sealed class PlayerStateSkillQiangLiPiKan(DataPlayer fighter)
    : PlayerStateCast(fighter, EPlayerState.SkillQiangLiPiKan, "skill_qianglipikan")
{
    protected override bool CastsOnEntry => true;
}

public sealed class PlayerStateSkillXuLiSheJi(DataPlayer fighter)
    : PlayerStateCast(fighter, EPlayerState.SkillXuLiSheJi, "skill_xulisheji");

public sealed class PlayerStateSkillShiQiGuWu(DataPlayer fighter) : PlayerStateCast(fighter, EPlayerState.SkillShiQiGuWu, "skill_shiqiguwu")
{
    protected override bool CastsOnEntry => true;

    /// <summary>
    /// Needs the list form of the release data, because the cast goes to a group and not to one
    /// target.
    /// </summary>
    protected override ReleaseSkillDataBase Aim() => ReleaseSkillWithTargetListData.At(Owner.GetAllTeammateFsmList());
}

public sealed class PlayerStateSkillJianYu(DataPlayer fighter) : PlayerStateCast(fighter, EPlayerState.SkillJianYu, "skill_jianyu");

public sealed class PlayerStateSkillSanDanSheJi(DataPlayer fighter)
    : PlayerStateCast(fighter, EPlayerState.SkillSanDanSheJi, "skill_sandansheji");

public sealed class PlayerStateSkillBossWolfGrowl(DataPlayer fighter)
    : PlayerStateMonsterSkill(fighter, EPlayerState.SkillBossWolfGrowl, "skill_paoxiao");

public sealed class PlayerStateSkillLeiShenZhiChui(DataPlayer fighter)
    : PlayerStateMonsterSkill(fighter, EPlayerState.SkillLeiShenZhiChui, "skill_leishengzhichui")
{
    /// <summary>
    /// Turns the range flag off for the search and wraps the result as a single target.
    /// </summary>
    protected override ReleaseSkillDataBase Aim() => ReleaseSkillWithTargetData.At(Owner.GetFarEnemy(isInAttackRange: false));
}

public sealed class PlayerStateSkillFeiShi(DataPlayer fighter) : PlayerStateMonsterSkill(fighter, EPlayerState.SkillFeiShi, "skill_feishi");
