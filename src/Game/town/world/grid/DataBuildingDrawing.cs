namespace Game.Main1;

/// <summary>The footprint of a kind of building, which is always a full rectangle of cells.</summary>
public sealed class DataBuildingDrawing
{
    public readonly int ID;

    /// <summary>The number of rows and of columns.</summary>
    public readonly RowColData HeightWidthData;

    /// <summary>1 where the footprint covers a cell.</summary>
    public readonly int[,] ShapeData;

    public DataBuildingDrawing(int id, RowColData size)
    {
        ID = id;
        HeightWidthData = size;
        ShapeData = new int[size.Row, size.Col];
        for (var row = 0; row < size.Row; row++)
        {
            for (var col = 0; col < size.Col; col++)
            {
                ShapeData[row, col] = 1;
            }
        }
    }

    /// <summary>Adds the covered cells, row by row, given the one with the smallest row and column.</summary>
    public List<RowColData> AddCellsTo(List<RowColData> cells, RowColData start)
    {
        for (var row = 0; row < HeightWidthData.Row; row++)
        {
            for (var col = 0; col < HeightWidthData.Col; col++)
            {
                if (ShapeData[row, col] == 1)
                {
                    cells.Add(start + new RowColData(row, col));
                }
            }
        }

        return cells;
    }
}

/// <summary>The footprints of all kinds of building, in the order of their table.</summary>
public sealed class DataBuildingDrawingManager
{
    public DataBuildingDrawing[] AllBuildingDrawingDataList { get; } = [.. TDBuildingGeneralConfigTable.dataList.Select(DrawingOf)];

    public DataBuildingDrawing? FindBuildingDrawingByID(int id)
    {
        foreach (var drawing in AllBuildingDrawingDataList)
        {
            if (drawing.ID == id)
            {
                return drawing;
            }
        }

        return null;
    }

    private static DataBuildingDrawing DrawingOf(TDBuildingGeneralConfig row)
    {
        var size = TDConfigUtils.ParseInts(row.buildingSize);
        return new DataBuildingDrawing(row.buildingId, new RowColData(size[0], size[1]));
    }
}
