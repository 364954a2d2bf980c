/*
 * Defines the payloads with which SaveSystem reports changed counters and stock. The new value is
 * stored before the event fires, so a handler that reads the save sees the same state. The
 * warehouse warning is the exception: it goes out before the items are stored.
 */
namespace Game.Main1;

/// <summary>Carries the new total of coins.</summary>
public sealed class CoinChangeArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// The total, not the difference: adding 50 to 800 sends 850.
    /// </summary>
    public int coinCount;

    public static int GetGameEvent() => (int)EGameEvent.OnCoinCountChnage;

    public static CoinChangeArgs Create(int coinCount)
    {
        var args = Acquire<CoinChangeArgs>(GetGameEvent());
        args.coinCount = coinCount;
        return args;
    }
}

/// <summary>Carries the new total of diamonds.</summary>
public sealed class DiamondChangeArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Already clamped by Sum, so it is never negative when SaveSystem.AddDiamond sends it.
    /// </summary>
    public int diamondCount;

    public static int GetGameEvent() => (int)EGameEvent.OnDiamondCountChange;

    public static DiamondChangeArgs Create(int diamondCount)
    {
        var args = Acquire<DiamondChangeArgs>(GetGameEvent());
        args.diamondCount = diamondCount;
        return args;
    }
}

/// <summary>Carries the player's new level.</summary>
public sealed class LevelChangeArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// The level reached; a handler that wants the gain must remember the former one.
    /// </summary>
    public int level;

    public static int GetGameEvent() => (int)EGameEvent.OnLevelChange;

    public static LevelChangeArgs Create(int level)
    {
        var args = Acquire<LevelChangeArgs>(GetGameEvent());
        args.level = level;
        return args;
    }
}

/// <summary>Carries the player's new stamina.</summary>
public sealed class StaminaChangeArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// This is the player's own stamina; a miner's has a separate event.
    /// </summary>
    public int stamina;

    public static int GetGameEvent() => (int)EGameEvent.OnStaminaChange;

    public static StaminaChangeArgs Create(int stamina)
    {
        var args = Acquire<StaminaChangeArgs>(GetGameEvent());
        args.stamina = stamina;
        return args;
    }
}

/// <summary>The stock of one item has changed.</summary>
public sealed class MaterialCountChangeArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Names the item only; the handler gets the stock from GetMaterialCount. Coins and diamonds
    /// sent through AddMaterial fire their own events instead.
    /// </summary>
    public int materialID;

    public static int GetGameEvent() => (int)EGameEvent.OnMaterialCountChange;

    public static MaterialCountChangeArgs Create(int materialID)
    {
        var args = Acquire<MaterialCountChangeArgs>(GetGameEvent());
        args.materialID = materialID;
        return args;
    }
}

/// <summary>Items are about to be stored for which the warehouse has no room.</summary>
public sealed class OnWareHouseFullArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// AddMaterial fires this unless the call is forced. With room for 3 and 5 arriving, handlers
    /// still see the old stock, and all 5 are stored afterwards.
    /// </summary>
    public static int GetGameEvent() => (int)EGameEvent.OnWareHouseFull;

    public static OnWareHouseFullArgs Create() => Acquire<OnWareHouseFullArgs>(GetGameEvent());
}
