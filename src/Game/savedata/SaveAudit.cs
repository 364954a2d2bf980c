/*
 * Checks a loaded save against a list of named rules and returns one line of text for each rule
 * that is broken. A static entry point runs one or two passes, each on a fresh instance whose flag
 * chooses between rules of the save itself and rules that need the loaded tables. Both passes walk
 * the same Check methods in the same order, and the rule helpers at the end skip whatever belongs
 * to the other pass. The code reads the save's records and lists without null checks, so they must
 * all be present before an audit starts.
 */
namespace Game.Main1;

/// <summary>What must hold of every saved game that play can bring about.</summary>
/// <remarks>
/// Some rules hold of the save whatever the tables say, such as an id that is listed once. The others judge the save by the tables
/// that are loaded, which an override or a later version may change at any start: breaking one of those is worth a line in the log,
/// never the backup.
/// </remarks>
public sealed class SaveAudit
{
    private readonly List<string> m_faults = [];
    private readonly SaveData m_save;
    /// <summary>
    /// Fixed for the whole pass; the two rule helpers read it to decide whether a rule is judged at
    /// all.
    /// </summary>
    private readonly bool m_isByTables;

    /// <summary>
    /// Ids of hired miners only, gathered once so that each lookup is cheap. Candidates waiting in
    /// a recruit place are left out, so one who has a bed, digs or stands in the team breaks the
    /// rule there.
    /// </summary>
    private readonly HashSet<string> m_minerIds;

    private SaveAudit(SaveData save, bool isByTables) =>
        (m_save, m_isByTables, m_minerIds) = (save, isByTables, [.. save.minerData.minerDataList.Select(miner => miner.id)]);

    private List<DataBuilding> Buildings => m_save.buildingData.allDataBuildingList;

    private List<MinerData> Miners => m_save.minerData.minerDataList;

    /// <summary>
    /// Level of the first lobby in the list, or 0 without one, in which case only dig positions
    /// that ask for level 0 or less count as open.
    /// </summary>
    private int LobbyLevel => Buildings.Find(building => TypeOf(building) == EBuildingType.Lobby)?.Level ?? 0;

    /// <summary>Every rule that the save breaks, judged by the tables that are loaded as well.</summary>
    public static List<string> FaultsOf(SaveData save) => [.. FaultsInSave(save), .. Audit(save, isByTables: true)];

    /// <summary>The rules that the save breaks whatever the tables say: the faults of the save itself.</summary>
    public static List<string> FaultsInSave(SaveData save) => Audit(save, isByTables: false);

    /// <summary>The rules that only the tables that are loaded make the save break.</summary>
    public static List<string> FaultsByTables(SaveData save) => Audit(save, isByTables: true);

    /// <summary>
    /// Runs every check in both passes; the order of the calls is the order of the returned faults.
    /// </summary>
    private static List<string> Audit(SaveData save, bool isByTables)
    {
        var audit = new SaveAudit(save, isByTables);
        audit.CheckCounts();
        audit.CheckBuildings();
        audit.CheckJobs();
        audit.CheckMiners();
        audit.CheckLodes();
        audit.CheckOrdersAndTasks();
        return audit.m_faults;
    }

    private static EBuildingType TypeOf(DataBuilding building) => (EBuildingType)building.BuildingDrawingID;

    private void CheckCounts()
    {
        var (player, ads, stock) = (m_save.playerData, m_save.adData, m_save.materialData.materialList);
        float[] counts =
        [
            player.coinCount, player.diamondCount, player.stamina, m_save.totalDigLodeCount, m_save.totalFightSuccessCount,
            ads.addDigSpeedUpTime, ads.todayAddDiamondCout, ads.todayFreeRecoverStaminaCount, ads.todayMultipleOrderRewardCount,
        ];
        // The counts share one float array so that a single rule covers them. NaN fails it too, as
        // NaN >= 0 is false.
        All("no count is negative", counts.Concat(stock.Select(item => (float)item.materialCount)), count => count >= 0);
        Once("an item has one record", stock.Select(item => item.materialID));
        ByTables("the stock is of known items", stock, item => TDItemConfigTable.Find(item.materialID) is not null);
    }

