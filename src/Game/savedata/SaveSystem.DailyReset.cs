namespace Game.Main1;

// The video offers' counters start again on each calendar day, as the network sees it. Without network time nothing is reset.
public sealed partial class SaveSystem
{
    private const int EarliestTrueYear = 2000;
    private const float SecondsPastMidnight = 5;

    /// <summary>Keeps a device clock that is days behind the network from asking the server in every frame.</summary>
    private const float ShortestMidnightDelay = 30;

    /// <summary>Blocks for up to three seconds; the minimum date when network time cannot be had.</summary>
    public static DateTime GetNetDateTime() => NetworkTime.Ask(Settings.Current.TimeServer);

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

    /// <summary>Runs after a load and at each midnight.</summary>
    private void CheckNewDay() => WithNetDateTime(netTime =>
    {
        // Whole days are compared as numbers, because the stored ticks need not be a valid date.
        if (Data.newDayTimeTicks == SaveData.NotSet || Data.newDayTimeTicks / TimeSpan.TicksPerDay != netTime.Ticks / TimeSpan.TicksPerDay)
        {
            OnNewDay(netTime);
        }

        CheckDateTimeResetData(netTime);
    });

    private void OnNewDay(DateTime netTime)
    {
        Data.adData.ResetValue();
        Data.newDayTimeTicks = netTime.Ticks;
        Save();
    }

    private void CheckDateTimeResetData(DateTime netTime)
    {
        var midnight = Clock.Now.Date.AddDays(1);
        var delay = (float)(midnight - netTime).TotalSeconds + SecondsPastMidnight;
        App.timerManager.SetTimeout(CheckNewDay, Math.Max(delay, ShortestMidnightDelay));
    }
}
