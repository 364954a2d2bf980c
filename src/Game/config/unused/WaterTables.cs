namespace Game.Main1;

/// <summary>A level of the distiller, which no town can build.</summary>
public sealed class TDBuildingDistillerConfig : TDProductionLevelRow;

public sealed class TDBuildingDistillerConfigTable()
    : TDProductionTable<TDBuildingDistillerConfigTable, TDBuildingDistillerConfig>("BuildingDistillerConfig");

/// <summary>A level of the water tank, which no town can build.</summary>
public sealed class TDBuildingWaterTankConfig : TDBuildingLevelRow
{
    public int waterCapacity { get; init; }
}

public sealed class TDBuildingWaterTankConfigTable()
    : TDBuildingLevelTable<TDBuildingWaterTankConfigTable, TDBuildingWaterTankConfig>("BuildingWaterTankConfig");
