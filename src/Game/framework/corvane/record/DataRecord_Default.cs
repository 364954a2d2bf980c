using System.Globalization;

namespace Corvane;

/// <summary>The record as one text in the preference store: "|key:value" for each cell, in the order of their making.</summary>
public sealed class DataRecord_Default : IDataRecord
{
    private const string PrefsKey = "DataRecord";

    private readonly OrderedDictionary<string, string> m_DataMap = [];
    private bool m_IsMapDirty;

    public void Init() => LoadFromFile();

    public void Reset()
    {
        m_DataMap.Clear();
        m_IsMapDirty = true;
    }

    public void Save()
    {
        if (m_IsMapDirty)
        {
            Prefs.SetString(PrefsKey, GetSerializeData());
            m_IsMapDirty = false;
        }
    }

    public string GetString(string key, string defaultValue = "") => m_DataMap.GetValueOrDefault(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) => m_DataMap.TryGetValue(key, out var text) ? text == "1" : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) => GetNumber(key, defaultValue);

    public int GetInt(string key, int defaultValue = 0) => GetNumber(key, defaultValue);

    /// <exception cref="ArgumentException">The key or the value holds a separator, and could not be read back.</exception>
    public void SetString(string key, string value)
    {
        if (key.AsSpan().ContainsAny('|', ':') || value.Contains('|'))
        {
            throw new ArgumentException($"Cannot record '{key}' = '{value}': a key may hold no '|' or ':', and a value no '|'.");
        }

        m_DataMap[key] = value;
        m_IsMapDirty = true;
    }

    public void SetBool(string key, bool value) => SetString(key, value ? "1" : "0");

    public void SetFloat(string key, float value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public void AddInt(string key, int offset) => SetInt(key, GetInt(key) + offset);

    public string GetSerializeData() => string.Concat(m_DataMap.Select(cell => $"|{cell.Key}:{cell.Value}"));

    /// <exception cref="FormatException">A cell has no value or repeats a key; the cells before it are kept.</exception>
    public void SetSerizlizeData(string data)
    {
        foreach (var piece in data.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            if (piece.Split(':', 2) is not [var key, var value] || !m_DataMap.TryAdd(key, value))
            {
                throw new FormatException($"The data record is damaged at '{piece}'.");
            }
        }
    }

    private void LoadFromFile()
    {
        m_DataMap.Clear();
        SetSerizlizeData(Prefs.GetString(PrefsKey, ""));
    }

    private T GetNumber<T>(string key, T defaultValue) where T : INumber<T> =>
        !m_DataMap.TryGetValue(key, out var text) ? defaultValue : text.Length == 0 ? T.Zero : T.Parse(text, CultureInfo.InvariantCulture);
}
