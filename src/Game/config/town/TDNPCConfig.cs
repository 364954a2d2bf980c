namespace Game.Main1;

/// <summary>Someone who brings orders to town.</summary>
public sealed class TDNPCConfig
{
    public int nPCId { get; init; }
    public string nPCName { get; init; } = "";

    /// <summary>The name of the town entity.</summary>
    public string artRes { get; init; } = "";

    /// <summary>The name of the rig in the order panel.</summary>
    public string npcSpineResPath { get; init; } = "";

    public string iconPosition { get; init; } = "";
}

public sealed class TDNPCConfigTable() : TDTable<TDNPCConfigTable, int, TDNPCConfig>("NPCConfig", row => row.nPCId);
