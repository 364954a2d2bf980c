namespace Game.Main1;

/// <summary>Smelts ore and fires bricks.</summary>
public sealed class FurnaceBuildingController(DataBuilding building, DataBuildingDrawing drawing)
    : ProductionBuildingControllerBase(building, drawing, TDBuildingFurnaceConfigTable.S);

/// <summary>Makes small metal parts.</summary>
public sealed class PartsFactoryBuildingController(DataBuilding building, DataBuildingDrawing drawing)
    : ProductionBuildingControllerBase(building, drawing, TDBuildingPartsFactoryConfigTable.S);

/// <summary>Forges tools and arms.</summary>
public sealed class ForgeHouseBuildingController(DataBuilding building, DataBuildingDrawing drawing)
    : ProductionBuildingControllerBase(building, drawing, TDBuildingForgeHouseConfigTable.S);

/// <summary>Weaves and sews.</summary>
public sealed class TailorShopBuildingController(DataBuilding building, DataBuildingDrawing drawing)
    : ProductionBuildingControllerBase(building, drawing, TDBuildingTailorShopConfigTable.S);

/// <summary>Cuts gems and makes jewellery.</summary>
public sealed class JewelleryHouseBuildingController(DataBuilding building, DataBuildingDrawing drawing)
    : ProductionBuildingControllerBase(building, drawing, TDBuildingJewelleryHouseConfigTable.S);
