/*
 * Holds the town's placed buildings and unlocked areas in the saved game, and announces their
 * changes to the rest of the game. A building is made by CreateBuildingData, enters the saved list
 * through SaveBuildingData, and is then found by its id for upgrading, moving or removal. Lookups
 * return the live records, so a change made to one is a change to the save. Only moving touches
 * the town's grid here.
 */
namespace Game.Main1;

// The placed buildings and the land that they stand on.
public sealed partial class SaveSystem
{
    private const int BuildingIdDraws = 3;

    public DataBuilding? LobbyBuidlingData => FindBuilding(EBuildingType.Lobby);

    /// <summary>0 until the lobby is built.</summary>
    public int LobbyLevel => LobbyBuidlingData?.Level ?? 0;

    public List<DataBuilding> GetAllBuildingData() => Data.buildingData.allDataBuildingList;

    public DataBuilding? GetBuildingData(string buildingId) => GetAllBuildingData().FindBy(buildingId, building => building.buildingID);

    public int GetBuildingCountByType(EBuildingType type) => GetCreateBuildingCount((int)type);

    public int GetCreateBuildingCount(int buildingDrawingID) =>
        GetAllBuildingData().CountWith(buildingDrawingID, building => building.BuildingDrawingID);

    /// <summary>
    /// Gives 0 when no building of this kind stands.
    /// </summary>
    public int GetBuildingMaxLevel(int buildingDrawingID)
    {
        var highest = 0;
        foreach (var building in GetAllBuildingData())
        {
            if (building.BuildingDrawingID == buildingDrawingID)
            {
                highest = Math.Max(highest, building.Level);
            }
        }

        return highest;
    }

    /// <summary>Makes a level-1 building that keeps the given list as its own; null when no unused id could be drawn.</summary>
    public DataBuilding? CreateBuildingData(int buildingDrawingID, List<RowColData> useGridDataList, bool isSaveData)
    {
        for (var draw = 0; draw < BuildingIdDraws; draw++)
        {
            // The id is checked against the placed buildings only; a clash costs one of the draws.
            var id = NewId();
            if (GetBuildingData(id) != null)
            {
                continue;
            }

            var building = new DataBuilding
            {
                buildingID = id,
                BuildingDrawingID = buildingDrawingID,
                Level = 1,
                UseGridIdDataList = useGridDataList,
            };
            // Without this step the building is in no list, and the caller must pass it to
            // SaveBuildingData for it to be kept.
            if (isSaveData)
            {
                SaveBuildingData(building);
            }

            return building;
        }

        return null;
    }

    public void SaveBuildingData(DataBuilding buildingData)
    {
        // Ids must stay unique, because upgrading, moving and removing find a building by id
        // alone.
        if (GetBuildingData(buildingData.buildingID) != null)
        {
            Log.Error("已经存在id相同的建筑，不能重复保存");
            return;
        }

        GetAllBuildingData().Add(buildingData);
        Announce(CreateBuildingArgs.Create(buildingData));
    }

    public bool UpgradBuilding(string buildingId)
    {
        if (GetBuildingData(buildingId) is not { } building)
        {
            return false;
        }

        building.Level++;
        Announce(UpgradBuildingArgs.Create(building));
        return true;
    }

    /// <summary>Also moves the building on the town's grid, so the town must be running.</summary>
    public bool MoveBuilding(string buildingId, List<RowColData> useGridDataList)
    {
        if (GetBuildingData(buildingId) is not { } building)
        {
            return false;
        }

        // The old cells are freed while the record still names them, and the new ones are taken
        // afterwards. The order matters when the two overlap: moving from cells A and B to B and C
        // frees A and B, then takes B and C. Freeing last would leave B marked empty under the
        // building.
        BuildingGameUtils.DataGridManager.UpdateBuildingGridData(building.UseGridIdDataList, isEmpty: true);
        building.ChangeUseGridData(useGridDataList);
        BuildingGameUtils.DataGridManager.UpdateBuildingGridData(building.UseGridIdDataList, isEmpty: false);
        Announce(MoveBuildingSuccessArgs.Create(building));
        return true;
    }

    /// <summary>
    /// Drops the record only; the cells that it stood on are not freed on the grid here.
    /// </summary>
    public bool RemoveBuildingData(string buildingID)
    {
        if (!GetAllBuildingData().RemoveBy(buildingID, building => building.buildingID))
        {
            return false;
        }

        Announce(RemoveBuildingArgs.Create(buildingID));
        return true;
    }

    /// <summary>
    /// Saves without announcing the single removals.
    /// </summary>
    public void ClearAllBuildingData()
    {
        GetAllBuildingData().Clear();
        Save();
    }

    public List<int> GetUnlockGridAreaList() => Data.unlockGridAreaIDList;

    /// <summary>Pays for an area and records it; the caller has checked the area's conditions.</summary>
    public bool UnlockArea(int areaId)
    {
        if (GetUnlockGridAreaList().Contains(areaId))
        {
            Log.Error("此区域已经解锁过了，区域id:" + areaId);
            return false;
        }

        // Both refusals come before the payment, so an area already unlocked or missing from the
        // table costs nothing.
        if (TDBuildingAreaConfigTable.GetData(areaId) is not { } area)
        {
            return false;
        }

        ReduceMaterial(area.unlockItemID, area.unlockCost);
        GetUnlockGridAreaList().Add(areaId);
        Announce(UnlockAreaGridArgs.Create(areaId));
        return true;
    }

    private static string NewId() => Rng.NewGuid().ToString();

    /// <summary>
    /// A building type's number doubles as its drawing id, which is why the enum can be cast for
    /// the search.
    /// </summary>
    private DataBuilding? FindBuilding(EBuildingType type) =>
        GetAllBuildingData().FindBy((int)type, building => building.BuildingDrawingID);
}
