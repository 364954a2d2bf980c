namespace Game.Main1;

// Between world positions and cells.
public static partial class BuildingGameUtils
{
    /// <summary>The cell under a point: a coordinate is -1 beyond an upper edge, and clamped beyond the lower ones.</summary>
    public static RowColData WorldPosChangeToRowColData(Vector2 worldPos)
    {
        static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

        // Solves worldPos = row * rowStep + col * colStep.
        var rowStep = Vector2.Normalize(GameSetting.LeftDir) * GameSetting.GridWidth;
        var colStep = Vector2.Normalize(GameSetting.RightDir) * GameSetting.GridWidth;
        var row = Cross(worldPos, colStep) / Cross(rowStep, colStep);
        var col = Cross(worldPos, rowStep) / Cross(colStep, rowStep);
        return row >= 0 && col >= 0
            ? new RowColData(Math.Min((int)row, LastRow), Math.Min((int)col, LastCol))
            : new RowColData(row >= 0 ? (int)row : -1, col >= 0 ? (int)col : -1);
    }

    /// <summary>Through the main camera.</summary>
    public static Vector2 ScreenToWorld(Vector2 screenPos) => Camera.Main?.ScreenToWorld(screenPos) ?? Vector2.Zero;

    public static RowColData MousePosToRowColData() => WorldPosChangeToRowColData(ScreenToWorld(Input.Position));

    public static Vector2 CalcGridListCenterPos(List<RowColData> cells)
    {
        var sum = Vector2.Zero;
        foreach (var cell in cells)
        {
            sum += cell.Center();
        }

        return sum / cells.Count;
    }

    private static int LastRow => GameSetting.GridRowCount - 1;

    private static int LastCol => GameSetting.GridColCount - 1;
}
