namespace Game.Main1;

/// <summary>Two halves of a name.</summary>
public sealed class TDRandomNameConfig
{
    public string familyName { get; init; } = "";
    public string firstName { get; init; } = "";
}

public sealed class TDRandomNameConfigTable()
    : TDTable<TDRandomNameConfigTable, string, TDRandomNameConfig>("RandomNameConfig", row => row.familyName);

/// <summary>The attributes of a new miner, as a base and a random extra.</summary>
public sealed class TDNewRoleAttributesConfig
{
    public int iD { get; init; }
    public float baseHp { get; init; }
    public float extraHp { get; init; }
    public float baseAtk { get; init; }
    public float extraAtk { get; init; }
    public float baseDef { get; init; }
    public float extraDef { get; init; }
    public float baseAtkSpd { get; init; }
    public float extraAtkSpd { get; init; }
}

public sealed class TDNewRoleAttributesConfigTable()
    : TDTable<TDNewRoleAttributesConfigTable, int, TDNewRoleAttributesConfig>("NewRoleAttributesConfig", row => row.iD);

/// <summary>A number of cleared levels that brings a candidate.</summary>
public sealed class TDMinerFromLevelsConfig
{
    public int levelCountOfCandidate { get; init; }
}

public sealed class TDMinerFromLevelsConfigTable()
    : TDTable<TDMinerFromLevelsConfigTable, int, TDMinerFromLevelsConfig>("MinerFromLevelsConfig", row => row.levelCountOfCandidate);
