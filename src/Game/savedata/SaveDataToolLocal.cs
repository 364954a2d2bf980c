using System.Text.Json;

namespace Game.Main1;

/// <summary>Keeps the saved game in the preference store, whose open has already chosen the copy that the town comes from.</summary>
public sealed class SaveDataToolLocal : ISaveDataTool
{
    public const string dataKey = "brackMoorData";

    private string? m_lastWriteFailure;

    public SaveData? GetData { get; private set; }

    /// <summary>Why the last write of the game failed, in the player's words; null when it was written.</summary>
    public string? WriteFault { get; private set; }

    public void LoadData(Action<ESaveDataAddress> loadDataSuccessAction, Action<ESaveDataAddress> failAction)
    {
        var text = Prefs.GetString(dataKey);
        if (text.Length == 0 && !Prefs.HasKey(dataKey))
        {
            loadDataSuccessAction(ESaveDataAddress.Local);
            return;
        }

        if (SaveDamage.Of(text, out var save) is { } damage)
        {
            // Only a store opened without the game's judge can hold this, and a new game must not be written over it.
            Log.Error("读取数据错误：" + damage);
            Prefs.HoldsBack = true;
            failAction(ESaveDataAddress.Local);
            return;
        }

        GetData = save;
        loadDataSuccessAction(ESaveDataAddress.Local);
    }

    public void Save(SaveData data)
    {
        try
        {
            Prefs.SetString(dataKey, SaveJson.Write(data));
            (m_lastWriteFailure, WriteFault) = (null, null);
        }
        catch (Exception failure) when (failure is ArgumentException or JsonException)
        {
            // Every later write meets the same value, so it is said once, and the store keeps the last text that could be written.
            if (failure.Message != m_lastWriteFailure)
            {
                Log.Error("保存数据错误：" + failure);
                WriteFault = $"小镇的数据里有一个无法写下的值，详情见存档文件夹里的 {Log.FirstErrorFile ?? "logs/game.log"}";
            }

            m_lastWriteFailure = failure.Message;
        }
    }
}
