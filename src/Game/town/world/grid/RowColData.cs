namespace Game.Main1;

/// <summary>A cell of the town grid, or a size or an offset counted in cells.</summary>
public record struct RowColData(int Row, int Col)
{
    /// <summary>What a search answers when it finds no cell.</summary>
    public static readonly RowColData None = new(-1, -1);

    public static RowColData operator +(RowColData a, RowColData b) => new(a.Row + b.Row, a.Col + b.Col);

    public static RowColData operator -(RowColData a, RowColData b) => new(a.Row - b.Row, a.Col - b.Col);

    public readonly bool Equal(RowColData other) => this == other;

    public void Copy(RowColData other) => this = other;

    public readonly bool IsInGrid() => Row >= 0 && Row < GameSetting.GridRowCount && Col >= 0 && Col < GameSetting.GridColCount;

    /// <summary>The cell's centre in the world, whose origin is the grid's top corner.</summary>
    public readonly Vector2 Center() => new(
        (Col - Row) * GameSetting.GridHorizontalWidth,
        -(Row + Col) * GameSetting.GridVerticalHeight - GameSetting.GridVerticalHeight);

    public override readonly string ToString() => $"row:{Row}  col:{Col}";
}
