namespace Game.Main1;

/// <summary>The skill table's SkillType column; only fight skills are ever cast.</summary>
public enum ESkillType
{
    FightSkill = 1,
    DigLodeSkill = 2,
}
