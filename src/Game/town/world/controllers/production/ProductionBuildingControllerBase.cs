/*
 * Runs a workshop's seats from the level table it is given. OnInit creates the seats and then
 * hands them the saved jobs, OnUpdate drives them, and StartProduction and ReciveAllProduct start
 * and collect jobs through them. Each seat keeps its own job and state; this class holds the seats
 * and passes their callbacks on to its two actions. OnLeave makes the seats let go of their jobs,
 * which remain in the save for OnInit to resume.
 */
namespace Game.Main1;

/// <summary>A workshop, with a seat for every place that any of its levels lists.</summary>
public abstract class ProductionBuildingControllerBase(DataBuilding building, DataBuildingDrawing drawing, IProductionTable levels)
    : BuildingControllerBase(building, drawing, levels)
{
    private readonly OrderedDictionary<int, ProductionPlace> m_unlockProductionPlaceDic = [];

    /// <summary>A seat has finished its job; gives the seat's index and the seat.</summary>
    public Action<int, ProductionPlace>? productionPlaceSpawnFinishedAction { get; set; }

    /// <summary>A seat's product has been collected.</summary>
    public Action<ProductionPlace>? onProductionReciveAction { get; set; }

    /// <summary>The diamonds for finishing now; a started minute counts once a whole second of it remains.</summary>
    public static int GetQuickFinishedCoinCount(float remainTime)
    {
        // The fraction is cut off first: 0.9 seconds cost nothing, 60.9 count as one minute and 61
        // as two. A negative time counts as zero.
        var seconds = Math.Max((int)remainTime, 0);
        return GameSetting.quickFinishedProductCostPerMins * (seconds / 60 + (seconds % 60 > 0 ? 1 : 0));
    }

    public override void OnInit()
    {
        foreach (var level in levels.dataList)
        {
            foreach (var index in TDConfigUtils.ParseInts(level.productSeats))
            {
                CreateOrUpdateProductionPlace(index, level.buildingLevel);
            }
        }

        // A job of a product that the tables do not know stays saved without running.
        var jobs = App.saveSystem.GetProductObjectDataListByBuildingID(GetDataBuilding().buildingID);
        var unknown = jobs.Where(job => TDProductConfigTable.Find(job.productID) is null).Select(job => job.productID);
        SavedIds.ReportUnknown(unknown, "配置表中未找到此产品:");
        foreach (var job in jobs.Where(job => TDProductConfigTable.Find(job.productID) is not null))
        {
            // Jobs go to seats in saved order, so one may resume in a different seat from the one
            // it ran in.
            ResumeInFirstSeat(job);
        }
    }

    public override void OnUpdate(float gameDelta)
    {
        foreach (var (_, place) in m_unlockProductionPlaceDic)
        {
            place.OnUpdatePlace(gameDelta);
        }
    }

    public override void OnLeave()
    {
        foreach (var place in m_unlockProductionPlaceDic.Values)
        {
            place.OnLeave();
        }

        productionPlaceSpawnFinishedAction = null;
    }

    /// <summary>Every seat by its index, locked ones included.</summary>
    public IReadOnlyDictionary<int, ProductionPlace> GetProductionPlaceData() => m_unlockProductionPlaceDic;

    public ProductionPlace? GetProductionPlaceByIndex(int index) => m_unlockProductionPlaceDic.GetValueOrDefault(index);

    public ProductionPlace? GetFirstFinishedProductionPlace() =>
        m_unlockProductionPlaceDic.Values.FirstOrDefault(place => place.IsFinished);

    /// <summary>
    /// Goes by the level table and the current level, not by the seat's own state.
    /// </summary>
    public bool IsProductPlaceUnlock(int index) => levels.GetProductSeatUnlockLevel(index) <= CurrentLevel();

    public List<int> GetAllProductData() => ProductsUpTo(int.MaxValue);

    public List<int> GetCurrentBuildingUnlockProductData() => ProductsUpTo(CurrentLevel());

    /// <summary>
    /// The first level row that lists the product decides; a product that no row lists gives 1.
    /// </summary>
    public int GetProductItemUnlockRequireBuildingLevel(int productID) =>
        levels.dataList.FirstOrDefault(level => ProductsOf(level).Contains(productID))?.buildingLevel ?? 1;

    public bool StartProduction(int productionPlaceIndex, TDProductConfig productConfig)
    {
        if (GetProductionPlaceByIndex(productionPlaceIndex) is not { } place)
        {
            Log.Error("index错误！！！！");
            return false;
        }

        // False as well when the seat is not available or materials are short. The seat checks
        // itself first, so a busy one takes no materials.
        return place.StartProduction(new ProcessedProductObject(productConfig));
    }

    /// <summary>Collects what is finished and shows it in the reward popup; false, without a toast, when the warehouse is full.</summary>
    public bool ReciveAllProduct()
    {
        if (App.saveSystem.WarehouseIsFull())
        {
            return false;
        }

        List<RewardItemData> rewards = [];
        foreach (var place in m_unlockProductionPlaceDic.Values.Where(place => place.IsFinished))
        {
            var product = place.ReceiveProduct();
            // The warehouse can fill up during the loop. Each seat checks it again and then gives
            // a null product, so its goods stay in the seat and out of the popup.
            if (!product.IsNull())
            {
                rewards.Add(new RewardItemData(ERewardType.Item, product.itemID, product.itemCount));
            }
        }

        if (rewards.Count > 0)
        {
            App.OpenUIForm(Path.UIForm_GetRewardPanel, UIGroup.BuildGame, rewards);
        }

        // Also true when no seat was finished, in which case no popup opens.
        return true;
    }

    private List<int> ProductsOf(TDProductionLevelRow level) => levels.GetProductItemData(level.buildingLevel) ?? [];

    /// <summary>
    /// Joins the lists in row order and keeps duplicates, so a product listed at two levels appears
    /// twice.
    /// </summary>
    private List<int> ProductsUpTo(int highest) =>
        [.. levels.dataList.Where(level => level.buildingLevel <= highest).SelectMany(ProductsOf)];

    private void CreateOrUpdateProductionPlace(int index, int unlockLevel)
    {
        var place = new ProductionPlace(index, unlockLevel, GetDataBuilding());
        // The first level to list an index sets its unlock level. A repeated index drops the new
        // seat before any callback is attached.
        if (m_unlockProductionPlaceDic.TryAdd(index, place))
        {
            // The action is read when the seat finishes, not now, so a listener set after OnInit
            // is still called.
            place.OnProductionSuccessAction += _ => productionPlaceSpawnFinishedAction?.Invoke(index, place);
            place.OnProductionReciveAction += _ => onProductionReciveAction?.Invoke(place);
            UnlockProductionPlaceArgs.Create(GetDataBuilding().buildingID, index).Fire(this);
        }
    }

    private void ResumeInFirstSeat(ProductObjectData job)
    {
        foreach (var place in m_unlockProductionPlaceDic.Values)
        {
            // A seat that is taken or locked refuses and the next is tried; if all refuse, the job
            // just stays in the save.
            if (place.StartProduction(job))
            {
                return;
            }
        }
    }
}