    private void CheckBuildings()
    {
        Once("an area is unlocked once", m_save.unlockGridAreaIDList);
        Once("a building's id is its own", Buildings.Select(building => building.buildingID));
        // The cells of all buildings form one sequence, so a cell listed twice within one building
        // breaks this rule as well.
        Once("no buildings overlap", Buildings.SelectMany(building => building.UseGridIdDataList));
        // The land set and the drawings below are built at once rather than on demand, so the pass
        // over the save alone must leave here to stay independent of the tables.
        if (!m_isByTables)
        {
            return;
        }

        // An area without cells in the tables adds nothing here; it shows up through the buildings
        // that stand on it, or as no land at all.
        var land = m_save.unlockGridAreaIDList.SelectMany(area => TownAreas.CellsOf(area) ?? []).ToHashSet();
        var drawings = new DataBuildingDrawingManager();
        ByTables("some land is unlocked", [land.Count], cells => cells > 0);
        ByTables("buildings stand on unlocked land", Buildings.SelectMany(building => building.UseGridIdDataList), land.Contains);
        ByTables("a building has a level of its table", Buildings, building =>
            BuildingTables.Of(TypeOf(building))?.GetData(building.Level) is not null);
        // Compares sets, so the order of the cells does not matter. An unknown drawing yields an
        // empty shape, which no building with cells can match.
        ByTables("a building has the shape of its kind", Buildings, building => building.UseGridIdDataList.ToHashSet().SetEquals(
            drawings.FindBuildingDrawingByID(building.BuildingDrawingID)?.AddCellsTo([], CornerOf(building)) ?? []));
        // A kind without a table row gives null, and comparing a number with null is false, so the
        // rule breaks.
        ByTables("no kind is built too often", Buildings.CountBy(building => building.BuildingDrawingID), kind =>
            kind.Value <= TDBuildingGeneralConfigTable.Find(kind.Key)?.buildingCounts);

        // The cell with the smallest row plus column: of (2,3), (2,4), (3,3) and (3,4) the sums
        // are 5, 6, 6 and 7, so (2,3). A building without cells gets the default cell.
        static RowColData CornerOf(DataBuilding building) => building.UseGridIdDataList.DefaultIfEmpty().MinBy(cell => cell.Row + cell.Col);
    }

    private void CheckJobs()
    {
        var jobs = m_save.productionObjectData.productionObjectDataList;
        Once("a job's id is its own", jobs.Select(job => job.productionId));
        All("a job is done in a building of the town", jobs, job => FindBuilding(job.buildingID) is not null);
        ByTables("a job makes a known product", jobs, job => TDProductConfigTable.Find(job.productID) is not null);
        // Counts jobs per building: three jobs against two seats fail. A missing building, or one
        // that is no workshop, has null seats and fails too.
        ByTables("every job has a workshop and a seat", jobs.CountBy(job => job.buildingID), workshop =>
            workshop.Value <= SeatsOf(FindBuilding(workshop.Key)));
    }

    private void CheckMiners()
    {
        var (homes, seated) = (m_save.residentialDataList, m_save.minerData.minderDataInRecruitPlaceList);
        var sleepers = homes.SelectMany(home => home.minderIDList).ToList();
        // Hired miners and candidates together, so an id shared between the two groups is found as
        // a repeat.
        var everyone = Miners.Concat(seated.Select(seat => seat.minerData)).ToList();
        Once("nobody is hired twice, or both hired and a candidate", everyone.Select(miner => miner.id));
        All("a miner's level and experience are not below their least", everyone, miner => miner.level >= 1 && miner.experience >= 0);

        // Hit points and stamina are written from the profession's table, which an override may make as low as it likes.
        ByTables("a miner keeps within the profession's limits", everyone, miner =>
            TDCarearConfigTable.Find(miner.professionID) is { } row && miner.level <= row.levelMax && miner.hp > 0 && miner.stamina >= 0);
        // Together with the next two rules this pairs miners and beds one to one: no repeats,
        // nobody without a bed, no bed for a stranger.
        Once("a miner has one bed", sleepers);
        All("every miner has a bed", Miners.Select(miner => miner.id), sleepers.ToHashSet().Contains);
        All("only miners have beds", sleepers, IsMiner);
        All("a residence is a building of the town", homes, home => FindBuilding(home.buildingID) is not null);
        // A missing building is looked up as level 0; if no row is found, the comparison with null
        // fails.
        ByTables("a residence is not overfull", homes, home =>
            home.minderIDList.Count <= TDBuildingResidentialConfigTable.Find(FindBuilding(home.buildingID)?.Level ?? 0)?.population);
        // Per lobby, as the tables decide how many lobbies a town may have.
        Once("a seat holds one candidate", seated.Select(seat => (seat.buildingID, seat.placeIndex)));
        All("candidates sit in the lobby", seated, seat => seat.placeIndex >= 0 && FindBuilding(seat.buildingID) is not null);

        var team = m_save.goToFightData.choiceMinerIDList;
        Once("a miner has one place in the team", team.Select(member => member.minerID));
        Once("a place in the team holds one miner", team.Select(member => member.fightPosItemIndex));
        All("the team is of miners", team, member => IsMiner(member.minerID));
    }

