namespace Game.Main1;

/// <summary>A hired miner or a waiting candidate in the town; it owns the state machine that moves it.</summary>
[Template(Path.PlayerMinerInScenePath)]
public sealed partial class EntityMiner : TownFigureEntity
{
    /// <summary>The place index of a miner who sits in none of the lobby's seats.</summary>
    public const int Hired = -1;

    private LobbyRecruitMinerData m_lobbyMinerData = new();
    private BuildMinerFsm? m_minerFsm;

    /// <summary>The lode that the miner digs at or walks to.</summary>
    private ILode? m_currentDigLode;

    public bool isRecruti => LobbyPlaceIndex() == Hired;

    /// <summary>False until the figure has arrived, and while the player holds the miner.</summary>
    public bool TakesOrders => m_minerFsm != null && !m_isDraging;

    private MinerData Miner => m_lobbyMinerData.minerData;

    public int LobbyPlaceIndex() => m_lobbyMinerData.placeIndex;

    /// <summary>Takes up a dig position that the save already holds for this miner.</summary>
    public void GoToDig(string lodeID, int digPositionIndex, bool isImmediately)
    {
        m_currentDigLode = BuildingGameUtils.LodeControllerManager.GetControllerByID(lodeID)?.lodeEntity;
        if (!isImmediately)
        {
            m_minerFsm?.GoToDig();
        }
        else if (m_currentDigLode != null)
        {
            WalkTo(m_currentDigLode.GetDigPositionByIndex(digPositionIndex));
            m_minerFsm?.GoToDigImmediately();
        }
    }

    public void StopDig()
    {
        m_currentDigLode = null;
        App.saveSystem.RemoveMinerDigLode(Miner.id);
        ChangeToIdleState();
    }

    public void ChangeToIdleState()
    {
        // A miner in the player's hand stays there, whatever happens at the lodes.
        if (!m_isDraging)
        {
            m_minerFsm?.ChangeToIdle();
        }
    }

    public void FaceToLodePos()
    {
        if (m_currentDigLode != null)
        {
            FaceToTargetDir(m_currentDigLode.GetLodePosition());
        }
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_lobbyMinerData = userData as LobbyRecruitMinerData ?? throw new ArgumentException("A miner needs its record.", nameof(userData));
        ResetView();
        LoadSkeleton(JoinTown);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        m_isDraging = false;
        m_minerFsm?.DestroyFsm();
        (m_minerFsm, m_currentDigLode) = (null, null);
        m_skelton.Clear();
    }

    private void JoinTown()
    {
        ShowStanding();
        m_minerFsm = new BuildMinerFsm(Miner, this, isRecruti);
        TakePlace();
        Events
            .On<RecruitNewMinerArgs>(OnRecruitNewMiner)
            .On<OnSpawnMonsterInLodeArgs>(OnSpawnMonsterInLode)
            .On<OnChangeProfessionArgs>(OnChangeProfession)
            .On<OnRecoverFullStamiaArgs>(m_minerFsm.ChangeToCheerState)
            .On<OnMinerStaminaChangeArgs>(ShowTiredness)
            .On<OnWareHouseFullArgs>(StopIfWarehouseIsFull);
        StopIfWarehouseIsFull();
        ShowTiredness();
        UpdateBuildingSpriteRenderOrderLayer();
    }

    private void TakePlace()
    {
        if (!isRecruti)
        {
            var cell = BuildingGameUtils.GetLobbyAroundEmptyGrid(LobbyPlaceIndex());
            WorldPosition = cell == RowColData.None ? FindEmptyGridAndMovePosition() : cell.Center();
            return;
        }

        if (App.saveSystem.FindLodeDataByMinerID(Miner.id, out var slot) is { } lode && slot != null)
        {
            GoToDig(lode.id, slot.digPositionIndex, isImmediately: true);
            if (m_currentDigLode != null)
            {
                return;
            }

            Log.Error("矿脉实体为null");
        }

        WorldPosition = FindEmptyGridAndMovePosition();
    }

    /// <summary>A candidate has a bubble and is named after its seat, by which the tutorial finds it.</summary>
    private void ShowStanding()
    {
        Name = LobbyPlaceIndex().ToString();
        ShowBubble(m_bubble, !isRecruti);
    }

    private void OnRecruitNewMiner(RecruitNewMinerArgs e)
    {
        if (e.minerData.id == Miner.id)
        {
            m_lobbyMinerData.placeIndex = Hired;
            ShowStanding();
        }
    }

    private void OnSpawnMonsterInLode(OnSpawnMonsterInLodeArgs e)
    {
        if (e.lodeID == m_currentDigLode?.GetLodeID())
        {
            StopDig();
        }
    }

    private void OnChangeProfession(OnChangeProfessionArgs e)
    {
        if (e.minerID == Miner.id)
        {
            LoadSkeleton();
        }
    }

    private void StopIfWarehouseIsFull()
    {
        if (App.saveSystem.WarehouseIsFull())
        {
            StopDig();
        }
    }
}
