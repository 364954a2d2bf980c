namespace Game.Main1;

/// <summary>Finds the level table of a kind of building.</summary>
public static class BuildingTables
{
    /// <summary>Null for a drawing id that is no building. A workshop's table is also an <see cref="IProductionTable"/>.</summary>
    public static IBuildingLevelTable? Of(EBuildingType type) => type switch
    {
        EBuildingType.Lobby => TDBuildingLobbyConfigTable.S,
        EBuildingType.Residential => TDBuildingResidentialConfigTable.S,
        EBuildingType.Furnace => TDBuildingFurnaceConfigTable.S,
        EBuildingType.WareHouse => TDBuildingWareHouseConfigTable.S,
        EBuildingType.Church => TDBuildingChurchConfigTable.S,
        EBuildingType.PartsFactory => TDBuildingPartsFactoryConfigTable.S,
        EBuildingType.ForgeHouse => TDBuildingForgeHouseConfigTable.S,
        EBuildingType.TailorShop => TDBuildingTailorShopConfigTable.S,
        EBuildingType.JewelleryHouse => TDBuildingJewelleryHouseConfigTable.S,
        _ => null,
    };
}
