namespace Game.Main1;

/// <summary>Marks the cells on which the dragged building would come down: green where it fits, red where it does not.</summary>
public sealed class FootprintMarks : Node
{
    private static readonly Color s_fits = Color.Hex(0x2dff6a);
    private static readonly Color s_blocked = Color.Hex(0xff3b30);

    private readonly Picture? m_cell = Land.Picture("footprint");

    public FootprintMarks() => SortingOrder = TownOrder.Footprint;

    protected override void Draw(DrawList list)
    {
        if (m_cell is null)
        {
            return;
        }

        var placement = BuildingGameUtils.BussinessLogic.putBuildingManager;
        foreach (var cell in placement.PreviewCells)
        {
            var at = WorldToLocal(cell.Center()) * Screen.PixelsPerUnit;
            list.AddAtOrigin(m_cell, Matrix3x2.CreateTranslation(at), placement.IsPreviewValid ? s_fits : s_blocked);
        }
    }
}
