namespace Game.Main1;

/// <summary>Where a saved game is kept.</summary>
public enum ESaveDataAddress
{
    Local = 0,
    Server = 1,
}

/// <summary>A store that holds one saved game.</summary>
public interface ISaveDataTool
{
    /// <summary>The tree that this store has read; null when it holds none.</summary>
    SaveData? GetData { get; }

    /// <summary>Reads the store and calls exactly one of the two callbacks.</summary>
    void LoadData(Action<ESaveDataAddress> loadDataSuccessAction, Action<ESaveDataAddress> failAction);

    void Save(SaveData data);
}
