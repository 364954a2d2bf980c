using System.Text.Json;

namespace Game.Main1;

/// <summary>Keeps the saved game in the preference store, and falls back on the store's backup when it is damaged.</summary>
public sealed class SaveDataToolLocal : ISaveDataTool
{
    public const string dataKey = "brackMoorData";

    public SaveData? GetData { get; private set; }

    public void LoadData(Action<ESaveDataAddress> loadDataSuccessAction, Action<ESaveDataAddress> failAction)
    {
        // A store that lacks the game which its backup holds has lost it.
        var isFirstStart = !Prefs.HasKey(dataKey) && Prefs.GetBackupString(dataKey) == null;
        GetData = isFirstStart ? null : Parse(Prefs.GetString(dataKey)) ?? Recover();
        if (isFirstStart || GetData != null)
        {
            loadDataSuccessAction(ESaveDataAddress.Local);
        }
        else
        {
            failAction(ESaveDataAddress.Local);
        }
    }

    public void Save(SaveData data)
    {
        try
        {
            Prefs.SetString(dataKey, SaveJson.Write(data));
        }
        catch (Exception failure) when (failure is ArgumentException or JsonException)
        {
            Log.Error("保存数据错误：" + failure);
        }
    }

    /// <summary>Takes the whole store back to its backup, because the tutorial's progress must agree with the saved game.</summary>
    /// <returns>The backup's game; null when there is none and a new one has to start.</returns>
    public static SaveData? Recover()
    {
        // What cannot be kept aside, as on a full disk, must not be written over.
        Prefs.HoldsBack = !Prefs.KeepAside();
        if (Prefs.GetBackupString(dataKey) is { } backup && Parse(backup) is { } data && Prefs.RestoreBackup())
        {
            Log.Warning("The game goes on from its backup.");
            return data;
        }

        // The tutorial starts again too; only the consent just given still holds.
        Log.Warning("There is no backup to go on from, so a new game starts.");
        var consent = Prefs.GetInt(PrivateScene.privateKey);
        Prefs.DeleteAll();
        Prefs.SetInt(PrivateScene.privateKey, consent);
        return null;
    }

    private static SaveData? Parse(string text)
    {
        try
        {
            // Absent members read as defaults, so any JSON object would pass for a game without a coin or a foot of land.
            var data = SaveJson.Read(text);
            if (SaveJson.Write(data) == SaveJson.Write(new SaveData()))
            {
                throw new JsonException("The text holds no game.");
            }

            return SaveDamage.Of(text, data) is { } damage ? throw new JsonException(damage) : data;
        }
        catch (Exception failure) when (failure is ArgumentException or JsonException)
        {
            Log.Error("读取数据错误：" + failure);
            return null;
        }
    }
}
