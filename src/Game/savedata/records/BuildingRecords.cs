namespace Game.Main1;

/// <summary>The placed buildings, in placing order.</summary>
public sealed class ModuleBuildingData
{
    public List<DataBuilding> allDataBuildingList = [];
}

/// <summary>One placed building.</summary>
public sealed class DataBuilding
{
    public string buildingID = "";

    /// <summary>The kind of building, an <see cref="EBuildingType"/>.</summary>
    public int BuildingDrawingID;
    public int Level;
    public List<RowColData> UseGridIdDataList = [];

    /// <summary>Copies the cells, because the move check hands out one and the same list again and again.</summary>
    public void ChangeUseGridData(List<RowColData> cells)
    {
        if (cells != UseGridIdDataList)
        {
            UseGridIdDataList.Clear();
            UseGridIdDataList.AddRange(cells);
        }
    }

    public Vector2 GetCenterPos() => BuildingGameUtils.CalcGridListCenterPos(UseGridIdDataList);
}

/// <summary>The miners who live in one residence.</summary>
public sealed class ResidentialData
{
    public string buildingID = "";
    public List<string> minderIDList = [];
}

/// <summary>The production jobs that have not been collected, in start order.</summary>
public sealed class ModuleProductionObjectData
{
    public List<ProductObjectData> productionObjectDataList = [];
}

/// <summary>One production job, which belongs to a building but to none of its seats.</summary>
public sealed class ProductObjectData
{
    public string productionId = "";
    public string buildingID = "";
    public int productID;

    /// <summary>A <see cref="DateText"/>.</summary>
    public string startTime = "";
    public float productionTime;
}
