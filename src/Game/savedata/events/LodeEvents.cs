/*
 * Defines the payloads for digging and fighting at lodes. They come from the shared pool, so
 * Create has to overwrite each field, and a handler may read them only while Fire is running. Some
 * carry ids, one carries the miner's data object, and two carry just a flag that tells two
 * outcomes of one event apart.
 */
namespace Game.Main1;

/// <summary>A miner has taken a dig position at a lode.</summary>
public sealed class OnAddMinerToDigLodeArgs : DefaultArgs, IGameEvent
{
    public string lodeID = "";
    public string minerID = "";
    /// <summary>
    /// Sent only on arrival; the leaving event has no position, so a handler that must free the
    /// place has to remember it by miner.
    /// </summary>
    public int digPositionIndex;

    public static int GetGameEvent() => (int)EGameEvent.OnAddMinerToDigLode;

    public static OnAddMinerToDigLodeArgs Create(string lodeID, string minerID, int digPositionIndex)
    {
        var args = Acquire<OnAddMinerToDigLodeArgs>(GetGameEvent());
        args.lodeID = lodeID;
        args.minerID = minerID;
        args.digPositionIndex = digPositionIndex;
        return args;
    }
}

/// <summary>A miner has left a lode.</summary>
public sealed class OnRemoveMinerToDigLodeArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Lode and miner are both named, so a handler can ignore events for lodes it does not show.
    /// </summary>
    public string lodeID = "";
    public string minerID = "";

    public static int GetGameEvent() => (int)EGameEvent.OnRemoveMinerDigLode;

    public static OnRemoveMinerToDigLodeArgs Create(string lodeID, string minerID)
    {
        var args = Acquire<OnRemoveMinerToDigLodeArgs>(GetGameEvent());
        args.lodeID = lodeID;
        args.minerID = minerID;
        return args;
    }
}

/// <summary>A monster has occupied a lode.</summary>
public sealed class OnSpawnMonsterInLodeArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Says which lode is taken but nothing about the monster.
    /// </summary>
    public string lodeID = "";

    public static int GetGameEvent() => (int)EGameEvent.OnSpawnMonsterInLode;

    public static OnSpawnMonsterInLodeArgs Create(string lodeID)
    {
        var args = Acquire<OnSpawnMonsterInLodeArgs>(GetGameEvent());
        args.lodeID = lodeID;
        return args;
    }
}

/// <summary>A miner has finished a dig cycle.</summary>
public sealed class OnDigLodeFinishedArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// The caller's own object, so handlers read the miner's state as it is when the event fires.
    /// </summary>
    public MinerData minerData = null!;

    public static int GetGameEvent() => (int)EGameEvent.OnDigLodeFinished;

    public static OnDigLodeFinishedArgs Create(MinerData minerData)
    {
        var args = Acquire<OnDigLodeFinishedArgs>(GetGameEvent());
        args.minerData = minerData;
        return args;
    }
}

/// <summary>The dig speed-up has started or run out.</summary>
public sealed class OnAddDigSpeedTimeArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// True for the start and false for the end. Both arrive under one event id, so a handler has
    /// to branch on this.
    /// </summary>
    public bool isStartDigSpeedUp;

    public static int GetGameEvent() => (int)EGameEvent.OnAddDigSpeedTime;

    public static OnAddDigSpeedTimeArgs Create(bool isStartDigSpeedUp)
    {
        var args = Acquire<OnAddDigSpeedTimeArgs>(GetGameEvent());
        args.isStartDigSpeedUp = isStartDigSpeedUp;
        return args;
    }
}

/// <summary>The fight for a lode is over.</summary>
public sealed class OnFightFinishedArgs : DefaultArgs, IGameEvent
{
    public bool isSuccess;

    public static int GetGameEvent() => (int)EGameEvent.OnFightFinished;

    public static OnFightFinishedArgs Create(bool isSuccess)
    {
        var args = Acquire<OnFightFinishedArgs>(GetGameEvent());
        // Set even when false, since a reused instance may still hold true from an earlier fight.
        // The lode is not named.
        args.isSuccess = isSuccess;
        return args;
    }
}
