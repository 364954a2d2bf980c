namespace Game.Main1;

/// <summary>Shows the saved town's entities behind the loading panel, and tells the panel how far that has come.</summary>
public sealed class BuildingGameStateSpawnView() : IBuildingGameState(EBuildingGameState.SpawnView), ILoadingProcedure
{
    private const float FinishedProgress = 0.95f;
    private const float LobbyFocusSpeed = 10000;

    private readonly List<int> m_loadingEntityIds = [];
    private readonly Subscriptions m_events = new();
    private int m_entityCount;

    public float OnLoadGameObjectsAskProgress() => m_entityCount == 0 ? 1 : 1 - (float)m_loadingEntityIds.Count / m_entityCount;

    public string OnLoadGameObjectsAskMsg() => "";

    /// <summary>Also waits for the pictures that the entities have asked for, which would otherwise pop in.</summary>
    public bool OnLoadGameObjectsAskFinish() => OnLoadGameObjectsAskProgress() > FinishedProgress && App.Resource.IsIdle;

    public void OnLoadPanelClose()
    {
        ChangeState(EBuildingGameState.GamePlaying);
        App.saveGuard.OnTownOpened();

        // A player who put a table of their own in the data folder hears that it was not taken, and why to look in the log.
        foreach (var refused in TableOverride.TakeRefused())
        {
            ShowTipsArgs.Create($"「{refused}」有误，没有采用，用的是游戏自带的表格。详情见存档文件夹里的 {Log.FirstErrorFile ?? "logs/game.log"}", 6).Fire(this);
        }
    }

    protected override void OnEnter(Fsm<BuildingGameFsm> fsm)
    {
        App.spriteManager.LoadAssetsByPath(Path.UIForm_ChurchPanel, null);
        LoadingPanel.Current?.StartLaunchSceneObjects(this);

        // An entity that cannot be shown has been logged, and counts as done so that loading still ends.
        m_events
            .On<RequestEventArgs>(ShowEntitySuccessEventArgs.EventId, OnEntityLoaded)
            .On<RequestEventArgs>(ShowEntityFailureEventArgs.EventId, OnEntityLoaded);
        if (!App.UI.HasUIForm(Path.UIForm_MainPanel))
        {
            App.OpenUIForm(Path.UIForm_MainPanel, UIGroup.BuildGame);
        }

        ShowBuildings();
        ShowLodes();
        ShowMiners();
        ShowLodeMonsters();
    }

    protected override void OnLeave(Fsm<BuildingGameFsm> fsm, bool isShutdown) => m_events.Clear();

    private void ShowBuildings()
    {
        foreach (var building in App.saveSystem.GetAllBuildingData())
        {
            Show(EntityBuilding.AssetOf(building), new ShowEntityBuildingData(isEnterDragState: false, building, isCameraFocus: false));
        }
    }

    private void ShowLodes()
    {
        foreach (var lodeID in BuildingGameUtils.LodeControllerManager.GetAllLode().Keys)
        {
            Show(Path.LodeEntityPrefab, lodeID);
        }
    }

    private void ShowMiners()
    {
        var miners = App.saveSystem.GetAllMinerData();
        foreach (var miner in miners.Where(miner => miner.HasKnownProfession()))
        {
            var hired = new LobbyRecruitMinerData { placeIndex = EntityMiner.Hired, minerData = miner };
            miner.entityID = Show(Path.PlayerMinerInScenePath, hired);
        }

        SavedIds.ReportUnknown(miners.Where(miner => !miner.HasKnownProfession()).Select(miner => $"{miner.id} ({miner.professionID})"),
            "The tables do not know the profession of the saved miner ");
    }

    private void ShowLodeMonsters()
    {
        foreach (var lodeID in BuildingGameUtils.LodeControllerManager.GetAllLode().Keys)
        {
            if (App.saveSystem.FindLodeDataByLodeID(lodeID) is { } lode && lode.GetMonster() != null)
            {
                Show(Path.LodeMonsterEntityPrefab, lode);
            }
        }
    }

    /// <summary>Asks for an entity that the loading panel is to wait for.</summary>
    private int Show(string assetName, object userData)
    {
        var id = App.Entity.ShowEntity(assetName, EntityGroup.BuildingGame, userData);
        m_loadingEntityIds.Add(id);
        m_entityCount++;
        return id;
    }

    private void OnEntityLoaded(RequestEventArgs e)
    {
        if (m_loadingEntityIds.RemoveAll(id => !App.Entity.IsLoadingEntity(id)) > 0 && m_loadingEntityIds.Count == 0)
        {
            var lobby = BuildingGameUtils.BuildingControllerManager.GetLobbyBuildingController()?.GetEntityBuilding();
            lobby?.OnMoveCameraToTargetPos(isCallAction: false, LobbyFocusSpeed);
        }
    }
}
