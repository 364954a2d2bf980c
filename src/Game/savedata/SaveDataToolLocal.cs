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
        // A store that came from its backup at this start holds the backup's game, so that is damaged too, and the store's own
        // damaged data has its copy already.
        var isFromBackup = Prefs.KeptAside is { How: Rescue.Restored or Rescue.RolledBack };
        var copy = isFromBackup ? Prefs.KeptAside?.File : Prefs.KeepAside();

        // What cannot be kept aside, as on a full disk, must not be written over; what has been may.
        if (!isFromBackup)
        {
            Prefs.HoldsBack = copy is null;
        }

        var backup = isFromBackup ? null : Prefs.GetBackupString(dataKey);
        if (backup is not null && Parse(backup) is { } data && Prefs.RestoreBackup())
        {
            Log.Warning("The game goes on from its backup.");
            Prefs.NoteRescue(Rescue.Restored, copy);
            Prefs.Commit();
            return data;
        }

        // The tutorial starts again too; only the consent just given still holds.
        var isBackupDamaged = backup is not null || isFromBackup || Prefs.IsBackupDamaged;
        Log.Warning(isBackupDamaged ? "The backup is damaged as well, so a new game starts." : "There is no backup, so a new game starts.");
        var consent = Prefs.GetInt(PrivateScene.privateKey);
        Prefs.DeleteAll();
        Prefs.SetInt(PrivateScene.privateKey, consent);
        Prefs.NoteRescue(isBackupDamaged ? Rescue.BackupDamaged : Rescue.NoBackup, copy);
        Prefs.Commit();
        return null;
    }

    private static SaveData? Parse(string text)
    {
        if (SaveDamage.Of(text, out var save) is { } damage)
        {
            Log.Error("读取数据错误：" + damage);
        }

        return save;
    }
}
