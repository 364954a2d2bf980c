using static Game.Main1.TDConfigUtils;

namespace Game.Main1;

/// <summary>A trade that an NPC offers.</summary>
public sealed class TDOrderConfig
{
    public int orderId { get; init; }

    /// <summary>Only one order of a type is open at a time; -1 has no such limit.</summary>
    public int orderType { get; init; }

    public string requirementType { get; init; } = "";
    public int isAdAvailable { get; init; }
    public int requirementId { get; init; }
    public int requirementCount { get; init; }
    public string rewardType { get; init; } = "";

    /// <summary>For an item reward, the draw: item, weight.</summary>
    public string rewardId { get; init; } = "";

    public int rewardCount { get; init; }
    public int orderNPC { get; init; }

    /// <summary>The lowest lobby level at which the random pick draws it.</summary>
    public int lobbyLevel { get; init; }

    /// <summary>Parsed from <see cref="rewardType"/>.</summary>
    public ERewardType RewardType { get; set; }

    /// <summary>Parsed from <see cref="requirementType"/>.</summary>
    public ERewardType RequirementType { get; set; } = ERewardType.Item;
}

public sealed class TDOrderConfigTable() : TDTable<TDOrderConfigTable, int, TDOrderConfig>("OrderConfig", row => row.orderId)
{
    private readonly Dictionary<int, List<TDOrderConfigRewardData>> m_rewards = [];

    /// <summary>Empty for an unknown order.</summary>
    public static List<TDOrderConfigRewardData> GetRewardDataListByID(int orderID) => S.m_rewards.GetValueOrDefault(orderID) ?? [];

    protected override void CompleteRowAdd(TDOrderConfig row)
    {
        if (m_rewards.ContainsKey(row.orderId))
        {
            return;
        }

        row.RewardType = Utils.ToEnum<ERewardType>(row.rewardType);
        row.RequirementType = Utils.ToEnum<ERewardType>(row.requirementType);
        m_rewards.Add(row.orderId, ParseOrderRewardData(row));
    }

    private static List<TDOrderConfigRewardData> ParseOrderRewardData(TDOrderConfig row)
    {
        if (row.RewardType != ERewardType.Item)
        {
            return [new((int)(row.RewardType == ERewardType.Coin ? EItemType.Coin : EItemType.Diamond), row.rewardCount, 0)];
        }

        if (row.rewardId == "")
        {
            Log.Error("订单奖励为空：" + row.orderId);
            return [];
        }

        return ParseEntries(
            row.rewardId,
            2,
            parts => new TDOrderConfigRewardData(int.Parse(parts[0]), row.rewardCount, ParseFloat(parts[1])),
            _ => "解析订单奖励错误：" + row.orderId,
            stopAtError: true);
    }
}

/// <summary>One thing that an order may pay; coins and diamonds, being certain, have weight 0.</summary>
public sealed record TDOrderConfigRewardData(int itemId, int itemCount, float weight);
