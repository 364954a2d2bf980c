namespace Corvane;

/// <summary>The record as one text in the preference store: "|key:value" for each cell, in the order of their making.</summary>
public sealed class DataRecord_Default : IDataRecord
{
    private const string PrefsKey = "DataRecord";

    private readonly OrderedDictionary<string, RecordCell> m_DataMap = [];
    private bool m_IsMapDirty;

    /// <summary>Where the record would lie as a file of its own; its folder is made on the way.</summary>
    public static string GetLocalFilePath() => FilePath.GetPersistentPath("Record/") + "dataRecord.bin";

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

    public string GetString(string key, string defaultValue = "") => Find(key)?.stringValue ?? defaultValue;

    public bool GetBool(string key, bool defaultValue = false) => Find(key)?.boolValue ?? defaultValue;

    public float GetFloat(string key, float defaultValue = 0) => Find(key)?.floatValue ?? defaultValue;

    public int GetInt(string key, int defaultValue = 0) => Find(key)?.intValue ?? defaultValue;

    public void SetString(string key, string value) => Change(key, cell => cell.stringValue = value);

    public void SetBool(string key, bool value) => Change(key, cell => cell.boolValue = value);

    public void SetFloat(string key, float value) => Change(key, cell => cell.floatValue = value);

    public void SetInt(string key, int value) => Change(key, cell => cell.intValue = value);

    public void AddInt(string key, int offset) => Change(key, cell => cell.intValue += offset);

    public string GetSerializeData() => string.Concat(m_DataMap.Select(cell => $"|{cell.Key}:{cell.Value.stringValue}"));

    /// <exception cref="FormatException">A cell has no value or repeats a key; the cells before it are kept.</exception>
    public void SetSerizlizeData(string data)
    {
        foreach (var piece in data.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            if (piece.Split(':', 2) is not [var key, var value] || !m_DataMap.TryAdd(key, new RecordCell(key, value)))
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

    private RecordCell? Find(string key) => m_DataMap.GetValueOrDefault(key);

    // A new cell is kept only once it has accepted its value.
    private void Change(string key, Action<RecordCell> change)
    {
        var cell = Find(key) ?? new RecordCell(key);
        change(cell);
        m_DataMap[key] = cell;
        m_IsMapDirty = true;
    }
}
