namespace Game.Main1;

/// <summary>The fight skills; a value is the skill's table id, and its name that of the skill's class and data file.</summary>
public enum ESkillName
{
    None = 0,
    SkillMeleeAttack = 2,
    SkillRangeNormalAttack = 99,
    SkillQiangLiPiKan = 2021,
    SkillXuLiSheJi = 2041,
    SkillShiQiGuWu = 3021,
    SkillJianYu = 3061,
    SkillSanDanSheJi = 3071,
    SkillBossWolfGrowl = 10000,
    SkillLeiShenZhiChui = 10003,
    SkillFeiShi = 10004,
}
