/*
 * Defines a key-value store and gives shared access to it through DataRecord.S, which creates and
 * loads a DataRecord_Default when none is set. A static reset drops the instance, so the next
 * access loads anew.
 */
namespace Corvane;

/// <summary>Small persistent flags and numbers by key, apart from the saved game.</summary>
public interface IDataRecord
{
    void Init();

    void Reset();

    /// <summary>
    /// In DataRecord_Default the setters change memory only, so changes persist only after this
    /// call.
    /// </summary>
    void Save();

    bool GetBool(string key, bool defaultValue = false);

    string GetString(string key, string defaultValue = "");

    float GetFloat(string key, float defaultValue = 0);

    int GetInt(string key, int defaultValue = 0);

    void SetString(string key, string value);

    void SetBool(string key, bool value);

    void SetFloat(string key, float value);

    void SetInt(string key, int value);

    void AddInt(string key, int offset);
}

/// <summary>The record in use, loaded on first use.</summary>
public static class DataRecord
{
    private static IDataRecord? s_record;

    static DataRecord() => Statics.OnReset(() => s_record = null);

    public static IDataRecord S
    {
        get
        {
            if (s_record is null)
            {
                s_record = new DataRecord_Default();
                s_record.Init();
            }

            return s_record;
        }
    }

    /// <summary>
    /// Null keeps the current record. Init is not called here, so pass a record that is already
    /// loaded.
    /// </summary>
    public static void SetInstance(IDataRecord? record) => s_record = record ?? s_record;
}
