namespace Game.Main1;

/// <summary>The AttackType column of professions and monsters.</summary>
public enum EAttackType
{
    MeleeAtk = 1,
    RemoteAtk = 2,
}
