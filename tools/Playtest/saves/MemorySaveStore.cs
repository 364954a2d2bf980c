namespace Brackmoor.Playtest;

/// <summary>A save store in memory, which reports failure when it is empty and so leads to no daily check.</summary>
public sealed class MemorySaveStore(ESaveDataAddress address, SaveData? held = null) : ISaveDataTool
{
    public SaveData? GetData => held;

    public List<SaveData> Writes { get; } = [];

    public void LoadData(Action<ESaveDataAddress> loadDataSuccessAction, Action<ESaveDataAddress> failAction) =>
        (held == null ? failAction : loadDataSuccessAction)(address);

    public void Save(SaveData data) => Writes.Add(data);
}
