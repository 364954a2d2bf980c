namespace Game.Main1;

/// <summary>Marks the cells on which the dragged building would come down: green where it fits, red where it does not.</summary>
public sealed class FootprintMarks : Node
{
    /// <summary>The rim reaches this far beyond a cell, so that it shows around the building's own yard.</summary>
    private const float RimScale = 1.42f;

    private readonly Picture? m_cell = Land.Picture("footprint");

    public FootprintMarks() => SortingOrder = TownOrder.DraggedBuilding - 1;

    protected override void Draw(DrawList list)
    {
        var placement = BuildingGameUtils.BussinessLogic.putBuildingManager;
        var fits = placement.IsPreviewValid;
        DrawCells(list, placement.PreviewCells, RimScale + 0.14f, Color.White);
        DrawCells(list, placement.PreviewCells, RimScale, Color.Hex(fits ? 0x16a84au : 0xd82a24u));
        DrawCells(list, placement.PreviewCells, 0.94f, Color.Hex(fits ? 0x62f08au : 0xff7a6au));
    }

    private void DrawCells(DrawList list, List<RowColData> cells, float scale, Color color)
    {
        for (var i = 0; i < cells.Count && m_cell is not null; i++)
        {
            var at = WorldToLocal(cells[i].Center()) * Screen.PixelsPerUnit;
            list.AddAtOrigin(m_cell, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(at), color);
        }
    }
}
