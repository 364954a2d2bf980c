/*
 * Keeps a running count of seconds towards the next candidate and a saved reference time that lets
 * the count go on after a restart. RestoreRecruitTimer sets both once from OnInit, then OnUpdate
 * feeds UpdateRecruitTimer. Both paths end in AddRecruitMinerData, which may refuse, and otherwise
 * queues a candidate in the save and tries to seat one.
 */
namespace Game.Main1;

// The candidate who comes every ten minutes of wall-clock time, as long as nobody waits and a bed is free.
public sealed partial class LobbyBuildingController
{
    private const int RecruitPeriod = 600;
    private const int DefaultCandidateCost = 20;

    private float m_recruitTimer;

    /// <summary>Walks the level's list, whose weights are probabilities; what they leave of 1 goes to a plain miner.</summary>
    private static LobbyRecruitData CreateLobbyRecruitDataByTimeFromLobbyConfig()
    {
        static LobbyRecruitData Candidate(int profession, int cost) =>
            new() { isTriggerMiner = true, minerProfessionID = profession, costItemType = ERewardType.Diamond, itemCount = cost };

        var level = App.saveSystem.LobbyLevel;
        var roll = Rng.Value;
        var sum = 0f;
        foreach (var entry in TDBuildingLobbyConfigTable.GetData(level)?.rndCandidateList.Split(';') ?? [])
        {
            try
            {
                var parts = entry.Split(',');
                var candidate = Candidate(int.Parse(parts[0]), int.Parse(parts[1]));
                // Added only after both numbers have parsed, so a broken entry leaves the sum
                // alone. With weights 0.3 and 0.2, a roll of 0.25 takes the first entry, 0.45 the
                // second, and 0.8 falls through to the plain miner.
                sum += float.Parse(parts[2]);
                if (roll <= sum)
                {
                    return candidate;
                }
            }
            catch (Exception failure) when (failure is FormatException or OverflowException or IndexOutOfRangeException)
            {
                Log.Error($"解析大厅随机招募矿工数据错误,大厅等级:{level}\n{failure}");
            }
        }

        return Candidate((int)EProfession.Miner, DefaultCandidateCost);
    }

    /// <summary>However long the player was away, the absence brings one candidate at most.</summary>
    private void RestoreRecruitTimer()
    {
        var reference = App.saveSystem.GetRecruitTime();
        if (reference == SaveData.NotSet)
        {
            App.saveSystem.UpdateRecruitTime(Clock.Now.Ticks);
            return;
        }

        var (periods, seconds) = long.DivRem((Clock.Now.Ticks - reference) / TimeSpan.TicksPerSecond, RecruitPeriod);
        m_recruitTimer = seconds;
        if (periods > 0)
        {
            AddRecruitMinerData();
        }

        // Must follow AddRecruitMinerData, which saves the present time; this keeps the started
        // period instead. After 1500 seconds, periods is 2 and the timer 300, so the reference
        // moves on by 1200.
        App.saveSystem.UpdateRecruitTime(reference + periods * RecruitPeriod * TimeSpan.TicksPerSecond);
    }

    private void UpdateRecruitTimer(float seconds)
    {
        m_recruitTimer += seconds;
        if (m_recruitTimer >= RecruitPeriod)
        {
            // Subtracting keeps the overshoot, and a refused candidate still uses up the period.
            m_recruitTimer -= RecruitPeriod;
            AddRecruitMinerData();
        }
    }

    private void AddRecruitMinerData()
    {
        if (!App.saveSystem.IsCanPutMinerToResidential() || GetRecruitPlaceCount() > 0)
        {
            return;
        }

        App.saveSystem.SaveWaitLobbyRecruitMinerData(CreateLobbyRecruitDataByTimeFromLobbyConfig());
        App.saveSystem.UpdateRecruitTime(Clock.Now.Ticks);
        SpawnMinerByWaitingLobbyRecruitData();
    }
}
