namespace Game.Main1;

/// <summary>A level of the furnace.</summary>
public sealed class TDBuildingFurnaceConfig : TDProductionLevelRow;

public sealed class TDBuildingFurnaceConfigTable()
    : TDProductionTable<TDBuildingFurnaceConfigTable, TDBuildingFurnaceConfig>("BuildingFurnaceConfig");

/// <summary>A level of the parts factory.</summary>
public sealed class TDBuildingPartsFactoryConfig : TDProductionLevelRow;

public sealed class TDBuildingPartsFactoryConfigTable()
    : TDProductionTable<TDBuildingPartsFactoryConfigTable, TDBuildingPartsFactoryConfig>("BuildingPartsFactoryConfig");

/// <summary>A level of the forge.</summary>
public sealed class TDBuildingForgeHouseConfig : TDProductionLevelRow;

public sealed class TDBuildingForgeHouseConfigTable()
    : TDProductionTable<TDBuildingForgeHouseConfigTable, TDBuildingForgeHouseConfig>("BuildingForgeHouseConfig");

/// <summary>A level of the tailor's shop.</summary>
public sealed class TDBuildingTailorShopConfig : TDProductionLevelRow;

public sealed class TDBuildingTailorShopConfigTable()
    : TDProductionTable<TDBuildingTailorShopConfigTable, TDBuildingTailorShopConfig>("BuildingTailorShopConfig");

/// <summary>A level of the jeweller's.</summary>
public sealed class TDBuildingJewelleryHouseConfig : TDProductionLevelRow;

public sealed class TDBuildingJewelleryHouseConfigTable()
    : TDProductionTable<TDBuildingJewelleryHouseConfigTable, TDBuildingJewelleryHouseConfig>("BuildingJewelleryHouseConfig");
