/*
 * Describes, per profession, the templates that the miners' skills use and how many copies a fight
 * pools. Each config class is chosen by its data file's name plus "Config", so SkillJianYu selects
 * SkillJianYuConfig, and renaming a class changes the file it reads. An item turns the short
 * template names from the data into full paths, which its preload list then reuses.
 */
namespace Game.Main1;

public sealed class SkillQiangLiPiKanConfig : SkillConfig<SkillQiangLiPiKanItemData>;

public sealed class SkillQiangLiPiKanItemData : SkillConfigItem
{
    public string? qianglipikanEffect { get; init; }

    /// <summary>
    /// Built anew at each read; a name left out of the data gives null instead of a path.
    /// </summary>
    public string? qianglipikanEffectPath => SkillEntity(qianglipikanEffect);

    public override List<PreloadData> GetPreloadDataList() => Pooled((qianglipikanEffectPath, 1));
}

public sealed class SkillXuLiSheJiConfig : SkillConfig<SkillXuLiSheJiConfigItem>;

public sealed class SkillXuLiSheJiConfigItem : SkillConfigItem
{
    public string? skillPrefab { get; init; }
    public string? hitEffectPrefab { get; init; }

    public string? skillPrefabPath => SkillEntity(skillPrefab);

    /// <summary>
    /// Formatted with the effect pattern, unlike skillPrefabPath, so the two names resolve under
    /// different path patterns.
    /// </summary>
    public string? hitEffectPrefabPath => SkillEffectEntity(hitEffectPrefab);

    /// <summary>
    /// With both names given the list asks for one skill prefab and three hit effects; without
    /// hitEffectPrefab it holds just the first entry.
    /// </summary>
    public override List<PreloadData> GetPreloadDataList() => Pooled((skillPrefabPath, 1), (hitEffectPrefabPath, 3));
}

public sealed class SkillShiQiGuWuConfig : SkillConfig<SkillShiQiGuWuItemData>;

public sealed class SkillShiQiGuWuItemData : SkillConfigItem
{
    public string? rallyEffect { get; init; }

    public string? rallyEffectPath => SkillEntity(rallyEffect);

    /// <summary>
    /// Asks for five copies, or gives an empty list, not null, when rallyEffect is missing.
    /// </summary>
    public override List<PreloadData> GetPreloadDataList() => Pooled((rallyEffectPath, 5));
}

public sealed class SkillJianYuConfig : SkillConfig<SkillJianYuItemData>;

public sealed class SkillJianYuItemData : SkillConfigItem
{
    public string? jianyuStartLaunchEffect { get; init; }
    public string? jianYuHitEffect { get; init; }

    public string? jianyuStartLaunchEffectPath => SkillEntity(jianyuStartLaunchEffect);

    public string? jianYuHitEffectPath => SkillEntity(jianYuHitEffect);

    public override List<PreloadData> GetPreloadDataList() => Pooled((jianyuStartLaunchEffectPath, 1), (jianYuHitEffectPath, 1));
}

public sealed class SkillSanDanSheJiConfig : SkillConfig<SkillSanDanSheJiItemData>;

public sealed class SkillSanDanSheJiItemData : SkillConfigItem
{
    public string? sandanshejiEffect { get; init; }

    public string? sandanshejiEffectPath => SkillEntity(sandanshejiEffect);

    public override List<PreloadData> GetPreloadDataList() => Pooled((sandanshejiEffectPath, 1));
}
