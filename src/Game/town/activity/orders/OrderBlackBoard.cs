namespace Game.Main1;

/// <summary>What is known of the orders from one stay in the town to the next, but is not saved.</summary>
public static class OrderBlackBoard
{
    public const int NoOrder = -1;

    private static readonly Dictionary<int, long> s_spawnTicks = [];

    static OrderBlackBoard() => Statics.OnReset(() =>
    {
        s_spawnTicks.Clear();
        (lastRemoveOrderID, todayRefreshOrderCount) = (NoOrder, 0);
    });

    /// <summary>The order that expired last, until its return has been refused once.</summary>
    public static int lastRemoveOrderID { get; set; } = NoOrder;

    /// <summary>The refreshes since the game was started.</summary>
    public static int todayRefreshOrderCount { get; set; }

    /// <summary>In ticks of the local clock; now, for an order that is not known.</summary>
    public static long GetSpawnOrderTime(int orderID) => s_spawnTicks.GetValueOrDefault(orderID, Clock.Now.Ticks);

    public static void SaveOrderTime(int orderID) => s_spawnTicks[orderID] = Clock.Now.Ticks;

    public static void RemoveOrderTime(int orderID) => s_spawnTicks.Remove(orderID);
}
