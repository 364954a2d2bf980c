/*
 * Defines the messages by which a fight announces changes of state, phase and attributes, the ends
 * of clips, and attacks. In each class GetGameEvent gives the number of its event, and Create
 * passes that number to Acquire, fills in the payload and returns the message without sending it.
 * Firing is left to the caller.
 */
namespace Game.Main1;

/// <summary>A fighter has entered another state.</summary>
public sealed class PlayerStateArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Nullable because the instance exists before Create fills it; Create itself demands both
    /// objects.
    /// </summary>
    public DataPlayer? dataPlayer;
    public PlayerStateBase? playerStateBase;

    public static int GetGameEvent() => (int)EGameEvent.OnPlayerStateChange;

    public static PlayerStateArgs Create(DataPlayer dataPlayer, PlayerStateBase playerStateBase)
    {
        // Create assigns every payload field after Acquire, so a field added to the class has to
        // be assigned here too, or it would keep whatever value the acquired instance has.
        var args = Acquire<PlayerStateArgs>(GetGameEvent());
        (args.dataPlayer, args.playerStateBase) = (dataPlayer, playerStateBase);
        return args;
    }
}

/// <summary>The fight has entered another phase.</summary>
public sealed class FightGameStateArgs : DefaultArgs, IGameEvent
{
    public EFightGameState fightGameState;

    public static int GetGameEvent() => (int)EGameEvent.OnFightGameStateChange;

    public static FightGameStateArgs Create(EFightGameState fightGameState)
    {
        var args = Acquire<FightGameStateArgs>(GetGameEvent());
        args.fightGameState = fightGameState;
        return args;
    }
}

/// <summary>One of a fighter's attributes has a new value.</summary>
public sealed class AttrValueChangeArgs : DefaultArgs, IGameEvent
{
    public DataPlayer? dataPlayer;
    public EAttrType attrType;
    /// <summary>
    /// The value after the change; the message does not carry the old one, so a listener that needs
    /// the difference must remember it.
    /// </summary>
    public float resultValue;

    public static int GetGameEvent() => (int)EGameEvent.OnPlayerAttrValueChange;

    public static AttrValueChangeArgs Create(DataPlayer dataPlayer, EAttrType attrType, float resultValue)
    {
        var args = Acquire<AttrValueChangeArgs>(GetGameEvent());
        (args.dataPlayer, args.attrType, args.resultValue) = (dataPlayer, attrType, resultValue);
        return args;
    }
}

/// <summary>The clip that a fighter's state started has reached its end.</summary>
public sealed class PlayerAniFinishArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// An id and not the fighter itself; GetPlayerFsmByPlayerID resolves it, and gives null once
    /// the fight has been cleared.
    /// </summary>
    public string playerID = "";
    /// <summary>
    /// The state whose clip ended, which lets a listener compare it with the state the fighter is
    /// in now.
    /// </summary>
    public EPlayerState playerState;

    public static int GetGameEvent() => (int)EGameEvent.OnPlayerAniFinish;

    public static PlayerAniFinishArgs Create(string playerID, EPlayerState playerState)
    {
        var args = Acquire<PlayerAniFinishArgs>(GetGameEvent());
        (args.playerID, args.playerState) = (playerID, playerState);
        return args;
    }
}

/// <summary>A fighter's clip has reached its hit frame.</summary>
public sealed class PlayerAttackArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// The attacker's id; the message names no target.
    /// </summary>
    public string playerID = "";

    public static int GetGameEvent() => (int)EGameEvent.OnPlayerAttack;

    public static PlayerAttackArgs Create(string playerID)
    {
        var args = Acquire<PlayerAttackArgs>(GetGameEvent());
        args.playerID = playerID;
        return args;
    }
}

/// <summary>A fighter has loosed a rain of arrows.</summary>
public sealed class PlayerUseJianYuArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Same payload as PlayerAttackArgs, but a separate event number keeps the two kinds of attack
    /// apart for listeners.
    /// </summary>
    public string playerID = "";

    public static int GetGameEvent() => (int)EGameEvent.OnPlayerUseJianYuAttack;

    public static PlayerUseJianYuArgs Create(string playerID)
    {
        var args = Acquire<PlayerUseJianYuArgs>(GetGameEvent());
        args.playerID = playerID;
        return args;
    }
}
