namespace Game.Main1;

/// <summary>A seat of the lobby, in which a candidate waits to be hired or sent away.</summary>
public sealed class LobbyRecruitPlace(int placeIndex, int unlockLevel, DataBuilding lobby) : PlaceBase(placeIndex, unlockLevel, lobby)
{
    private const int NoEntity = -1;

    private int m_entityMinerID = NoEntity;

    public Action<LobbyRecruitPlace>? OnRecruitMinerAction { get; set; }

    public Action<LobbyRecruitPlace>? OnGiveUpMinerAction { get; set; }

    /// <summary>Null while the seat is free.</summary>
    public LobbyRecruitMinerData? lobbyRecruitMinerData { get; private set; }

    public MinerData? minerData => lobbyRecruitMinerData?.minerData;

    public override float TotalProductionTime() => lobbyRecruitMinerData?.recruitTime ?? 0;

    /// <summary>Draws a new candidate and saves it.</summary>
    public bool StartRecruit(float recruitTime, EProfession profession)
    {
        if (!IsAvailable())
        {
            return false;
        }

        lobbyRecruitMinerData = new LobbyRecruitMinerData
        {
            buildingID = BuildingID,
            placeIndex = PlaceIndex(),
            dateTime = DateText.Of(Clock.Now),
            recruitTime = recruitTime,
            minerData = App.saveSystem.CreateMinerData(profession),
        };
        App.saveSystem.AddLobbyRecruitMinerData(lobbyRecruitMinerData);
        Begin(0);
        return true;
    }

    /// <summary>Seats a saved candidate again.</summary>
    public bool StartRecruit(LobbyRecruitMinerData candidate)
    {
        if (!IsAvailable())
        {
            return false;
        }

        lobbyRecruitMinerData = candidate;
        Begin(Math.Truncate(SecondsSinceStart(candidate.dateTime, now => App.saveSystem.UpdateRecruitStartTime(candidate, now))));
        return true;
    }

    /// <summary>Hires the candidate, whose entity stays and becomes a miner of the town; a refusal is explained in a toast.</summary>
    public bool ReceiveMiner()
    {
        var save = App.saveSystem;
        if (!IsFinished || minerData is not { } miner)
        {
            return false;
        }

        if (!save.IsCanPutMinerToResidential())
        {
            ShowTipsArgs.Create("需要更多的矿工宿舍").Fire(this);
            return false;
        }

        var price = miner.GetProfession().hireCost;
        if (save.GetDiamond() < price)
        {
            ShowTipsArgs.Create("钻石不足,无法招募新矿工！").Fire(this);
            return false;
        }

        save.RemoveLobbyRecruitMinerData(miner.id);
        miner.recruitTime = Clock.Now;
        OnRecruitMinerAction?.Invoke(this);
        ClearPlaceData(isFireEvent: false, isHideEntity: false);
        save.AddMiner(miner);
        save.ReduceDiamond(price);
        return true;
    }

    /// <summary>Frees the seat; with both flags set this sends the candidate away.</summary>
    public void ClearPlaceData(bool isFireEvent, bool isHideEntity)
    {
        var minerID = minerData?.id ?? "";
        ChangePlaceState(EPlaceState.Free);
        lobbyRecruitMinerData = null;
        if (isFireEvent)
        {
            OnGiveUpMinerAction?.Invoke(this);
        }

        if (isHideEntity && m_entityMinerID != NoEntity)
        {
            App.Entity.HideEntity(m_entityMinerID);
        }

        m_entityMinerID = NoEntity;

        // Last, because the lobby answers the removal by filling this very seat.
        App.saveSystem.RemoveLobbyRecruitMinerData(minerID);
    }

    protected override void OnProductionFinished()
    {
        if (lobbyRecruitMinerData is { } candidate)
        {
            m_entityMinerID = App.Entity.ShowEntity(Path.PlayerMinerInScenePath, EntityGroup.BuildingGame, candidate);
            candidate.minerData.entityID = m_entityMinerID;
        }
    }
}
