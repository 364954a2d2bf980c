/*
 * Holds the templates of the melee and ranged normal attacks. Both configs read their entries from
 * minerProfessionDataList, whereas skills with a cooldown use dataList.
 */
namespace Game.Main1;

public sealed class SkillMeleeAttackConfig : NormalAttackConfig<SkillMeleeAttackConfigItem>;

public sealed class SkillMeleeAttackConfigItem : SkillConfigItem
{
    public string? hitEffect { get; init; }

    public string? GetHitEffectPath() => SkillEffectEntity(hitEffect);

    public override List<PreloadData> GetPreloadDataList() => Pooled((GetHitEffectPath(), 2));
}

public sealed class SkillRangeNormalAttackConfig : NormalAttackConfig<SkillRangeNormalAttackConfigItem>;

public sealed class SkillRangeNormalAttackConfigItem : SkillConfigItem
{
    public bool isRangeAttack { get; init; }
    public bool isCurvePath { get; init; }
    public string? rangAttackBulletPrefab { get; init; }
    public string? hitPrefabPath { get; init; }

    public string? BulletPath => SkillEntity(rangAttackBulletPrefab);

    public string? HitEffectPath => SkillEffectEntity(hitPrefabPath);

    /// <summary>
    /// A profession with isRangeAttack false gives null, even if its template names are filled in;
    /// otherwise up to two bullets and three hit effects are pooled.
    /// </summary>
    public override List<PreloadData>? GetPreloadDataList() => isRangeAttack ? Pooled((BulletPath, 2), (HitEffectPath, 3)) : null;
}
