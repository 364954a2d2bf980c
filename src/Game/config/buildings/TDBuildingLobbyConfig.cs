using static Game.Main1.TDConfigUtils;

namespace Game.Main1;

/// <summary>A level of the lobby, which paces the whole game.</summary>
public sealed class TDBuildingLobbyConfig : TDBuildingLevelRow
{
    /// <summary>The recruit seats that open at this level.</summary>
    public string hireSeats { get; init; } = "";

    /// <summary>How many orders may be open at once.</summary>
    public int orderCount { get; init; }

    /// <summary>The timed recruit's draw: profession, diamonds, probability.</summary>
    public string rndCandidateList { get; init; } = "";

    public string orderList { get; init; } = "";

    /// <summary>The monsters that may occupy a lode: enemy id, weight.</summary>
    public string monstersList { get; init; } = "";
}

public sealed class TDBuildingLobbyConfigTable()
    : TDBuildingLevelTable<TDBuildingLobbyConfigTable, TDBuildingLobbyConfig>("BuildingLobbyConfig")
{
    private readonly Dictionary<int, LobbyUpgradData> m_lobbyUpgradDataDic = [];
    private readonly Dictionary<int, List<int>> m_orderDic = [];
    private readonly Dictionary<int, List<LobbyMonsterData>> m_lobbyMonsterDataDic = [];

    public static LobbyUpgradData? GetUpgradBuildingMaterials(int buildingLevel) =>
        S.m_lobbyUpgradDataDic.GetValueOrDefault(buildingLevel);

    public static List<int>? GetOrderListByLobbyLevel(int lobbyLevel) => S.m_orderDic.GetValueOrDefault(lobbyLevel);

    /// <summary>A level without a row has the monsters of level 1.</summary>
    public static List<LobbyMonsterData>? GetMonsterDataByLevel(int lobbyLevel) =>
        S.m_lobbyMonsterDataDic.GetValueOrDefault(lobbyLevel) ?? S.m_lobbyMonsterDataDic.GetValueOrDefault(1);

    protected override void CompleteRowAdd(TDBuildingLobbyConfig row)
    {
        if (!m_lobbyUpgradDataDic.TryAdd(row.buildingLevel, new LobbyUpgradData(ParseProducts(row.upCost), row.upCoinCost)))
        {
            Log.Error("have same lobby level data");
        }

        base.CompleteRowAdd(row);
        ParseOrderData(row);
        ParseLobbyMonsterData(row);
    }

    private void ParseOrderData(TDBuildingLobbyConfig row)
    {
        var orders = ParseEntries(row.orderList, 1, parts => int.Parse(parts[0]), failure => "解析大厅订单数据错误:" + failure.Message);
        if (!m_orderDic.TryAdd(row.buildingLevel, orders))
        {
            m_orderDic[row.buildingLevel].AddRange(orders);
        }
    }

    private void ParseLobbyMonsterData(TDBuildingLobbyConfig row) => m_lobbyMonsterDataDic.TryAdd(row.buildingLevel, ParseEntries(
        row.monstersList,
        2,
        parts => new LobbyMonsterData(int.Parse(parts[0]), ParseFloat(parts[1])),
        failure => "解析大厅怪物数据错误：" + failure.Message,
        stopAtError: true));
}
