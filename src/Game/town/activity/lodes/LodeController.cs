namespace Game.Main1;

/// <summary>One lode: what its row allows at the lobby's level, and which of its dig positions the save has given out.</summary>
public sealed class LodeController(TDMineListConfig row, LodeControllerManager manager)
{
    private readonly List<int> m_positionLevels = TDConfigUtils.ParseInts(row.minerCountRequirement);

    public int id => row.mineID;

    /// <summary>The id as the save and the events write it.</summary>
    public string Key { get; } = row.mineID.ToString();

    public TDMineListConfig Row => row;

    /// <summary>Null until the lode is shown.</summary>
    public LodeEntity? lodeEntity { get; private set; }

    public void SetLodeEntity(LodeEntity entity) => lodeEntity = entity;

    public void ClearLodeEntity() => lodeEntity = null;

    public int GetUnlockRequireLobbyLevel() => row.lobbyLevelRequired;

    public bool IsUnlock() => App.saveSystem.LobbyLevel >= row.lobbyLevelRequired;

    public bool IsHaveMonster() => manager.IsHaveMonsterInLode(Key);

    public int GetTotalDigCount() => row.minerCount;

    public int GetUnlockDigCount() => m_positionLevels.Count(level => App.saveSystem.LobbyLevel >= level);

    /// <summary>Includes those who are still on their way.</summary>
    public int GetDigMinerCount() => App.saveSystem.GetLodeMinerCount(Key);

    /// <summary>Leaves it to the caller to ask whether the lode is unlocked.</summary>
    public bool IsHaveDigPosition() => !IsHaveMonster() && GetDigMinerCount() < GetUnlockDigCount();

    public int GetFreeDigPositionCount() => IsUnlock() && IsHaveDigPosition() ? GetUnlockDigCount() - GetDigMinerCount() : 0;

    /// <summary>The lowest free position, or the first when all are taken.</summary>
    public LodeDigPositionData GetLodeDigPositionData()
    {
        var taken = App.saveSystem.FindLodeDataByLodeID(Key)?.allMinerIdList.Select(digger => digger.digPositionIndex);
        var index = Enumerable.Range(0, GetTotalDigCount()).Except(taken ?? []).FirstOrDefault();
        return new LodeDigPositionData(index, GetDigPositionByIndex(index));
    }

    public Vector2 GetDigPositionByIndex(int index) => TDMineListConfigTable.GetDigPosByIndex(Key, index);
}
