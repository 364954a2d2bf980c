/*
 * Supplies template paths and pool counts for the skills in a monster's state list, one entry per
 * profession. The config classes add nothing but a name for the data file lookup and an item type;
 * the items hold the data and build the paths.
 */
namespace Game.Main1;

public sealed class SkillBossWolfGrowlConfig : SkillConfig<SkillBossWolfGrowlItemData>;

public sealed class SkillBossWolfGrowlItemData : SkillConfigItem
{
    public string? growlEffect { get; init; }
    public string? growlEffectHitEffect { get; init; }

    public string? growlEffectPath => SkillEntity(growlEffect);

    /// <summary>
    /// Hit effects here use the same path pattern as the skill's other templates.
    /// </summary>
    public string? growlEffectHitEffectPath => SkillEntity(growlEffectHitEffect);

    public override List<PreloadData> GetPreloadDataList() => Pooled((growlEffectPath, 1), (growlEffectHitEffectPath, 1));
}

public sealed class SkillLeiShenZhiChuiConfig : SkillConfig<SkillLeiShenZhiChuiItemData>;

public sealed class SkillLeiShenZhiChuiItemData : SkillConfigItem
{
    public string? hitEffect { get; init; }

    public string? GetHitEffectPath => SkillEntity(hitEffect);

    public override List<PreloadData> GetPreloadDataList() => Pooled((GetHitEffectPath, 1));
}

public sealed class SkillFeiShiConfig : SkillConfig<SkillFeiShiItemData>;

public sealed class SkillFeiShiItemData : SkillConfigItem
{
    public string? bulletEffect { get; init; }
    public string? hitEffect { get; init; }

    public string? GetBulletEffectPath => SkillEntity(bulletEffect);

    public string? GetHitEffectPath => SkillEntity(hitEffect);

    /// <summary>
    /// A missing name drops its own entry: with no bulletEffect, the list holds one hit effect.
    /// </summary>
    public override List<PreloadData> GetPreloadDataList() => Pooled((GetBulletEffectPath, 1), (GetHitEffectPath, 1));
}
