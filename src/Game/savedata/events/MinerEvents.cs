/*
 * Defines the payloads for a miner's recruitment, stamina, profession and experience. Apart from
 * the new miner's data and the two levels, they carry at most an id, so handlers look up the
 * current state themselves. Instances are pooled and go back once Fire has run the handlers, so
 * none may be held for later.
 */
namespace Game.Main1;

/// <summary>A miner has joined the town.</summary>
public sealed class RecruitNewMinerArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Carries the whole object, so a handler needs no lookup by id to show the new miner.
    /// </summary>
    public MinerData minerData = null!;

    public static int GetGameEvent() => (int)EGameEvent.OnRecruitNewMiner;

    public static RecruitNewMinerArgs Create(MinerData minerData)
    {
        var args = Acquire<RecruitNewMinerArgs>(GetGameEvent());
        args.minerData = minerData;
        return args;
    }
}

/// <summary>A candidate has left its seat, whether sent away or about to be hired.</summary>
public sealed class GiveUpRecruitNewMinerArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// SaveSystem.RemoveLobbyRecruitMinerData fires this after the candidate has left the seat
    /// list. The payload does not tell a hiring from a dismissal.
    /// </summary>
    public string minerID = "";

    public static int GetGameEvent() => (int)EGameEvent.OnGiveUpRecruitNewMiner;

    public static GiveUpRecruitNewMinerArgs Create(string minerID)
    {
        var args = Acquire<GiveUpRecruitNewMinerArgs>(GetGameEvent());
        args.minerID = minerID;
        return args;
    }
}

/// <summary>A miner has spent or recovered stamina.</summary>
public sealed class OnMinerStaminaChangeArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Spending and recovering look the same here; neither the amount nor the new value is carried.
    /// </summary>
    public string minerID = "";

    public static int GetGameEvent() => (int)EGameEvent.OnMinerStamiaChange;

    public static OnMinerStaminaChangeArgs Create(string minerID)
    {
        var args = Acquire<OnMinerStaminaChangeArgs>(GetGameEvent());
        args.minerID = minerID;
        return args;
    }
}

/// <summary>A miner has been re-trained.</summary>
public sealed class OnChangeProfessionArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// The new profession is not included, so a handler has to read it from the miner.
    /// </summary>
    public string minerID = "";

    public static int GetGameEvent() => (int)EGameEvent.OnChangeProfession;

    public static OnChangeProfessionArgs Create(string minerID)
    {
        var args = Acquire<OnChangeProfessionArgs>(GetGameEvent());
        args.minerID = minerID;
        return args;
    }
}

/// <summary>A miner has gained experience, and perhaps levels.</summary>
public sealed class OnMinerExpChangeArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Compared with currentLevel it shows the levels gained: 3 and 5 mean two at once, while equal
    /// values mean experience only.
    /// </summary>
    public int oldLevel;
    public int currentLevel;
    public string minerID = "";

    public static int GetGameEvent() => (int)EGameEvent.OnMinerExpOrLevelChange;

    public static OnMinerExpChangeArgs Create(int oldLevel, int currentLevel, string minerID)
    {
        var args = Acquire<OnMinerExpChangeArgs>(GetGameEvent());
        args.oldLevel = oldLevel;
        args.currentLevel = currentLevel;
        args.minerID = minerID;
        return args;
    }
}

/// <summary>The energy supply has rested the miners.</summary>
public sealed class OnRecoverFullStamiaArgs : DefaultArgs, IGameEvent
{
    public static int GetGameEvent() => (int)EGameEvent.OnLookADRecoverStamia;

    /// <summary>
    /// There is nothing to fill in, yet an instance is still needed, because Fire delivers it and
    /// then returns it to the pool.
    /// </summary>
    public static OnRecoverFullStamiaArgs Create() => Acquire<OnRecoverFullStamiaArgs>(GetGameEvent());
}
