namespace Game.Main1;

/// <summary>What a fighter is doing; a state that casts has the number of its skill.</summary>
public enum EPlayerState
{
    FallBack = -2,
    RunToGame = -1,
    Stand = 0,
    Dead = 1,
    MeleeAttack = ESkillName.SkillMeleeAttack,
    Cheer = 3,
    MoveToAttackPosition = 4,
    SkillRangeNormalAttack = ESkillName.SkillRangeNormalAttack,
    SkillQiangLiPiKan = ESkillName.SkillQiangLiPiKan,
    SkillXuLiSheJi = ESkillName.SkillXuLiSheJi,
    SkillShiQiGuWu = ESkillName.SkillShiQiGuWu,
    SkillJianYu = ESkillName.SkillJianYu,
    SkillSanDanSheJi = ESkillName.SkillSanDanSheJi,
    SkillBossWolfGrowl = ESkillName.SkillBossWolfGrowl,
    SkillLeiShenZhiChui = ESkillName.SkillLeiShenZhiChui,
    SkillFeiShi = ESkillName.SkillFeiShi,
}
