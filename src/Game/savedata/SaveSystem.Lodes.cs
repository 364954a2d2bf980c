/*
 * Records which miners dig at which lode, where a monster stands, whom the player last chose for a
 * fight, and the running totals of digs and fights. A lode gets its record when a miner or a
 * monster is first put there, and the record stays when they leave. Miners are therefore looked up
 * by searching the lodes, as no miner record is consulted here.
 */
namespace Game.Main1;

// Who digs where, which lodes have a monster, and the totals of digs and fights.
public sealed partial class SaveSystem
{
    public List<LodeData> GetLodeDataList() => Data.lodeDataList;

    public LodeData? FindLodeDataByLodeID(string lodeID) => GetLodeDataList().FindBy(lodeID, lode => lode.id);

    /// <summary>
    /// Searches lode by lode and stops at the first that lists the miner. The out value is null
    /// exactly when the result is null.
    /// </summary>
    public LodeData? FindLodeDataByMinerID(string minerID, out LodeDigData? outDigData)
    {
        foreach (var lode in GetLodeDataList())
        {
            outDigData = FindDigger(lode, minerID);
            if (outDigData != null)
            {
                return lode;
            }
        }

        outDigData = null;
        return null;
    }

    /// <summary>
    /// A lode without a record counts as having no miners.
    /// </summary>
    public int GetLodeMinerCount(string lodeID) => FindLodeDataByLodeID(lodeID)?.allMinerIdList.Count ?? 0;

    /// <summary>The caller has taken the miner off any other lode.</summary>
    public void AddMinerToDigLode(string lodeID, string minerID, int digPositionIndex)
    {
        var lode = FindOrAddLode(lodeID);
        var digger = FindDigger(lode, minerID);
        // A miner already at this lode keeps the one entry, and only the position changes, so a
        // repeated call adds no second digger.
        if (digger == null)
        {
            digger = new LodeDigData { minerID = minerID };
            lode.allMinerIdList.Add(digger);
        }

        digger.digPositionIndex = digPositionIndex;
        Announce(OnAddMinerToDigLodeArgs.Create(lodeID, minerID, digPositionIndex));
    }

    public void RemoveMinerDigLode(string minerID)
    {
        // Does nothing and announces nothing for a miner who is not digging.
        if (FindLodeDataByMinerID(minerID, out _) is { } lode)
        {
            lode.allMinerIdList.RemoveBy(minerID, digger => digger.minerID);
            Announce(OnRemoveMinerToDigLodeArgs.Create(lode.id, minerID));
        }
    }

    public LodeData AddMonsterToLode(int monsterTableID, string lodeID)
    {
        var lode = FindOrAddLode(lodeID);
        lode.monsterTableID = monsterTableID.ToString();
        Announce(OnSpawnMonsterInLodeArgs.Create(lodeID));
        return lode;
    }

    public void RemoveMonsterInLode(string lodeID)
    {
        if (FindLodeDataByLodeID(lodeID) is { } lode)
        {
            // The lode's record and its miners stay; only the monster is taken off.
            lode.monsterTableID = "";
            Save();
        }
    }

    public List<GoToFightChoiceMinerData> GetLastChoiceMinerIDList() => Data.goToFightData.choiceMinerIDList;

    public void UpdateGoToFightPanelLastChoiceMinerData(IEnumerable<GoToFightChoiceMinerData> dataList)
    {
        // The choice is copied into a new list, so later additions to the caller's collection do
        // not reach the save. The entries themselves are shared.
        Data.goToFightData.choiceMinerIDList = [.. dataList];
        Save();
    }

    public bool IsFirstDigLode() => Data.totalDigLodeCount <= 0;

    public int GetTotalDigLodeCount() => Data.totalDigLodeCount;

    /// <summary>
    /// Adds to the total rather than setting a flag; IsFirstDigLode turns false once the total is
    /// above zero.
    /// </summary>
    public void UpdateIsFirstDigLodeFisnished(int count) => Count(ref Data.totalDigLodeCount, count);

    public int GetFightSuccessCount() => Data.totalFightSuccessCount;

    public void UpdateFightSuccessCount(int count) => Count(ref Data.totalFightSuccessCount, count);

    private static LodeDigData? FindDigger(LodeData lode, string minerID) => lode.allMinerIdList.FindBy(minerID, digger => digger.minerID);

    private LodeData FindOrAddLode(string lodeID)
    {
        var lode = FindLodeDataByLodeID(lodeID);
        if (lode == null)
        {
            lode = new LodeData { id = lodeID };
            GetLodeDataList().Add(lode);
        }

        return lode;
    }

    /// <summary>
    /// Takes the counter by reference, so that the totals here and the daily video counters share
    /// one way to add and save.
    /// </summary>
    private void Count(ref int counter, int amount)
    {
        counter = Sum(counter, amount);
        Save();
    }
}
