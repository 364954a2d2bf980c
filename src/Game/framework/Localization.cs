namespace Game.Main1;

public enum Language
{
    Other,
    English,
    ChineseSimplified,
    ChineseTraditional,
    Korean,
}

/// <summary>The device's language, as far as the resource variants tell languages apart.</summary>
public static class Localization
{
    // The game runs culture-invariant, so the locale comes from the environment, as in "zh_CN.UTF-8".
    public static Language Language => (Environment.GetEnvironmentVariable("LANG") ?? "").Split('_', '.') switch
    {
        ["en", ..] => Language.English,
        ["zh", "TW" or "HK", ..] => Language.ChineseTraditional,
        ["zh", ..] => Language.ChineseSimplified,
        ["ko", ..] => Language.Korean,
        _ => Language.Other,
    };

    public static string ResourceVariant => Language switch
    {
        Language.English => "en-us",
        Language.ChineseTraditional => "zh-tw",
        Language.Korean => "ko-kr",
        _ => "zh-cn",
    };
}
