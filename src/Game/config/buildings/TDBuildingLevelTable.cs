using System.Diagnostics.CodeAnalysis;

namespace Game.Main1;

/// <summary>The columns that every kind of building has per level; the costs are those of reaching the level.</summary>
public abstract class TDBuildingLevelRow
{
    public int buildingLevel { get; init; }
    public int lobbyLevelRequirement { get; init; }
    public string upCost { get; init; } = "";
    public int upCoinCost { get; init; }

    /// <summary>1: reaching the level brings a candidate of profession <see cref="candidateID"/> to the lobby.</summary>
    public int hasCandidate { get; init; }

    public int candidateID { get; init; }
    public string upgradeDsc { get; init; } = "";
}

/// <summary>Any building's level table, for code that serves every kind.</summary>
public interface IBuildingLevelTable
{
    IReadOnlyList<TDBuildingLevelRow> dataList { get; }

    TDBuildingLevelRow? GetData(int buildingLevel);

    TDConfigUpgradBuildingConditionsData? GetUpgradDataByBuildingLevel(int buildingLevel);

    LobbyRecruitData? GetLobbyRecruitData(int level);
}

/// <summary>A table of one row per building level, with each level's price and recruit trigger.</summary>
public abstract class TDBuildingLevelTable<TTable, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] TRow>(string stem)
    : TDTable<TTable, int, TRow>(stem, row => row.buildingLevel), IBuildingLevelTable
    where TTable : TDBuildingLevelTable<TTable, TRow>, new()
    where TRow : TDBuildingLevelRow, new()
{
    private readonly Dictionary<int, TDConfigUpgradBuildingConditionsData> m_upgradDataDic = [];
    private readonly Dictionary<int, LobbyRecruitData> m_lobbyRecruitDataDic = [];

    IReadOnlyList<TDBuildingLevelRow> IBuildingLevelTable.dataList => dataList;

    public static TDConfigUpgradBuildingConditionsData? GetUpgradDataByBuildingLevel(int buildingLevel) =>
        S.m_upgradDataDic.GetValueOrDefault(buildingLevel);

    public static LobbyRecruitData? GetLobbyRecruitData(int level) => S.m_lobbyRecruitDataDic.GetValueOrDefault(level);

    TDBuildingLevelRow? IBuildingLevelTable.GetData(int buildingLevel) => GetData(buildingLevel);

    TDConfigUpgradBuildingConditionsData? IBuildingLevelTable.GetUpgradDataByBuildingLevel(int buildingLevel) =>
        GetUpgradDataByBuildingLevel(buildingLevel);

    LobbyRecruitData? IBuildingLevelTable.GetLobbyRecruitData(int level) => GetLobbyRecruitData(level);

    protected override void CompleteRowAdd(TRow row)
    {
        ParsingUpgradData(row);
        ParseLobbyRecruitData(row);
    }

    protected void ParsingUpgradData(TRow row)
    {
        var conditions = TDConfigUtils.ParaseUpgradConditionData(row.upCost, ';', ',');
        conditions.lobbyLevel = row.lobbyLevelRequirement;
        conditions.coin = row.upCoinCost;
        m_upgradDataDic.TryAdd(row.buildingLevel, conditions);
    }

    protected void ParseLobbyRecruitData(TRow row) => m_lobbyRecruitDataDic.TryAdd(
        row.buildingLevel, new LobbyRecruitData { isTriggerMiner = row.hasCandidate == 1, minerProfessionID = row.candidateID });
}
