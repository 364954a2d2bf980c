/*
 * Assigns miners to beds by adding their ids to a residence's record. A bed is free while the
 * record holds fewer ids than the population that the config table gives for the building's level.
 * Capacity is worked out on each call, so a new level counts at once.
 */
namespace Game.Main1;

// Which miner sleeps where.
public sealed partial class SaveSystem
{
    public List<DataBuilding> GetAllResidential() =>
        GetAllBuildingData().FindAll(building => building.BuildingDrawingID == (int)EBuildingType.Residential);

    public List<ResidentialData> GetResidentialDataList() => Data.residentialDataList;

    /// <summary>A residence gets its record when it is first asked for.</summary>
    public ResidentialData GetResidentialDataByBuildingID(string buildID)
    {
        var residence = GetResidentialDataList().FindBy(buildID, residence => residence.buildingID);
        if (residence == null)
        {
            // The new record does not mark the tree as dirty; it is written along with the next
            // change that does.
            residence = new ResidentialData { buildingID = buildID };
            GetResidentialDataList().Add(residence);
        }

        return residence;
    }

    /// <summary>
    /// An unknown building or a level without a table row counts as 0 beds, so nobody can be housed
    /// there.
    /// </summary>
    public int GetLivePlaceMaxCount(string residentialBuildingID) => GetBuildingData(residentialBuildingID) is { } building
        ? TDBuildingResidentialConfigTable.GetData(building.Level)?.population ?? 0
        : 0;

    public bool IsCanPutMinerToResidential() => FindResidenceWithFreeBed() != null;

    /// <summary>
    /// Takes the first residence with room, in the order of the building list; false when there is
    /// none.
    /// </summary>
    public bool SaveMinerToResidential(string minerID) =>
        FindResidenceWithFreeBed() is { } residence && SaveMinerToResidential(residence.buildingID, minerID);

    public bool SaveMinerToResidential(string buildingID, string minerID)
    {
        // The building is checked first because HasFreeBed would create a record even for an id
        // that has no building.
        if (GetBuildingData(buildingID) == null || !HasFreeBed(buildingID))
        {
            return false;
        }

        GetResidentialDataByBuildingID(buildingID).minderIDList.Add(minerID);
        Save();
        return true;
    }

    private DataBuilding? FindResidenceWithFreeBed() => GetAllResidential().Find(residence => HasFreeBed(residence.buildingID));

    /// <summary>
    /// With a population of 4, three ids leave a bed free and four do not.
    /// </summary>
    private bool HasFreeBed(string buildingID) =>
        GetResidentialDataByBuildingID(buildingID).minderIDList.Count < GetLivePlaceMaxCount(buildingID);
}
