namespace Game.Main1;

/// <summary>A cell of unlocked land.</summary>
public sealed class DataGrid(RowColData rowColData, bool isEmpty)
{
    public readonly RowColData rowColData = rowColData;

    /// <summary>True while no building covers the cell.</summary>
    public bool isEmpty = isEmpty;

    public Vector2 GridPosition() => rowColData.Center();
}
