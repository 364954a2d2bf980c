/*
 * Keeps the table of lode monsters and turns each row's reward text into a list as the row is
 * added, so that a lookup needs no parsing. CompleteRowAdd stores what ParseReward returns, and
 * GetRewardDataByID reads it back through the shared instance S.
 */
using static Game.Main1.TDConfigUtils;

namespace Game.Main1;

/// <summary>A lode monster at one strength.</summary>
public sealed class TDEnemiesConfig
{
    public int id { get; init; }

    /// <summary>Its kind, an <see cref="EProfession"/>.</summary>
    public int enemyId { get; init; }

    public string enemyType { get; init; } = "";
    public string enemyName { get; init; } = "";
    public int attackType { get; init; }

    /// <summary>Hundredths of a world unit.</summary>
    public int attackRange { get; init; }

    public string enemyIcon { get; init; } = "";
    public string iconPosition { get; init; } = "";
    public int skillId { get; init; }
    public int baseHp { get; init; }
    public int baseAtk { get; init; }
    public int baseDef { get; init; }
    public float baseAtkSpd { get; init; }
    public string rewardList { get; init; } = "";
    public int attack { get; init; }
    public string spinePath { get; init; } = "";
    public string spineAnimatorPath { get; init; } = "";
}

public sealed class TDEnemiesConfigTable() : TDTable<TDEnemiesConfigTable, int, TDEnemiesConfig>("EnemiesConfig", row => row.id)
{
    private readonly Dictionary<int, List<EnemyRewardData>> m_rewardDic = [];

    /// <summary>
    /// Takes a row's id, not its enemyId, so two rows of one kind keep separate rewards. An id that
    /// was not added gives null. The list is the stored one, so changing it affects later callers.
    /// </summary>
    public static List<EnemyRewardData>? GetRewardDataByID(int monsterTableID) => S.m_rewardDic.GetValueOrDefault(monsterTableID);

    /// <summary>
    /// If an id repeats, the first row's rewards stay.
    /// </summary>
    protected override void CompleteRowAdd(TDEnemiesConfig row) => m_rewardDic.TryAdd(row.id, ParseReward(row));

    /// <summary>
    /// The order of the parts matters: 301, 2 and 0.5 become two of item 301 with weight 0.5.
    /// </summary>
    private static List<EnemyRewardData> ParseReward(TDEnemiesConfig row) => ParseEntries(
        row.rewardList,
        3,
        parts => new EnemyRewardData(int.Parse(parts[0]), int.Parse(parts[1]), ParseFloat(parts[2])),
        failure => "解析奖励错误：" + failure.Message);
}

/// <summary>One thing that a victory may grant, with its share of the draw.</summary>
public sealed record EnemyRewardData(int itemID, int itemCount, float weight);
