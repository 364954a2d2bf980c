/*
 * Shows one grid cell as a tinted sprite. OnShow looks up the cell's data, places the sprite and
 * subscribes to grid changes; ShowCover then recolours it whenever a change names this cell, until
 * OnHide clears the subscription.
 */
namespace Game.Main1;

/// <summary>A cell shown as an entity of its own, which the scene's cell views have replaced.</summary>
[Template(Path.GridItemPrefab)]
public sealed class EntityGrid : EntityLogic
{
    private readonly Sprite m_spriteRender = new(Land.Picture("grass-a"));
    private readonly Subscriptions m_events = new();
    private DataGrid? m_DataGrid;

    public EntityGrid() => Add(m_spriteRender).SortingOrder = TownOrder.Cells;

    protected override void OnShow(object? userData)
    {
        // User data of another type, or null, falls back to the default cell.
        var cell = userData as RowColData? ?? default;
        m_DataGrid = BuildingGameUtils.DataGridManager.GetGridData(cell);
        (Name, WorldPosition) = (AreaCells.Grid.NameOf(cell), cell.Center());
        ShowCover(EGridCover.None);
        m_events.On<GridStateChangeArgs>(e =>
        {
            if (e.rowColData == cell)
            {
                ShowCover(e.eGridCover);
            }
        });
    }

    protected override void OnHide(bool isShutdown, object? userData) => m_events.Clear();

    /// <summary>
    /// Black marks a path-finding cover, and also an uncovered cell that is occupied or has no
    /// data; other cases take the colour of the cover.
    /// </summary>
    private void ShowCover(EGridCover cover) => m_spriteRender.Color =
        cover == EGridCover.PathFind || (cover == EGridCover.None && m_DataGrid is not { isEmpty: true })
            ? new Color(0, 0, 0)
            : AreaCells.Grid.ColorOf(cover);
}
