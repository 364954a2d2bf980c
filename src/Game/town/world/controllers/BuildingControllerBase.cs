namespace Game.Main1;

/// <summary>The logic of one placed building while the town runs; it upgrades by its kind's level table.</summary>
public abstract class BuildingControllerBase(DataBuilding dataBuilding, DataBuildingDrawing drawing, IBuildingLevelTable levels)
    : IBuildingObject
{
    private EntityBuilding? m_entityBuilding;

    /// <summary>The row of a level holds the price of reaching it.</summary>
    protected int NextLevel => CurrentLevel() + 1;

    public virtual void OnInit()
    {
    }

    public virtual void OnUpdate(float gameDelta)
    {
    }

    public virtual void OnLeave()
    {
    }

    public DataBuilding GetDataBuilding() => dataBuilding;

    public DataBuildingDrawing GetDataBuildingDrawing() => drawing;

    public void SetEntityBuilding(EntityBuilding? entity) => m_entityBuilding = entity;

    /// <summary>Null while the building is not shown.</summary>
    public EntityBuilding? GetEntityBuilding() => m_entityBuilding;

    /// <summary>The kind of building, an <see cref="EBuildingType"/>, and not the id of this one.</summary>
    public int BuildingID() => dataBuilding.BuildingDrawingID;

    public int CurrentLevel() => dataBuilding.Level;

    public virtual int MaxLevel() => levels.dataList[^1].buildingLevel;

    public bool MoveBuilding(DataGrid? currentClickGridData, RowColData offsetRowColData)
    {
        var table = BuildingGameUtils.DataGridManager.GetAllGridData();
        var cells = BuildingGameUtils.IsCanMoveBuildingToNewPlace(currentClickGridData, dataBuilding, offsetRowColData, table);
        return cells != null && App.saveSystem.MoveBuilding(dataBuilding.buildingID, cells);
    }

    /// <summary>No building can be torn down.</summary>
    public bool RemoveBuilding() => false;

    public virtual int UpgradBuildingNeedCoinCount() => NextRow()?.upCoinCost ?? 0;

    public virtual List<ProductData>? UpgradBuildingNeedMaterialDataList() =>
        levels.GetUpgradDataByBuildingLevel(NextLevel)?.productDataList;

    public virtual string GetUpgradDes() => NextRow()?.upgradeDsc ?? "";

    public virtual UpgradBuildResultData UpgradBuilding() =>
        NextLevel > MaxLevel() ? new(EUpgradState.MaxLevel) : JudgeUpgradBuildingConditions(NextLevelConditions());

    protected virtual TDConfigUpgradBuildingConditionsData? NextLevelConditions() => levels.GetUpgradDataByBuildingLevel(NextLevel);

    /// <summary>Pays and raises the building when every condition is met; otherwise nothing changes.</summary>
    private UpgradBuildResultData JudgeUpgradBuildingConditions(TDConfigUpgradBuildingConditionsData? upgradData)
    {
        var save = App.saveSystem;
        if (upgradData == null)
        {
            return new(EUpgradState.DataError);
        }

        if (save.LobbyLevel < upgradData.lobbyLevel)
        {
            return new(EUpgradState.LobbyLevelTooLow, upgradData.lobbyLevel);
        }

        if (save.GetCoin() < upgradData.coin)
        {
            return new(EUpgradState.CoinShortage);
        }

        if (save.FindShortage(upgradData.productDataList) != null)
        {
            return new(EUpgradState.ItemShortage);
        }

        save.ReduceCoin(upgradData.coin);
        save.ReduceMaterials(upgradData.productDataList);
        save.UpgradBuilding(dataBuilding.buildingID);
        return new(EUpgradState.Success);
    }

    private TDBuildingLevelRow? NextRow() => NextLevel <= MaxLevel() ? levels.GetData(NextLevel) : null;
}
