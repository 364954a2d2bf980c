namespace Game.Main1;

/// <summary>A text and the id by which it is asked for.</summary>
public abstract class TDLanguageRow
{
    public string id { get; init; } = "";
    public string key1 { get; init; } = "";
}

/// <summary>A text in the chosen language.</summary>
public sealed class TDLanguage : TDLanguageRow;

public sealed partial class TDLanguageTable() : TDTable<TDLanguageTable, string, TDLanguage>("Language", row => row.id);

/// <summary>A text in English.</summary>
public sealed class TDLanguageEn : TDLanguageRow;

public sealed class TDLanguageEnTable() : TDTable<TDLanguageEnTable, string, TDLanguageEn>("Language_en", row => row.id);

/// <summary>A text in Chinese.</summary>
public sealed class TDLanguageZh : TDLanguageRow;

public sealed class TDLanguageZhTable() : TDTable<TDLanguageZhTable, string, TDLanguageZh>("Language_zh", row => row.id);
