using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Main1;

/// <summary>The JSON texts that the game reads and writes besides the saved game, read and written by code generated at build.</summary>
/// <remarks>Nothing in the game makes code while it runs: some systems refuse to run code written to memory at run time.</remarks>
[JsonSerializable(typeof(AppConfigData))]
[JsonSerializable(typeof(VersionInfo))]
[JsonSerializable(typeof(ProjectPathConfig))]
[JsonSerializable(typeof(List<int>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class GameJson : JsonSerializerContext;

/// <summary>The service settings beside the program, in the web's spelling.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(ServiceSettings))]
internal sealed partial class SettingsJson : JsonSerializerContext;

/// <summary>A line of the analytics or the crash file. An event's parameters are texts, numbers or switches.</summary>
[JsonSourceGenerationOptions(
    DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
[JsonSerializable(typeof(AnalyticsEvent))]
[JsonSerializable(typeof(CrashReport))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(bool))]
internal sealed partial class ReportJson : JsonSerializerContext;

/// <summary>The skills' data files, whose enumerations are written by name; a member that no class has is refused.</summary>
[JsonSourceGenerationOptions(UseStringEnumConverter = true, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(SkillMeleeAttackConfig))]
[JsonSerializable(typeof(SkillRangeNormalAttackConfig))]
[JsonSerializable(typeof(SkillQiangLiPiKanConfig))]
[JsonSerializable(typeof(SkillXuLiSheJiConfig))]
[JsonSerializable(typeof(SkillShiQiGuWuConfig))]
[JsonSerializable(typeof(SkillJianYuConfig))]
[JsonSerializable(typeof(SkillSanDanSheJiConfig))]
[JsonSerializable(typeof(SkillBossWolfGrowlConfig))]
[JsonSerializable(typeof(SkillLeiShenZhiChuiConfig))]
[JsonSerializable(typeof(SkillFeiShiConfig))]
internal sealed partial class SkillJson : JsonSerializerContext;
