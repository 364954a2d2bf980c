/*
 * Holds recruits in two separate lists of the save tree: a waiting queue, taken from the front,
 * and the seated candidates, looked up by building. Taking from the queue does not seat anyone;
 * the caller has to pass the seated record to AddLobbyRecruitMinerData. Only leaving a seat fires
 * an event, while the other changes just mark the tree for writing.
 */
namespace Game.Main1;

// The candidates: first in a queue, then in one of the lobby's seats.
public sealed partial class SaveSystem
{
    private List<LobbyRecruitMinerData> SeatedCandidates => Data.minerData.minderDataInRecruitPlaceList;

    public List<LobbyRecruitMinerData> GetLobbyRecruitMinerDataListById(string buildingID) =>
        SeatedCandidates.FindAll(candidate => candidate.buildingID == buildingID);

    public void AddLobbyRecruitMinerData(LobbyRecruitMinerData data)
    {
        SeatedCandidates.Add(data);
        Save();
    }

    public void UpdateRecruitStartTime(LobbyRecruitMinerData candidate, DateTime startTime)
    {
        candidate.dateTime = DateText.Of(startTime);
        Save();
    }

    /// <summary>Ends a candidate's stay in its seat, whether it is sent away or about to be hired.</summary>
    public bool RemoveLobbyRecruitMinerData(string minderID)
    {
        // The key is the id of the miner inside the record. When nothing matches, no event is
        // fired and the tree is not marked.
        if (!SeatedCandidates.RemoveBy(minderID, candidate => candidate.minerData.id))
        {
            return false;
        }

        Announce(GiveUpRecruitNewMinerArgs.Create(minderID));
        return true;
    }

    public void SaveWaitLobbyRecruitMinerData(LobbyRecruitData? data)
    {
        if (data != null)
        {
            Data.minerData.waitRecruitMinerDataList.Add(data);
            Save();
        }
    }

    public LobbyRecruitData? TakeWaitLobbyRecruitMinerData()
    {
        var queue = Data.minerData.waitRecruitMinerDataList;
        // The list pattern matches only a queue with at least one entry, so an empty one gives
        // null without a save.
        if (queue is not [var oldest, ..])
        {
            return null;
        }

        // Entries join at the end and leave at the front: from A, B the caller gets A, and B is
        // next.
        queue.RemoveAt(0);
        Save();
        return oldest;
    }

    public long GetRecruitTime() => Data.minerData.waitRecruitTimeTick;

    public void UpdateRecruitTime(long tick)
    {
        Data.minerData.waitRecruitTimeTick = tick;
        Save();
    }
}
