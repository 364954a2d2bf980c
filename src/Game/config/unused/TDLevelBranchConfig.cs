/*
 * Holds the side levels as rows keyed by mineId, with no parsing of their own.
 */
namespace Game.Main1;

/// <summary>A side level of the match-clear mode.</summary>
public sealed class TDLevelBranchConfig
{
    public int mineId { get; init; }
    public string mineName { get; init; } = "";
    /// <summary>
    /// Kept as text, like enemyShowUp, enemyList and treasureBoxPool, so whoever reads the level
    /// has to split it.
    /// </summary>
    public string mineralList { get; init; } = "";
    public int foodRequired { get; init; }
    public int isBossLevel { get; init; }
    public string enemyShowUp { get; init; } = "";
    public string enemyList { get; init; } = "";
    public int enemyLevel { get; init; }
    public string treasureBoxPool { get; init; } = "";
}

public sealed class TDLevelBranchConfigTable()
    : TDTable<TDLevelBranchConfigTable, int, TDLevelBranchConfig>("Level_BranchConfig", row => row.mineId);
