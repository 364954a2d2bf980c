using System.Text.Json;

namespace Game.Main1;

/// <summary>Keeps the saved game in the preference store, and falls back on the store's backup when it is damaged.</summary>
public sealed class SaveDataToolLocal : ISaveDataTool
{
    public const string dataKey = "brackMoorData";

    public SaveData? GetData { get; private set; }

    public void LoadData(Action<ESaveDataAddress> loadDataSuccessAction, Action<ESaveDataAddress> failAction)
    {
        var text = Prefs.GetString(dataKey);
        if (text == "" || TryLoad(text) || TryRecover())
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

    private static SaveData? Parse(string text)
    {
        try
        {
            return SaveJson.Read(text);
        }
        catch (JsonException failure)
        {
            Log.Error("读取数据错误：" + failure);
            return null;
        }
    }

    private bool TryLoad(string text)
    {
        GetData = Parse(text);
        if (GetData != null)
        {
            Prefs.RenewBackup();
        }

        return GetData != null;
    }

    /// <summary>Takes the whole store back to its backup, because the tutorial's progress must agree with the saved game.</summary>
    private bool TryRecover()
    {
        Prefs.KeepAside();
        GetData = Prefs.GetBackupString(dataKey) is { } backup ? Parse(backup) : null;
        if (GetData != null)
        {
            return Prefs.RestoreBackup();
        }

        // A new game starts, and the tutorial with it; only the consent just given still holds.
        var consent = Prefs.GetInt(PrivateScene.privateKey);
        Prefs.DeleteAll();
        Prefs.SetInt(PrivateScene.privateKey, consent);
        return false;
    }
}