    private void CheckLodes()
    {
        var lodes = m_save.lodeDataList;
        Once("a lode has one record", lodes.Select(lode => lode.id));
        Once("a miner digs in one place", lodes.SelectMany(lode => lode.allMinerIdList).Select(digger => digger.minerID));
        // The key pairs the lode with the position, so position 0 may be taken in two lodes but
        // only once in each.
        Once("a dig position holds one miner", lodes.SelectMany(lode => lode.allMinerIdList, (lode, at) => (lode.id, at.digPositionIndex)));
        All("only miners dig", lodes.SelectMany(lode => lode.allMinerIdList), digger => IsMiner(digger.minerID));
        All("nobody digs beside a monster", lodes, lode => lode.monsterTableID == "" || lode.allMinerIdList.Count == 0);
        ByTables("a monster is known", lodes, lode => lode.monsterTableID == "" || lode.GetMonster() is not null);
        // Each number in the requirement is the lobby level that opens one position. With 1, 3, 5
        // and a lobby of level 3, two are open, so indexes 0 and 1 pass and 2 fails. A lode
        // without a table row fails even when nobody digs there.
        ByTables("only open positions of open lodes are dug", lodes, lode =>
            TDMineListConfigTable.dataList.Find(row => $"{row.mineID}" == lode.id) is { } row
            && lode.allMinerIdList.TrueForAll(digger => digger.digPositionIndex >= 0
                && digger.digPositionIndex < TDConfigUtils.ParseInts(row.minerCountRequirement).Count(level => level <= LobbyLevel)));
    }

    private void CheckOrdersAndTasks()
    {
        var (orders, tasks) = (m_save.orderSaveData.orderList, m_save.taskData.taskInfoList);
        Once("an order is open once", orders.Select(order => order.orderID));
        All("a task's count is not negative", tasks, task => task.finishedCount >= 0);
        // The list's length is the only item judged; an empty list passes.
        All("one task runs at a time", [tasks.Count], count => count <= 1);
        ByTables("orders are known", orders, order => TDOrderConfigTable.Find(order.orderID) is not null);
        ByTables("tasks are known, or end the chain", tasks, task => TDTasksConfigTable.Find(task.taskID) is not null
            || TDTasksConfigTable.EndsTheChain(task.taskID));
    }

    /// <summary>A workshop has a seat for every place that any of its levels lists, as its controller does; null for no workshop.</summary>
    private static int? SeatsOf(DataBuilding? building) =>
        building is not null && BuildingTables.Of(TypeOf(building)) is IProductionTable levels ? levels.SeatCount : null;

    private DataBuilding? FindBuilding(string id) => Buildings.Find(building => building.buildingID == id);

    private bool IsMiner(string id) => m_minerIds.Contains(id);

    /// <summary>
    /// Add returns false for a key already in the set, so 4, 7, 4 fails at the second 4. Each call
    /// needs its own set, or keys of different rules would clash.
    /// </summary>
    private void Once<T>(string rule, IEnumerable<T> keys) => All(rule, keys, new HashSet<T>().Add);

    /// <summary>A rule of the save itself.</summary>
    private void All<T>(string rule, IEnumerable<T> items, Func<T, bool> holds)
    {
        // The flag is tested first, so a lazy sequence is not walked in the other pass. The walk
        // stops at the first failing item: a rule adds at most one line, however many records
        // break it, and an empty sequence passes.
        if (!m_isByTables && !items.All(holds))
        {
            m_faults.Add($"The save breaks the rule: {rule}");
        }
    }

    /// <summary>A rule that the tables decide.</summary>
    private void ByTables<T>(string rule, IEnumerable<T> items, Func<T, bool> holds)
    {
        // Lookups inside the passed lambdas run only behind this flag, which keeps the other pass
        // free of the tables.
        if (m_isByTables && !items.All(holds))
        {
            m_faults.Add($"The tables that are loaded do not fit the save: {rule}");
        }
    }
}
