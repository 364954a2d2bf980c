namespace Game.Main1;

/// <summary>The server's side of saving; the game has no server, so it never holds a saved game.</summary>
public sealed class SaveDataToolServer : ISaveDataTool
{
    public SaveData? GetData => null;

    public void LoadData(Action<ESaveDataAddress> loadDataSuccessAction, Action<ESaveDataAddress> failAction)
    {
        Log.Info("读取服务器数据json:");
        loadDataSuccessAction(ESaveDataAddress.Server);
    }

    public void Save(SaveData data)
    {
    }
}
