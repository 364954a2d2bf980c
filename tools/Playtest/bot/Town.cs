namespace Brackmoor.Playtest;

/// <summary>What a player knows of the town from looking at it. The bot reads the game through this and never writes to it.</summary>
internal static class Town
{
    private static SaveSystem Save => App.saveSystem;

    public static int Coins => Save.GetCoin();

    public static int Diamonds => Save.GetDiamond();

    public static int LobbyLevel => Save.LobbyLevel;

    public static IReadOnlyList<MinerData> Miners => Save.GetAllMinerData();

    public static IReadOnlyList<DataBuilding> Buildings => Save.GetAllBuildingData();

    public static bool HasFreeBed => Miners.Count < Save.GetAllResidential().Sum(house => Save.GetLivePlaceMaxCount(house.buildingID));

    public static int FreeStorage => Save.GetWareHouseCapacity() - Save.GetAllMaterialCount();

    /// <summary>The task on the card; null when the chain has ended.</summary>
    public static TDTasksConfig? Task => App.taskManager.currentTask is { } task ? TDTasksConfigTable.Find(task.ID()) : null;

    /// <summary>The lode that a monster holds.</summary>
    public static LodeData? OccupiedLode => Save.GetLodeDataList().Find(lode => lode.GetMonster() is not null);

    public static IEnumerable<LodeController> OpenLodes =>
        BuildingGameUtils.LodeControllerManager.GetAllLode().Values.Where(lode => lode.IsUnlock());

    public static IEnumerable<ProductionBuildingControllerBase> Workshops =>
        Buildings.Select(ControllerOf).OfType<ProductionBuildingControllerBase>();

    /// <summary>The open orders without the two offers.</summary>
    public static IEnumerable<TDOrderConfig> Orders => Save.GetOrderSaveData().orderList
        .Where(order => !OrderManager.IsSpecialOrder(order.orderID))
        .Select(order => TDOrderConfigTable.Find(order.orderID)).OfType<TDOrderConfig>();

    public static IEnumerable<TDBuildingAreaConfig> LockedAreas =>
        TDBuildingAreaConfigTable.dataList.Where(area => !Save.GetUnlockGridAreaList().Contains(area.areaId));

    public static bool IsOpen(int orderID) => Save.GetOrderDataByID(orderID) is not null;

    /// <summary>Coins and diamonds count as items.</summary>
    public static int Stock(int itemID) => itemID switch
    {
        SaveSystem.CoinItemID => Coins,
        SaveSystem.DiamondItemID => Diamonds,
        _ => Save.GetMaterialCount(itemID),
    };

    public static IEnumerable<DataBuilding> All(EBuildingType kind) => Buildings.Where(building => building.BuildingDrawingID == (int)kind);

    /// <summary>The highest level among the buildings of a kind; 0 without one.</summary>
    public static int LevelOf(EBuildingType kind) => Save.GetBuildingMaxLevel((int)kind);

    public static BuildingControllerBase ControllerOf(DataBuilding building) =>
        BuildingGameUtils.BuildingControllerManager.GetBuildingController(building.buildingID)
        ?? throw new PlaytestException($"The building {building.buildingID} has no controller.");

    /// <summary>The share of a lode's digs that yield the item.</summary>
    public static float YieldOf(LodeController lode, int itemID) =>
        TDMineListConfigTable.GetLodeRewardDataList(lode.Key)?.Find(reward => reward.rewardID == itemID)?.weight ?? 0;
}
