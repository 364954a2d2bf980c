namespace Game.Main1;

/// <summary>One of the areas of the town's grid, and what opens it.</summary>
public sealed class TDBuildingAreaConfig
{
    public int areaId { get; init; }

    /// <summary>1: open in a new game.</summary>
    public int isInitArea { get; init; }

    /// <summary>The lobby level needed.</summary>
    public int unlockRequirement { get; init; }

    public int preArea { get; init; }
    public string nextAreas { get; init; } = "";
    public int unlockItemID { get; init; }
    public int unlockCost { get; init; }
}

public sealed class TDBuildingAreaConfigTable()
    : TDTable<TDBuildingAreaConfigTable, int, TDBuildingAreaConfig>("BuildingAreaConfig", row => row.areaId)
{
    private readonly Dictionary<int, List<int>> m_nextAreas = [];

    /// <summary>For each area, the areas that come up for sale once it is open.</summary>
    public static Dictionary<int, List<int>> unlockNextAreaDic => S.m_nextAreas;

    protected override void CompleteRowAdd(TDBuildingAreaConfig row)
    {
        if (!m_nextAreas.ContainsKey(row.areaId))
        {
            m_nextAreas.Add(row.areaId, TDConfigUtils.ParseInts(row.nextAreas));
        }
    }
}
