using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Game.Main1;

/// <summary>A template that a fight pools before it starts, and how many copies.</summary>
public readonly record struct PreloadData(string prefabPath, int initCount);

public interface ISkillPreload
{
    List<PreloadData>? GetPreloadDataList();
}

/// <summary>What a skill reads about its caster's profession when it is cast.</summary>
public interface ISkillDataConfig;

/// <summary>A skill's data file, which names the bullets and effects of each profession that casts it.</summary>
public abstract class SkillConfigBase
{
    // A new skill's class is added here, and its data file is named after it.
    private static readonly Dictionary<string, JsonTypeInfo> s_classes = new JsonTypeInfo[]
    {
        SkillJson.Default.SkillMeleeAttackConfig, SkillJson.Default.SkillRangeNormalAttackConfig,
        SkillJson.Default.SkillQiangLiPiKanConfig, SkillJson.Default.SkillXuLiSheJiConfig, SkillJson.Default.SkillShiQiGuWuConfig,
        SkillJson.Default.SkillJianYuConfig, SkillJson.Default.SkillSanDanSheJiConfig, SkillJson.Default.SkillBossWolfGrowlConfig,
        SkillJson.Default.SkillLeiShenZhiChuiConfig, SkillJson.Default.SkillFeiShiConfig,
    }.ToDictionary(type => type.Type.Name);

    public ESkillName eSkillName { get; init; }

    protected abstract IEnumerable<SkillConfigItem> Items { get; }

    /// <summary>Reads a data file as the class that is named after it.</summary>
    public static SkillConfigBase Read(string path, string json)
    {
        var type = s_classes.GetValueOrDefault($"{System.IO.Path.GetFileNameWithoutExtension(path)}Config");
        return (type is null ? null : JsonSerializer.Deserialize(json, type)) as SkillConfigBase
            ?? throw new InvalidDataException("It is not the data of a skill.");
    }

    public ISkillPreload? GetPreload(EProfession profession) => Find(profession);

    public ISkillDataConfig? GetSkillDataConfig(EProfession profession) => Find(profession);

    private SkillConfigItem? Find(EProfession profession) => Items.FirstOrDefault(item => item.profession == profession);
}

/// <summary>One profession's entry in a skill's data file. Templates are given by name, and may be left out.</summary>
public abstract class SkillConfigItem : ISkillPreload, ISkillDataConfig
{
    public EProfession profession { get; init; }

    public abstract List<PreloadData>? GetPreloadDataList();

    protected static string? SkillEntity(string? name) => name is null ? null : string.Format(Path.FightSkillEntity, name);

    protected static string? SkillEffectEntity(string? name) => name is null ? null : string.Format(Path.FightSkillEffectEntity, name);

    protected static List<PreloadData> Pooled(params (string? Path, int Count)[] templates) =>
        [.. templates.SelectMany(IEnumerable<PreloadData> (each) => each.Path is null ? [] : [new PreloadData(each.Path, each.Count)])];
}

/// <summary>The data of a normal attack.</summary>
public abstract class NormalAttackConfig<TItem> : SkillConfigBase where TItem : SkillConfigItem
{
    public List<TItem> minerProfessionDataList { get; init; } = [];

    protected override IEnumerable<SkillConfigItem> Items => minerProfessionDataList;
}

/// <summary>The data of a skill with a cooldown.</summary>
public abstract class SkillConfig<TItem> : SkillConfigBase where TItem : SkillConfigItem
{
    public List<TItem> dataList { get; init; } = [];

    protected override IEnumerable<SkillConfigItem> Items => dataList;
}
