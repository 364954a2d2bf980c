/*
 * Keeps one Grid view per cell of an area and paints those whose colour is not white. While the
 * node is enabled, GridStateChangeArgs sets a cell's colour and its place in m_coloured, the list
 * that Draw walks. DataGridManager links views to their records with OnInit and unlinks them with
 * OnDestroyItem.
 */
namespace Game.Main1;

/// <summary>The cell views of one area. Plain grass is part of the scenery, so only the cells that are coloured are drawn.</summary>
public sealed class AreaCells : Node
{
    private static readonly string[] s_sprites = ["grass-a", "grass-b"];

    private readonly Picture?[] m_gridSpriteList = Array.ConvertAll(s_sprites, Land.Picture);
    private readonly Subscriptions m_events = new();
    private readonly List<Grid> m_coloured = [];

    public AreaCells(int areaID) : base("Grid")
    {
        SortingOrder = TownOrder.Cells;
        // An id that is no area gives an empty list, not null.
        Cells = [.. TownAreas.CellsOf(areaID)?.Select(cell => new Grid(cell)) ?? []];
    }

    public List<Grid> Cells { get; }

    public bool IsDrawn { get; set; } = true;

    protected override void OnEnable() => m_events.On<GridStateChangeArgs>(OnGridStateChange);

    protected override void OnDisable() => m_events.Clear();

    protected override void Draw(DrawList list)
    {
        foreach (var cell in m_coloured)
        {
            var at = cell.rowColData;
            // Alternates the two sprites like a chessboard: cell (4, 5) sums to 9 and takes index
            // 1, while its neighbour (4, 6) takes index 0.
            if (IsDrawn && m_gridSpriteList[(at.Row + at.Col) % 2] is { } sprite)
            {
                list.AddAtOrigin(sprite, Matrix3x2.CreateTranslation(at.Center() * Screen.PixelsPerUnit), cell.Color);
            }
        }
    }

    private void OnGridStateChange(GridStateChangeArgs e)
    {
        // Events reach the areas without regard to where the cell lies, so most searches may find
        // nothing. An unlinked view has a null record, which equals no cell.
        if (Cells.Find(cell => cell.GetDataGrid?.rowColData == e.rowColData) is { } changed)
        {
            changed.Color = Grid.ColorOf(e.eGridCover);
            // Removing first keeps a cell from being listed twice when it is coloured again, and
            // drops it when it turns white.
            m_coloured.Remove(changed);
            if (changed.Color != Color.White)
            {
                m_coloured.Add(changed);
            }
        }
    }

    /// <summary>The view of one cell.</summary>
    public sealed class Grid(RowColData cell)
    {
        public RowColData rowColData => cell;

        /// <summary>Null until the area has been unlocked.</summary>
        public DataGrid? GetDataGrid { get; private set; }

        public Color Color { get; set; } = Color.White;

        /// <summary>
        /// Covers other than the first two, PathFind included, come out red.
        /// </summary>
        public static Color ColorOf(EGridCover cover) => cover switch
        {
            EGridCover.None => Color.White,
            EGridCover.NoneBuildingCover => new Color(0, 0, 1),
            _ => new Color(1, 0, 0),
        };

        public static string NameOf(RowColData cell) => $"({cell.Row}:{cell.Col})";

        public void OnInit(DataGrid dataGrid) => GetDataGrid = dataGrid;

        public void OnDestroyItem() => GetDataGrid = null;

        public override string ToString() => NameOf(cell);
    }
}
