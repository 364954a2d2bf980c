namespace Game.Main1;

// The video offers' counters start again on each calendar day, as the network sees it. Without network time nothing is reset.
public sealed partial class SaveSystem
{
    private const int EarliestTrueYear = 2000;

    // A server that names a date beyond this is as wrong as one that names none, and its next midnight may not exist.
    private const int LatestTrueYear = 2199;
    private const float SecondsPastMidnight = 5;

    // A window may stay open for days, so a failed request is tried again, but a dead server is not pressed.
    private const float FirstRetrySeconds = 60;
    private const float LongestRetrySeconds = 30 * 60;

    private static readonly TimeSpan s_netTimeout = TimeSpan.FromSeconds(3);

    private bool m_isAskingNetTime;
    private float m_netTimeRetrySeconds = FirstRetrySeconds;

    /// <summary>The time server's "Date" header, waited for; the minimum date on any failure, and when no server is set.</summary>
    public static DateTime GetNetDateTime()
    {
        var server = ServiceSettings.Current.TimeServer;
        return server != "" && Web.SendAsync(server, s_netTimeout).GetAwaiter().GetResult() is { Error: null, Date: { } date }
            && IsTrueYear(date.Year)
            ? Clock.ToLocal(date)
            : DateTime.MinValue;
    }

    private static bool IsTrueYear(int year) => year is >= EarliestTrueYear and <= LatestTrueYear;

    /// <summary>
    /// Runs after the load and at each midnight. It asks on a worker, so that neither the start nor the frame at midnight waits
    /// for a slow network, and one request at a time; after a failure it asks again from a timer, each time after twice the pause.
    /// </summary>
    private async void CheckNewDayByNetwork()
    {
        if (m_isAskingNetTime || ServiceSettings.Current.TimeServer == "")
        {
            return;
        }

        m_isAskingNetTime = true;
        var netTime = DateTime.MinValue;
        await Workers.Run(() => netTime = GetNetDateTime());
        m_isAskingNetTime = false;
        if (!IsTrueYear(netTime.Year))
        {
            App.timerManager.SetTimeout(CheckNewDayByNetwork, m_netTimeRetrySeconds);
            m_netTimeRetrySeconds = Math.Min(m_netTimeRetrySeconds * 2, LongestRetrySeconds);
            return;
        }

        m_netTimeRetrySeconds = FirstRetrySeconds;
        CheckNewDay(netTime);
    }

    /// <summary>It goes by the date, so a timer that runs fast earns no reset.</summary>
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
        App.timerManager.SetTimeout(CheckNewDayByNetwork, delay);
    }
}
