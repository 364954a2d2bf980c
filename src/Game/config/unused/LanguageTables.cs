namespace Game.Main1;

/// <summary>A text in the chosen language.</summary>
public sealed class TDLanguage
{
    public string id { get; init; } = "";
    public string key1 { get; init; } = "";
}

public sealed partial class TDLanguageTable() : TDTable<TDLanguageTable, string, TDLanguage>("Language", row => row.id);

/// <summary>A text in English.</summary>
public sealed class TDLanguageEn
{
    public string id { get; init; } = "";
    public string key1 { get; init; } = "";
}

public sealed class TDLanguageEnTable() : TDTable<TDLanguageEnTable, string, TDLanguageEn>("Language_en", row => row.id);

/// <summary>A text in Chinese.</summary>
public sealed class TDLanguageZh
{
    public string id { get; init; } = "";
    public string key1 { get; init; } = "";
}

public sealed class TDLanguageZhTable() : TDTable<TDLanguageZhTable, string, TDLanguageZh>("Language_zh", row => row.id);
