namespace Game.Main1;

/// <summary>Owns one miner's state machine, hands it the commands, and is its states' way to the entity and the save.</summary>
public sealed class BuildMinerFsm
{
    /// <summary>Copper ore, which the first order asks for.</summary>
    private const int FirstDigItemID = 102;

    private readonly MinerData m_minerData;
    private readonly EntityMiner m_entityMiner;
    private Fsm<BuildMinerFsm>? m_fsm;

    /// <param name="isRecruit">True for a hired miner, false for a candidate.</param>
    public BuildMinerFsm(MinerData minerData, EntityMiner entityMiner, bool isRecruit)
    {
        (m_minerData, m_entityMiner) = (minerData, entityMiner);
        m_fsm = App.Fsm.CreateFsm(
            $"BuildMinerFsm_{minerData.id}",
            this,
            new BuildMinerWaitRecruitState(),
            new BuildMinerWaitRecruitMoveToLobbyPosState(),
            new BuildMinerCheerState(),
            new BuildMinerIdleState(),
            new BuildMinerMoveState(),
            new BuildMinerDragState(),
            new BuildMinerDigState(),
            new BuildMinerGoToLodeDigPosState());
        m_fsm.Start(isRecruit ? typeof(BuildMinerIdleState) : typeof(BuildMinerWaitRecruitState));
    }

    public void DestroyFsm()
    {
        App.Fsm.DestroyFsm(m_fsm);
        m_fsm = null;
    }

    public BuildMinerStateBase? GetCurrentState() => m_fsm?.CurrentState as BuildMinerStateBase;

    public bool IsInDigState() => GetCurrentState()?.minerState == EBuildMinerState.Dig;

    // The commands; the current state decides what comes of them.

    public void OnDrag() => GetCurrentState()?.OnDrag();

    public void GoToDigImmediately() => GetCurrentState()?.GoToDigImmediately();

    public void ChangeToIdle() => GetCurrentState()?.ChangeToIdleState();

    public void GoToDig() => GetCurrentState()?.GoToDig();

    public void ChangeToCheerState() => GetCurrentState()?.ChangeToCheerState();

    // The entity

    public void PlayAnimation(string name) => m_entityMiner.PlayAnimation(name);

    public void SetAnimationSpeed(float speed) => m_entityMiner.SetAnimationSpeed(speed);

    public void FaceToLodePos() => m_entityMiner.FaceToLodePos();

    public int GetOrderLayer() => m_entityMiner.GetOrderLayer();

    public void SetEntityOrderLayer(int layer) => m_entityMiner.SetOrderLayer(layer);

    public void UpdateEntitySpriteOrderLayer() => m_entityMiner.UpdateBuildingSpriteRenderOrderLayer();

    public void ShowHiddleDigProgress(bool isShown) => m_entityMiner.ShowHiddleDigProgress(isShown);

    public void UpdateDigProgress(float progress) => m_entityMiner.UpdateDigProgress(progress);

    public void ShowLevelUp(float seconds) => m_entityMiner.ShowLevelup(seconds);

    public void StopMinerDigLode() => m_entityMiner.StopDig();

    public Vector2 GetEntityPos() => m_entityMiner.WorldPosition;

    public void SetEntityPos(Vector2 pos) => m_entityMiner.WalkTo(pos);

    public int GetLobbyPlaceIndex() => m_entityMiner.LobbyPlaceIndex();

    // The save

    public MinerData GetMinerData() => m_minerData;

    public int GetStamina() => m_minerData.stamina;

    public bool ReduceStamina(int count) => App.saveSystem.ReduceMinerStamina(m_minerData.id, count);

    /// <summary>Tells whether the miner has risen in level.</summary>
    public bool AddExp(int exp) => App.saveSystem.AddExperenceToMiner(m_minerData.id, exp);

    /// <summary>Draws what a finished dig yields, which may be nothing, and stores it.</summary>
    public void GetDigReward()
    {
        if ((App.saveSystem.IsFirstDigLode() ? FirstDigItemID : DrawFromLode()) is { } itemID)
        {
            m_entityMiner.ShowRewardItem(itemID);
            App.saveSystem.AddMaterial(itemID, 1);
        }
    }

    private int? DrawFromLode() => App.saveSystem.FindLodeDataByMinerID(m_minerData.id, out _) is { } lode
        ? WeightedDraw.Pick(TDMineListConfigTable.GetLodeRewardDataList(lode.id), reward => reward.weight)?.rewardID
        : null;
}
