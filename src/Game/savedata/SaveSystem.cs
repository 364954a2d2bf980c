namespace Game.Main1;

/// <summary>The one store of the player's progress, which announces each change as an event and writes it in the next frame.</summary>
public sealed partial class SaveSystem
{
    private const string TownName = "Dunmarrow";
    private const int StartingCoins = 800;

    private readonly ISaveDataTool m_saveDataToolLocal;
    private readonly ISaveDataTool m_saveDataToolServer;
    private SaveData? m_saveData;
    private Action? loadDataFinishedAction;
    private bool m_isLoadLocalDataFinished;
    private bool m_isLoadServerDataFinished;
    private bool m_dataIsDirty;

    public SaveSystem() : this(new SaveDataToolLocal(), new SaveDataToolServer())
    {
    }

    public SaveSystem(ISaveDataTool local, ISaveDataTool server)
    {
        m_saveDataToolLocal = local;
        m_saveDataToolServer = server;
    }

    public bool IsLoaded => m_saveData != null;

    /// <summary>Why the last write of the tree to the local store failed, in the player's words; null when it was written.</summary>
    public string? WriteFault => (m_saveDataToolLocal as SaveDataToolLocal)?.WriteFault;

    /// <summary>Whether the load found no game in any store and began a new one.</summary>
    public bool IsNewGame { get; private set; }

    /// <summary>The live tree, for reading; a change made here is neither announced nor written.</summary>
    public SaveData Data => m_saveData ?? throw new InvalidOperationException("The saved game has not been loaded yet.");

    public static SaveData DefaultData() => new()
    {
        playerData = { name = TownName, coinCount = StartingCoins },
        unlockGridAreaIDList = [.. TDBuildingAreaConfigTable.dataList.Where(area => area.isInitArea == 1).Select(area => area.areaId)],
    };

    public void OnInit(Action? loadDataFinishedAction)
    {
        this.loadDataFinishedAction = loadDataFinishedAction;
        m_saveDataToolLocal.LoadData(OnLoadDataSuccess, OnLoadDataFail);
        m_saveDataToolServer.LoadData(OnLoadDataSuccess, OnLoadDataFail);
    }

    public void OnUpdate()
    {
        if (!m_dataIsDirty)
        {
            return;
        }

        m_dataIsDirty = false;
        Data.timeTick = Clock.Now.Ticks;
        m_saveDataToolLocal.Save(Data);
        m_saveDataToolServer.Save(Data);
    }

    /// <summary>Has the tree written in the next frame.</summary>
    public void Save() => m_dataIsDirty = true;

    /// <summary>Adds to a count, which stops at nothing and at the top of the range, so that no table's amount takes it below zero.</summary>
    private static int Sum(int value, int amount) => int.CreateSaturating(Math.Max(0, (long)value + amount));

    private void OnLoadDataSuccess(ESaveDataAddress address)
    {
        OnStoreReported(address);
        if (IsLoaded)
        {
            CheckNewDayByNetwork();
        }
    }

    private void OnLoadDataFail(ESaveDataAddress address) => OnStoreReported(address);

    private void OnStoreReported(ESaveDataAddress address)
    {
        m_isLoadLocalDataFinished |= address == ESaveDataAddress.Local;
        m_isLoadServerDataFinished |= address == ESaveDataAddress.Server;
        LoadData();
    }

    /// <summary>Once both stores have reported, takes the newer tree and hands it to every store that does not hold it.</summary>
    private void LoadData()
    {
        if (!m_isLoadLocalDataFinished || !m_isLoadServerDataFinished)
        {
            return;
        }

        var local = m_saveDataToolLocal.GetData;
        var server = m_saveDataToolServer.GetData;
        IsNewGame = local == null && server == null;
        m_saveData = local != null && (server == null || local.timeTick > server.timeTick) ? local : server ?? DefaultData();
        if (m_saveData != local)
        {
            m_saveDataToolLocal.Save(m_saveData);
        }

        if (m_saveData != server)
        {
            m_saveDataToolServer.Save(m_saveData);
        }

        loadDataFinishedAction?.Invoke();
    }

    /// <summary>Ends a change of the tree.</summary>
    private void Announce(DefaultArgs change)
    {
        Save();
        change.Fire(this);
    }
}
