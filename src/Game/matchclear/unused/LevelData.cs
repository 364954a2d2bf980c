using static Game.Main1.MatchClearDefine;

namespace Game.Main1;

/// <summary>One square of a hand-made level; a <see cref="blockIdx"/> of -1 leaves it empty.</summary>
public sealed class SquareBlocks(int blockIdx, (int Row, int Col) position)
{
    public int blockIdx { get; set; } = blockIdx;
    public (int Row, int Col) position { get; } = position;
    public Picture? GridIcon { get; set; }
}

/// <summary>A hand-made level, which begins as a grid of empty squares.</summary>
public sealed class LevelData
{
    public int levelNum { get; set; }

    /// <summary>Row by row.</summary>
    public List<SquareBlocks> levelSquares { get; } =
        [.. Enumerable.Range(0, Map_Row * Map_Col).Select(index => new SquareBlocks(-1, Math.DivRem(index, Map_Col)))];

    public SquareBlocks? GetBlock(int row, int col) => levelSquares.ElementAtOrDefault(row * Map_Col + col);
}

/// <summary>The asset that holds one level.</summary>
public sealed class LevelContainer
{
    public LevelData? levelData { get; private set; }

    public void SetData(LevelData level) => levelData = level;
}

/// <summary>The asset that holds many levels.</summary>
public sealed class LevelScriptable
{
    public List<LevelData> levels { get; } = [];
}
