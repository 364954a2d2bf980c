namespace Game.Main1;

/// <summary>A match-clear level.</summary>
public sealed class TDLevelMainConfig
{
    public int mineId { get; init; }
    public string mineName { get; init; } = "";

    /// <summary>The draw of a new cell: element, probability.</summary>
    public string mineralList { get; init; } = "";

    /// <summary>The strength to start with.</summary>
    public int foodRequired { get; init; }

    public int isBossLevel { get; init; }

    /// <summary>A monster shows up once the strength has fallen to this.</summary>
    public int enemyShowUp { get; init; }

    public string enemyList { get; init; } = "";
    public int enemyLevel { get; init; }
    public string treasureBoxRewardPool { get; init; } = "";
    public int lobbyLevelRequired { get; init; }
}

public sealed class TDLevelMainConfigTable()
    : TDTable<TDLevelMainConfigTable, int, TDLevelMainConfig>("Level_MainConfig", row => row.mineId)
{
    // Each element's range of a roll of 0 to 99 begins where the one before it ends.
    private readonly List<(string element, int high)> m_pickRanges = [];

    /// <summary>Makes that level's minerals the ones that <see cref="GetVeinsGridRandomID"/> draws.</summary>
    public static void SetGridTypeRandomDic(int curVeinsId)
    {
        var ranges = S.m_pickRanges;
        ranges.Clear();
        var sum = 0;
        foreach (var entry in GetData(curVeinsId)?.mineralList.Split(';') ?? [])
        {
            if (entry.Split(',') is [var element, var probability, ..] && !ranges.Exists(range => range.element == element))
            {
                sum += (int)(double.Parse(probability) * 100);
                ranges.Add((element, sum));
            }
        }
    }

    /// <summary>The element of a new cell; a roll beyond the ranges gives the first mineral.</summary>
    public static int GetVeinsGridRandomID()
    {
        var roll = Rng.Range(0, 100);
        foreach (var (element, high) in S.m_pickRanges)
        {
            if (roll < high)
            {
                return int.Parse(element);
            }
        }

        if (S.m_pickRanges.Count > 0)
        {
            return int.Parse(S.m_pickRanges[0].element);
        }

        Log.Error("未找到合适的矿物种类");
        return 0;
    }

    /// <summary>Draws a monster of the level, reading each entry's number as a share of 1.</summary>
    public static EnemyConfigInfo? GetEnemyConfigInfo(int mineId)
    {
        if (Find(mineId) is not { } level)
        {
            return null;
        }

        var roll = Rng.Range(0, 100);
        var sum = 0f;
        foreach (var entry in level.enemyList.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split(',');
            var low = sum * 100;
            sum += parts.Length > 1 ? TDConfigUtils.ParseFloat(parts[1]) : 0;
            if (parts.Length == 1 || (low < roll && roll <= sum * 100))
            {
                return new EnemyConfigInfo(int.Parse(parts[0]), level.enemyLevel);
            }
        }

        return null;
    }
}

/// <summary>A monster drawn for a match-clear level.</summary>
public sealed record EnemyConfigInfo(int enemyId, int level);
