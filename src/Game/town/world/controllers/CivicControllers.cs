namespace Game.Main1;

/// <summary>The church, where miners change their profession.</summary>
public sealed class ChurchBuildingController(DataBuilding building, DataBuildingDrawing drawing)
    : BuildingControllerBase(building, drawing, TDBuildingChurchConfigTable.S)
{
    public List<MinerData> GetAllMinerData() => App.saveSystem.GetAllMinerData();

    public MinerData? GetMinerDataByID(string playerID) => App.saveSystem.GetMinerDataById(playerID);

    public bool ChangeProfession(string minerID, int professionID) => App.saveSystem.ChangeProfession(minerID, professionID);

    public int GetMaterialCount(int materialID) => App.saveSystem.GetMaterialCount(materialID);
}

/// <summary>A residence, whose level says how many beds it has.</summary>
public sealed class ResidentialBuildingController(DataBuilding building, DataBuildingDrawing drawing)
    : BuildingControllerBase(building, drawing, TDBuildingResidentialConfigTable.S)
{
    public ResidentialData GetResidentialData() => App.saveSystem.GetResidentialDataByBuildingID(GetDataBuilding().buildingID);

    /// <summary>Beds count from 0.</summary>
    public bool IsUnlockLivePlace(int placeIndex) => placeIndex < App.saveSystem.GetLivePlaceMaxCount(GetDataBuilding().buildingID);
}

/// <summary>The warehouse, whose level sets the town's storage capacity.</summary>
public sealed class WareHouseBuildingController(DataBuilding building, DataBuildingDrawing drawing)
    : BuildingControllerBase(building, drawing, TDBuildingWareHouseConfigTable.S)
{
    public List<MaterialData> GetAllMaterialData() => App.saveSystem.GetAllMaterialData();
}
