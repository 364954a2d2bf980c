namespace Game.Main1;

// The video offers' counters start again on each calendar day, as the network sees it. Without network time nothing is reset.
public sealed partial class SaveSystem
{
    private const int EarliestTrueYear = 2000;
    private const float SecondsPastMidnight = 5;
    private static readonly TimeSpan s_netTimeout = TimeSpan.FromSeconds(3);

    /// <summary>The time server's "Date" header, waited for; the minimum date on any failure, and when no server is set.</summary>
    public static DateTime GetNetDateTime()
    {
        var server = ServiceSettings.Current.TimeServer;
        return server != "" && Web.SendAsync(server, s_netTimeout).GetAwaiter().GetResult() is { Error: null, Date: { } date }
            ? Clock.ToLocal(date)
            : DateTime.MinValue;
    }

    /// <summary>Asks on a worker, so that neither the start nor the frame at midnight waits for a slow network.</summary>
    private static async void WithNetDateTime(Action<DateTime> use)
    {
        var netTime = DateTime.MinValue;
        await Workers.Run(() => netTime = GetNetDateTime());
        if (netTime.Year >= EarliestTrueYear)
        {
            use(netTime);
        }
    }

    /// <summary>Runs after the load and at each midnight. It goes by the date, so a timer that runs fast earns no reset.</summary>
    private void CheckNewDay(DateTime netTime)
    {
        // Whole days are compared as numbers, because the stored ticks need not be a valid date.
        if (Data.newDayTimeTicks / TimeSpan.TicksPerDay != netTime.Ticks / TimeSpan.TicksPerDay)
        {
            OnNewDay(netTime);
        }

        CheckDateTimeResetData(netTime);
    }

    private void OnNewDay(DateTime netTime)
    {
        Data.adData.ResetValue();
        Data.newDayTimeTicks = netTime.Ticks;
        Save();
    }

    /// <summary>Arms the timer for the network's next midnight, which a wrong device clock cannot move.</summary>
    private void CheckDateTimeResetData(DateTime netTime)
    {
        var delay = (float)(netTime.Date.AddDays(1) - netTime).TotalSeconds + SecondsPastMidnight;
        App.timerManager.SetTimeout(() => WithNetDateTime(CheckNewDay), delay);
    }
}
