namespace Game.Main1;

/// <summary>Holds the town's cell table and the buildings' footprints.</summary>
public sealed class DataManager
{
    public DataGridManager DataGridManager { get; } = new();

    public DataBuildingDrawingManager DataBuildingDrawingManager { get; } = new();

    public void OnLeave() => DataGridManager.OnLeave();
}
