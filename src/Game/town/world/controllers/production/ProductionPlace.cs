namespace Game.Main1;

/// <summary>A workshop's seat, which runs one job and holds its product until it is collected.</summary>
public sealed class ProductionPlace(int placeIndex, int unlockLevel, DataBuilding dataBuilding)
    : PlaceBase(placeIndex, unlockLevel, dataBuilding)
{
    public Action<ProductionPlace>? OnProductionReciveAction { get; set; }

    /// <summary>The saved job.</summary>
    public ProductObjectData? productionData { get; private set; }

    /// <summary>The recipe that runs, or that ran last.</summary>
    public IProductObject? currentProductObject { get; private set; }

    public IProductObject? GetProductObject() => currentProductObject;

    public override float TotalProductionTime() => currentProductObject?.ProductionTime ?? 0;

    /// <summary>Takes the recipe's materials and saves a new job.</summary>
    public bool StartProduction(IProductObject productObject)
    {
        if (!IsAvailable() || !productObject.IsCanProduction())
        {
            return false;
        }

        currentProductObject = productObject;
        productionData = App.saveSystem.AddProductionObject(BuildingID, Clock.Now, productObject);
        Begin(0);
        OnProductionStartAction?.Invoke(TotalProductionTime());
        return true;
    }

    /// <summary>Takes up a saved job, which has run on while the town was away.</summary>
    public bool StartProduction(ProductObjectData job)
    {
        if (!IsAvailable())
        {
            return false;
        }

        if (TDProductConfigTable.Find(job.productID) is not { } recipe)
        {
            Log.Error("配置表中未找到此产品:" + job.productID);
            return false;
        }

        currentProductObject = new ProcessedProductObject(recipe);
        productionData = job;
        Begin(SecondsSinceStart(job.startTime, now => App.saveSystem.UpdateProductionStartTime(job, now)));
        return true;
    }

    public override void QuickFinished()
    {
        base.QuickFinished();

        // The player has paid, so the job must count as done after a restart too.
        if (productionData != null)
        {
            App.saveSystem.UpdateProductionStartTime(productionData, Clock.Now.AddSeconds(-TotalProductionTime()));
        }
    }

    /// <summary>Moves a finished product into the warehouse; <see cref="ProductData.Null"/> when there is none or no room.</summary>
    public ProductData ReceiveProduct()
    {
        if (App.saveSystem.WarehouseIsFull())
        {
            ShowTipsArgs.Create(GameSetting.Tips_warehouseFull).Fire(this);
            return ProductData.Null;
        }

        if (!IsFinished || productionData == null || currentProductObject == null)
        {
            return ProductData.Null;
        }

        App.saveSystem.RemoveProductionObject(productionData.productionId);
        var product = currentProductObject.ReceiveProduct();
        ChangePlaceState(EPlaceState.Free);
        OnProductionReciveAction?.Invoke(this);
        return product;
    }

    /// <summary>Lets go of the job, which stays in the save for the next visit, and of those who listened.</summary>
    public void OnLeave()
    {
        ChangePlaceState(EPlaceState.Free);
        currentProductObject = null;
        productionData = null;
        OnUpdateProductionAction = null;
        OnProductionSuccessAction = null;
        OnProductionReciveAction = null;
    }
}
