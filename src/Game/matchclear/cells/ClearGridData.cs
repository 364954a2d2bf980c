/*
 * Joins a slot of the board to its element's row in the table, and reads the row's numeric flags
 * as booleans. Create looks the element up and parses its type, which GetClearGridType later turns
 * into the class of the cell. The record cannot be changed in place, so a cell that moves replaces
 * its own with a copy.
 */
using System.Diagnostics.CodeAnalysis;

namespace Game.Main1;

/// <summary>A cell's slot, and what its row of the element table says of it.</summary>
public readonly record struct ClearGridData(int row, int col, TDElementConfig m_Td, EClearGridType gridType)
{
    public int id => m_Td.elementId;
    public double hp => m_Td.hard;
    public int DigCount => m_Td.digCount;
    public bool isDrop => m_Td.isAbleToFall != 0;
    public bool isAbleToDig => m_Td.isAbleToDig != 0;
    public bool isAbleToBeMatchTouched => m_Td.isAbleToBeMatchTouched != 0;
    public bool isAbleToBeBoombed => m_Td.isAbleToBeBombed != 0;
    public bool isAbleToBeBoombTouched => m_Td.isAbleToBeBombTouched != 0;
    public Vector2 girdSize => new(MatchClearDefine.Grid_Size);

    /// <summary>Logs an element that has no usable row, and gives null: its slot then stays empty.</summary>
    public static ClearGridData? Create(int row, int col, int id)
    {
        // The type's text must match a member of the enum, capitals included, as TryParse does not
        // ignore case here.
        if (TDElementConfigTable.Find(id) is { } element && Enum.TryParse<EClearGridType>(element.elementType, out var type))
        {
            return new ClearGridData(row, col, element, type);
        }

        Log.Error($"{id} 配置不存在");
        return null;
    }

    /// <summary>
    /// The row fills the upper 32 bits and the column the lower: row 2, column 3 gives 8589934595.
    /// Without the cast to uint, a negative column would overwrite the row's bits.
    /// </summary>
    public long GetCoord() => (long)row << 32 | (uint)col;

    /// <summary>
    /// Keeps the constructors from being trimmed away, since ClearGridTemplates creates these
    /// classes by reflection.
    /// </summary>
    [return: DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)]
    public Type GetClearGridType() => gridType switch
    {
        EClearGridType.Treasure => typeof(ClearTreasureGrid),
        EClearGridType.Props => typeof(ClearPropsGrid),
        EClearGridType.Cage => typeof(ClearCageGrid),
        EClearGridType.Boom => typeof(ClearBoomGrid),
        _ => typeof(ClearNormalGrid),
    };

    public override string ToString() => $"row:{row}  col:{col}";
}
