namespace Game.Main1;

/// <summary>The hired miners and the candidates on their way to being hired.</summary>
public sealed class ModuleMinerData
{
    public List<LobbyRecruitMinerData> minderDataInRecruitPlaceList = [];
    public List<MinerData> minerDataList = [];

    /// <summary>The candidates who wait for a free seat, oldest first.</summary>
    public List<LobbyRecruitData> waitRecruitMinerDataList = [];

    /// <summary>When the lobby's current candidate period began.</summary>
    public long waitRecruitTimeTick = SaveData.NotSet;
}

/// <summary>A candidate in one of the lobby's seats; with a place of -1 it introduces a hired miner to its entity.</summary>
public sealed class LobbyRecruitMinerData
{
    public string buildingID = "";
    public int placeIndex;

    /// <summary>When the candidate took the seat, as a <see cref="DateText"/>.</summary>
    public string dateTime = "";
    public float recruitTime;
    public MinerData minerData = new();
}

/// <summary>A piece of a miner's equipment, which is never saved.</summary>
public sealed class EquipmentData
{
    public int equipmentType;
    public int level;
    public int hp;
    public int attack;
    public int def;
    public int attackSpeed;
}

/// <summary>Orders miners for display: the higher level first, then the earlier hired.</summary>
public sealed class SortMiner : IComparer<MinerData>, IReference
{
    public int Compare(MinerData? x, MinerData? y)
    {
        ArgumentNullException.ThrowIfNull(x);
        ArgumentNullException.ThrowIfNull(y);
        return x.level != y.level ? y.level.CompareTo(x.level) : x.recruitTime.CompareTo(y.recruitTime);
    }

    public void Clear()
    {
    }
}
