/*
 * Defines the payloads for an order's opening and its end, and for the renewed offer of the dig
 * speed-up. The opening carries the order's data, the end only its id.
 */
namespace Game.Main1;

/// <summary>An order has been opened.</summary>
public sealed class OrderSpawnArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Create sets this on each use; until then a reused instance still refers to an earlier order.
    /// </summary>
    public OrderRewardData orderData = null!;

    public static int GetGameEvent() => (int)EGameEvent.OnOrderSpawn;

    public static OrderSpawnArgs Create(OrderRewardData orderData)
    {
        var args = Acquire<OrderSpawnArgs>(GetGameEvent());
        args.orderData = orderData;
        return args;
    }
}

/// <summary>An order has ended, whether fulfilled, cancelled or expired.</summary>
public sealed class OrderCompleteArgs : DefaultArgs, IGameEvent
{
    /// <summary>
    /// Matches the ended order to what a handler shows; the way it ended is not carried.
    /// </summary>
    public int orderID;

    public static int GetGameEvent() => (int)EGameEvent.OnOrderComplete;

    public static OrderCompleteArgs Create(int orderID)
    {
        var args = Acquire<OrderCompleteArgs>(GetGameEvent());
        args.orderID = orderID;
        return args;
    }
}

/// <summary>The dig speed-up may be offered again.</summary>
public sealed class OnCreateDigSpeedUpOrderArgs : DefaultArgs, IGameEvent
{
    public static int GetGameEvent() => (int)EGameEvent.OnCreateDigSpeedUpOrder;

    public static OnCreateDigSpeedUpOrderArgs Create() => Acquire<OnCreateDigSpeedUpOrderArgs>(GetGameEvent());
}
