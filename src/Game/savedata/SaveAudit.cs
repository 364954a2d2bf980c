namespace Game.Main1;

/// <summary>What must hold of every saved game that play can bring about.</summary>
public sealed class SaveAudit
{
    private readonly List<string> m_faults = [];
    private readonly SaveData m_save;

    private readonly HashSet<string> m_minerIds;

    private SaveAudit(SaveData save) => (m_save, m_minerIds) = (save, [.. save.minerData.minerDataList.Select(miner => miner.id)]);

    private List<DataBuilding> Buildings => m_save.buildingData.allDataBuildingList;

    private List<MinerData> Miners => m_save.minerData.minerDataList;

    private int LobbyLevel => Buildings.Find(building => TypeOf(building) == EBuildingType.Lobby)?.Level ?? 0;

    /// <summary>The rules that the save breaks, judged by the tables that are loaded.</summary>
    public static List<string> FaultsOf(SaveData save)
    {
        var audit = new SaveAudit(save);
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
        All("no count is negative", counts.Concat(stock.Select(item => (float)item.materialCount)), count => count >= 0);
        All("the stock is of known items", stock, item => TDItemConfigTable.Find(item.materialID) is not null);
        Once("an item has one record", stock.Select(item => item.materialID));
    }

    private void CheckBuildings()
    {
        var land = m_save.unlockGridAreaIDList.SelectMany(area => TownAreas.CellsOf(area) ?? []).ToHashSet();
        var drawings = new DataBuildingDrawingManager();
        All("some land is unlocked", [land.Count], cells => cells > 0);
        Once("an area is unlocked once", m_save.unlockGridAreaIDList);
        Once("a building's id is its own", Buildings.Select(building => building.buildingID));
        Once("no buildings overlap", Buildings.SelectMany(building => building.UseGridIdDataList));
        All("buildings stand on unlocked land", Buildings.SelectMany(building => building.UseGridIdDataList), land.Contains);
        All("a building has a level of its table", Buildings, building =>
            BuildingTables.Of(TypeOf(building))?.GetData(building.Level) is not null);
        All("a building has the shape of its kind", Buildings, building => building.UseGridIdDataList.ToHashSet().SetEquals(
            drawings.FindBuildingDrawingByID(building.BuildingDrawingID)?.AddCellsTo([], CornerOf(building)) ?? []));
        All("no kind is built too often", Buildings.CountBy(building => building.BuildingDrawingID), kind =>
            kind.Value <= TDBuildingGeneralConfigTable.Find(kind.Key)?.buildingCounts);

        static RowColData CornerOf(DataBuilding building) => building.UseGridIdDataList.DefaultIfEmpty().MinBy(cell => cell.Row + cell.Col);
    }

    private void CheckJobs()
    {
        var jobs = m_save.productionObjectData.productionObjectDataList;
        Once("a job's id is its own", jobs.Select(job => job.productionId));
        All("a job makes a known product", jobs, job => TDProductConfigTable.Find(job.productID) is not null);
        All("every job has a workshop and a seat", jobs.CountBy(job => job.buildingID), workshop =>
            workshop.Value <= SeatsOf(FindBuilding(workshop.Key)));
    }

    private void CheckMiners()
    {
        var (homes, seated) = (m_save.residentialDataList, m_save.minerData.minderDataInRecruitPlaceList);
        var sleepers = homes.SelectMany(home => home.minderIDList).ToList();
        var everyone = Miners.Concat(seated.Select(seat => seat.minerData)).ToList();
        Once("nobody is hired twice, or both hired and a candidate", everyone.Select(miner => miner.id));
        All("a miner keeps within the profession's limits", everyone, miner => TDCarearConfigTable.Find(miner.professionID) is { } row
            && miner.level >= 1 && miner.level <= row.levelMax && miner.stamina >= 0 && miner.experience >= 0 && miner.hp > 0);
        Once("a miner has one bed", sleepers);
        All("every miner has a bed", Miners.Select(miner => miner.id), sleepers.ToHashSet().Contains);
        All("only miners have beds", sleepers, IsMiner);
        All("a residence exists and is not overfull", homes, home =>
            home.minderIDList.Count <= TDBuildingResidentialConfigTable.Find(FindBuilding(home.buildingID)?.Level ?? 0)?.population);
        Once("a seat holds one candidate", seated.Select(seat => seat.placeIndex));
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
        Once("a dig position holds one miner", lodes.SelectMany(lode => lode.allMinerIdList, (lode, at) => (lode.id, at.digPositionIndex)));
        All("only miners dig", lodes.SelectMany(lode => lode.allMinerIdList), digger => IsMiner(digger.minerID));
        All("a monster is known, and nobody digs beside it", lodes, lode =>
            lode.monsterTableID == "" || (lode.GetMonster() is not null && lode.allMinerIdList.Count == 0));
        All("only open positions of open lodes are dug", lodes, lode =>
            TDMineListConfigTable.dataList.Find(row => $"{row.mineID}" == lode.id) is { } row
            && lode.allMinerIdList.TrueForAll(digger => digger.digPositionIndex >= 0
                && digger.digPositionIndex < TDConfigUtils.ParseInts(row.minerCountRequirement).Count(level => level <= LobbyLevel)));
    }

    private void CheckOrdersAndTasks()
    {
        var (orders, tasks) = (m_save.orderSaveData.orderList, m_save.taskData.taskInfoList);
        Once("an order is open once", orders.Select(order => order.orderID));
        All("orders are known", orders, order => TDOrderConfigTable.Find(order.orderID) is not null);
        All("tasks are known, or end the chain", tasks, task => task.finishedCount >= 0 && (TDTasksConfigTable.Find(task.taskID) is not null
            || TDTasksConfigTable.dataList.Exists(row => row.nextTask == task.taskID)));
        All("one task runs at a time", [tasks.Count], count => count <= 1);
    }

    /// <summary>A workshop has a seat for every place that any of its levels lists, as its controller does; null for no workshop.</summary>
    private static int? SeatsOf(DataBuilding? building) =>
        building is not null && BuildingTables.Of(TypeOf(building)) is IProductionTable levels ? levels.SeatCount : null;

    private DataBuilding? FindBuilding(string id) => Buildings.Find(building => building.buildingID == id);

    private bool IsMiner(string id) => m_minerIds.Contains(id);

    private void Once<T>(string rule, IEnumerable<T> keys) => All(rule, keys, new HashSet<T>().Add);

    private void All<T>(string rule, IEnumerable<T> items, Func<T, bool> holds)
    {
        if (!items.All(holds))
        {
            m_faults.Add($"The save breaks the rule: {rule}");
        }
    }
}
