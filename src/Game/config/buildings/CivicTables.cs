namespace Game.Main1;

/// <summary>A level of a residence.</summary>
public sealed class TDBuildingResidentialConfig : TDBuildingLevelRow
{
    /// <summary>How many miners live in it.</summary>
    public int population { get; init; }
}

public sealed class TDBuildingResidentialConfigTable()
    : TDBuildingLevelTable<TDBuildingResidentialConfigTable, TDBuildingResidentialConfig>("BuildingResidentialConfig");

/// <summary>A level of the warehouse.</summary>
public sealed class TDBuildingWareHouseConfig : TDBuildingLevelRow
{
    public int storageCapacity { get; init; }
}

public sealed class TDBuildingWareHouseConfigTable()
    : TDBuildingLevelTable<TDBuildingWareHouseConfigTable, TDBuildingWareHouseConfig>("BuildingWareHouseConfig");

/// <summary>A level of the church.</summary>
public sealed class TDBuildingChurchConfig : TDBuildingLevelRow
{
    /// <summary>A note for designers; the profession table decides what each level allows.</summary>
    public string carearUnlock { get; init; } = "";
}

public sealed class TDBuildingChurchConfigTable()
    : TDBuildingLevelTable<TDBuildingChurchConfigTable, TDBuildingChurchConfig>("BuildingChurchConfig");
