using static Game.Main1.TDConfigUtils;

namespace Game.Main1;

/// <summary>A lode: where it lies, who may dig there and what a dig yields.</summary>
public sealed class TDMineListConfig
{
    public int mineID { get; init; }
    public int lobbyLevelRequired { get; init; }
    public int minerCount { get; init; }

    /// <summary>"x,y" in the town.</summary>
    public string lodePosition { get; init; } = "";

    public string digPositionList { get; init; } = "";

    /// <summary>The lobby level that opens each dig position.</summary>
    public string minerCountRequirement { get; init; } = "";

    /// <summary>The draw of a dig: item, weight. What the weights leave short of 1 yields nothing.</summary>
    public string mineList { get; init; } = "";

    /// <summary>"x;y" from the lode.</summary>
    public string barPosition { get; init; } = "";
}

public sealed class TDMineListConfigTable() : TDTable<TDMineListConfigTable, int, TDMineListConfig>("MineListConfig", row => row.mineID)
{
    // Keyed by the id as text, which is how the town and the saved game name a lode.
    private readonly Dictionary<string, Vector2[]> m_digPositions = [];
    private readonly Dictionary<string, List<LodeRewardData>> m_digRewardDic = [];

    public static Vector2 GetDigPosByIndex(string lodeID, int index)
    {
        if (!S.m_digPositions.TryGetValue(lodeID, out var positions))
        {
            Log.Error("没有找到矿脉数据");
            return Vector2.Zero;
        }

        if (index < 0 || index >= positions.Length)
        {
            Log.Error("index 错误");
            return Vector2.Zero;
        }

        return positions[index];
    }

    public static List<LodeRewardData>? GetLodeRewardDataList(string lodeID) => S.m_digRewardDic.GetValueOrDefault(lodeID);

    protected override void CompleteRowAdd(TDMineListConfig row)
    {
        var id = row.mineID.ToString();
        if (!m_digPositions.ContainsKey(id))
        {
            m_digPositions.Add(id, ParseDigPosition(row));
            m_digRewardDic.Add(id, ParseDigReward(row));
        }
    }

    private static Vector2[] ParseDigPosition(TDMineListConfig row) =>
        Array.ConvertAll(row.digPositionList.Split(';'), point => ParsePoint(point, ','));

    private static List<LodeRewardData> ParseDigReward(TDMineListConfig row) => ParseEntries(
        row.mineList,
        2,
        parts => new LodeRewardData(int.Parse(parts[0]), ParseFloat(parts[1])),
        failure => "解析挖掘奖励错误:" + failure.Message);
}

/// <summary>An item that a dig may yield, with its share of the draw.</summary>
public sealed record LodeRewardData(int rewardID, float weight);
