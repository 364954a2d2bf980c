namespace Game.Main1;

/// <summary>A distiller, which no town can build.</summary>
public sealed class DistillerBuildingController(DataBuilding building, DataBuildingDrawing drawing)
    : ProductionBuildingControllerBase(building, drawing, TDBuildingDistillerConfigTable.S);

/// <summary>A water tank, which no town can build.</summary>
public sealed class WaterTankBuildingController(DataBuilding building, DataBuildingDrawing drawing)
    : BuildingControllerBase(building, drawing, TDBuildingWaterTankConfigTable.S)
{
    public int GetCapacityInCurrentLevel() => TDBuildingWaterTankConfigTable.GetData(CurrentLevel())?.waterCapacity ?? 0;
}

/// <summary>A sawmill, which no town can build and which has a single level.</summary>
public sealed class SawmillBuildingController(DataBuilding building, DataBuildingDrawing drawing)
    : BuildingControllerBase(building, drawing, new NoLevels())
{
    public override int MaxLevel() => 1;

    public override UpgradBuildResultData UpgradBuilding() => new(EUpgradState.Success);

    private sealed class NoLevels : IBuildingLevelTable
    {
        public IReadOnlyList<TDBuildingLevelRow> dataList => [];

        public TDBuildingLevelRow? GetData(int buildingLevel) => null;

        public TDConfigUpgradBuildingConditionsData? GetUpgradDataByBuildingLevel(int buildingLevel) => null;

        public LobbyRecruitData? GetLobbyRecruitData(int level) => null;
    }
}
