namespace Game.Main1;

/// <summary>The holder of the cell entities, of which there are none.</summary>
public sealed class GridViewManager(DataGridManager dataGridManager)
{
    public DataGridManager DataGridManager => dataGridManager;

    public List<EntityGrid> m_AllGridItemList { get; } = [];
}

/// <summary>Was to show each new building; the placement does that itself, so this only listens.</summary>
public sealed class BuildingViewManager
{
    private readonly Subscriptions m_events = new();

    public BuildingViewManager() => m_events.On<CreateBuildingArgs>(e => CreateBuildingEntity(e.dataBuilding));

    public static void CreateBuildingEntity(DataBuilding dataBuilding)
    {
    }

    public void Clear() => m_events.Clear();
}
