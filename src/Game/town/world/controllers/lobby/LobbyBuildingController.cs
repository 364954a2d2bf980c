/*
 * Builds its seats from the level table, puts the saved candidates back into them, and then keeps
 * them filled from a queue in the save. New building levels and the recruit timer add to that
 * queue, and SpawnMinerByWaitingLobbyRecruitData is the one way out of it into a seat. OnInit has
 * to run its steps in order: seats first, because candidates are looked up by seat index, and
 * candidates before the timer, because the timer brings nobody while a seat is taken.
 */
namespace Game.Main1;

/// <summary>The lobby, which seats the candidates that new building levels and its own timer bring to town.</summary>
public sealed partial class LobbyBuildingController(DataBuilding building, DataBuildingDrawing drawing)
    : BuildingControllerBase(building, drawing, TDBuildingLobbyConfigTable.S)
{
    private readonly OrderedDictionary<int, LobbyRecruitPlace> m_recruitPlaceDic = [];
    private readonly Subscriptions m_events = new();

    /// <summary>Every seat by its index, locked ones included.</summary>
    public IReadOnlyDictionary<int, LobbyRecruitPlace> RecruitPlaceDic => m_recruitPlaceDic;

    public override void OnInit()
    {
        foreach (var level in TDBuildingLobbyConfigTable.dataList)
        {
            foreach (var index in TDConfigUtils.ParseInts(level.hireSeats))
            {
                CreateRecruitPlace(index, level.buildingLevel);
            }
        }

        var candidates = App.saveSystem.GetLobbyRecruitMinerDataListById(GetDataBuilding().buildingID);
        foreach (var candidate in candidates.Where(candidate => candidate.minerData.HasKnownProfession()))
        {
            // A candidate whose seat index no level lists is passed over here and stays in the
            // save.
            GetLobbyRecruitPlaceByIndex(candidate.placeIndex)?.StartRecruit(candidate);
        }

        SavedIds.ReportUnknown(candidates.Select(candidate => candidate.minerData).Where(miner => !miner.HasKnownProfession())
            .Select(miner => $"{miner.id} ({miner.professionID})"), "The tables do not know the profession of the saved candidate ");

        RestoreRecruitTimer();
        // The first two events may add a candidate to the queue; the other two only let one
        // already waiting take a seat.
        m_events
            .On<CreateBuildingArgs>(e => OnBuildingReachedLevel(e.dataBuilding))
            .On<UpgradBuildingArgs>(e => OnBuildingReachedLevel(e.dataBuilding))
            .On<RecruitNewMinerArgs>(SpawnMinerByWaitingLobbyRecruitData)
            .On<GiveUpRecruitNewMinerArgs>(SpawnMinerByWaitingLobbyRecruitData);
    }

    public override void OnUpdate(float gameDelta)
    {
        foreach (var (_, place) in m_recruitPlaceDic)
        {
            place.OnUpdatePlace(gameDelta);
        }

        // Runs after the seats, so a candidate that the timer seats now gets its first update in
        // the next call.
        UpdateRecruitTimer(gameDelta);
    }

    public override void OnLeave() => m_events.Clear();

    /// <summary>At the top level this is still the price of the last step.</summary>
    public override int UpgradBuildingNeedCoinCount() =>
        TDBuildingLobbyConfigTable.GetUpgradBuildingMaterials(Math.Min(NextLevel, MaxLevel()))?.coinCount ?? 0;

    public LobbyRecruitPlace? GetLobbyRecruitPlaceByIndex(int placeIndex) => m_recruitPlaceDic.GetValueOrDefault(placeIndex);

    /// <summary>Queues the candidate that the building's new level brings, if any, and fills a seat.</summary>
    public void OnBuildingReachedLevel(DataBuilding dataBuilding)
    {
        if (GetLobbyRecruitDataByLevel(dataBuilding.BuildingDrawingID, dataBuilding.Level) is { isTriggerMiner: true } candidate)
        {
            App.saveSystem.SaveWaitLobbyRecruitMinerData(candidate);
        }

        // Runs even when this level brings nobody, since someone queued earlier may now find a
        // seat.
        SpawnMinerByWaitingLobbyRecruitData();
    }

    /// <summary>
    /// Does not stop at the top level as UpgradBuildingNeedCoinCount does: a level without a price
    /// is logged and gives null.
    /// </summary>
    protected override TDConfigUpgradBuildingConditionsData? NextLevelConditions()
    {
        if (TDBuildingLobbyConfigTable.GetUpgradBuildingMaterials(NextLevel) is not { } price)
        {
            Log.Error("lobby level is not found!!");
            return null;
        }

        return new() { coin = price.coinCount, productDataList = price.productDataList };
    }

    /// <summary>
    /// Null when the building's kind has no level table, or its table has no candidate for the
    /// level.
    /// </summary>
    private static LobbyRecruitData? GetLobbyRecruitDataByLevel(int buildingDrawingID, int level) =>
        BuildingTables.Of((EBuildingType)buildingDrawingID)?.GetLobbyRecruitData(level);

    /// <summary>The number of seats that hold a candidate.</summary>
    private int GetRecruitPlaceCount() => m_recruitPlaceDic.Values.Count(place => place.IsUnlock() && !place.IsFree);

    private LobbyRecruitPlace? GetFreeLobbyRecruitPlace() => m_recruitPlaceDic.Values.FirstOrDefault(place => place.IsAvailable());

    private void CreateRecruitPlace(int index, int unlockLevel)
    {
        // The first level row that lists an index decides its unlock level; later rows with the
        // same index change nothing and fire no event.
        if (m_recruitPlaceDic.TryAdd(index, new LobbyRecruitPlace(index, unlockLevel, GetDataBuilding())))
        {
            UnlockLoobyRecruitPlaceArgs.Create(index).Fire(this);
        }
    }

    /// <summary>Moves at most one candidate from the queue into a seat.</summary>
    private void SpawnMinerByWaitingLobbyRecruitData()
    {
        var seated = GetRecruitPlaceCount();
        Log.Info($"当前有{seated}个待招募的矿工");
        // The order matters: the queue is asked last, so a candidate leaves it only when the limit
        // allows one more and a seat is ready.
        if (seated < GameSetting.maxLobbyRecruitMinerCount
            && GetFreeLobbyRecruitPlace() is { } place
            && App.saveSystem.TakeWaitLobbyRecruitMinerData() is { } candidate)
        {
            // A recruit time of zero makes the seat's TotalProductionTime zero.
            place.StartRecruit(0, (EProfession)candidate.minerProfessionID);
        }
    }
}
