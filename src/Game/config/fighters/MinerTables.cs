namespace Game.Main1;

/// <summary>The experience that a miner needs to rise into a level from the one below.</summary>
public sealed class TDRoleExpConfig
{
    public int level { get; init; }
    public int exp { get; init; }
}

public sealed class TDRoleExpConfigTable() : TDTable<TDRoleExpConfigTable, int, TDRoleExpConfig>("RoleExpConfig", row => row.level);

/// <summary>A name for a new miner.</summary>
public sealed class TDTheNameConfig
{
    public int id { get; init; }
    public string fullName { get; init; } = "";
}

public sealed class TDTheNameConfigTable() : TDTable<TDTheNameConfigTable, int, TDTheNameConfig>("TheNameConfig", row => row.id);
