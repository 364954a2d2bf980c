/*
 * Holds what the level editor works with: for each type of mine, a palette of cells and a list of
 * levels. Callers pick a list by MineType and get the stored list itself, so what they add or
 * remove stays in the data.
 */
namespace Game.Main1;

public enum MineType
{
    CommonMine1001 = 1001,
    CommonMine1002 = 1002,
    CommonMine1003 = 1003,
}

/// <summary>An entry of the level editor's palette.</summary>
public sealed class GridItem_Editor(int id)
{
    public int GridId { get; } = id;
    public Picture? GridIcon { get; set; }
}

/// <summary>The level editor's palette for each type of mine.</summary>
public sealed class GridData_Editor
{
    public List<GridItem_Editor> Blocks_CommonMine1001 { get; } = [];
    public List<GridItem_Editor> Blocks_CommonMine1002 { get; } = [];
    public List<GridItem_Editor> Blocks_CommonMine1003 { get; } = [];

    /// <summary>
    /// A value that is no named MineType, such as 0, falls to the list for 1001 instead of failing.
    /// </summary>
    public List<GridItem_Editor> GetBlocks_CommonMineByType(MineType type) => type switch
    {
        MineType.CommonMine1002 => Blocks_CommonMine1002,
        MineType.CommonMine1003 => Blocks_CommonMine1003,
        _ => Blocks_CommonMine1001,
    };
}

/// <summary>The level editor's levels for each type of mine.</summary>
public sealed class LevelData_Editor
{
    public List<LevelData> listLevel_CommonMine1001 { get; } = [];
    public List<LevelData> listLevel_CommonMine1002 { get; } = [];
    public List<LevelData> listLevel_CommonMine1003 { get; } = [];

    /// <summary>
    /// Uses the same fallback as the palette, so a type finds its cells and its levels under the
    /// same mine.
    /// </summary>
    public List<LevelData> GetLevelData_CommonMineByType(MineType type) => type switch
    {
        MineType.CommonMine1002 => listLevel_CommonMine1002,
        MineType.CommonMine1003 => listLevel_CommonMine1003,
        _ => listLevel_CommonMine1001,
    };

    /// <summary>
    /// The new level starts with all squares empty. The number is not compared with those in the
    /// list, so adding 7 twice gives two levels numbered 7.
    /// </summary>
    public void AddLevelData(MineType type, int levelid) => GetLevelData_CommonMineByType(type).Add(new LevelData { levelNum = levelid });
}
