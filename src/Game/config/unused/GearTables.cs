/*
 * Declares two lookup tables, equipment keyed by equipmentId and gems keyed by gemId, whose rows
 * hold their columns as read and derive nothing from them.
 */
namespace Game.Main1;

/// <summary>A piece of equipment.</summary>
public sealed class TDEquipmentConfig
{
    public int equipmentId { get; init; }
    public string carearId { get; init; } = "";
    public string equipmentType { get; init; } = "";
    public string attributeType { get; init; } = "";
    /// <summary>
    /// Text, like attributeType and forgeMaterial, and this table does not override CompleteRowAdd
    /// to parse it, so a reader has to.
    /// </summary>
    public string attributeValue { get; init; } = "";
    public int gemSlotsCount { get; init; }
    public int canForgeDirectly { get; init; }
    public int preEquipment { get; init; }
    public string forgeMaterial { get; init; } = "";
}

public sealed class TDEquipmentConfigTable()
    : TDTable<TDEquipmentConfigTable, int, TDEquipmentConfig>("EquipmentConfig", row => row.equipmentId);

/// <summary>A gem for a piece of equipment.</summary>
public sealed class TDGemsConfig
{
    public int gemId { get; init; }
    public string gemName { get; init; } = "";
    public string gemType { get; init; } = "";
    public int gemLevel { get; init; }
    /// <summary>
    /// Text as well, unlike the numeric gemLevel beside it.
    /// </summary>
    public string gemAttributeValue { get; init; } = "";
}

public sealed class TDGemsConfigTable() : TDTable<TDGemsConfigTable, int, TDGemsConfig>("GemsConfig", row => row.gemId);
