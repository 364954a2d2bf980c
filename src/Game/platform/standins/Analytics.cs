namespace Game.Main1;

/// <summary>Stands in for the analytics SDK: events go to a file in the data folder and no further.</summary>
public static class Analytics
{
    public const string FileName = "analytics/events.jsonl";

    private static ReportFile? s_file;
    private static bool s_tracksInBackground;

    static Analytics() => Statics.OnReset(() => (s_file, s_tracksInBackground) = (null, false));

    public static void EnableBackgroundTracking() => s_tracksInBackground = true;

    /// <summary>Opens a session. Without a key the service stays off; the key itself is never written down.</summary>
    public static void Start(string appKey, string channelId, string custom)
    {
        s_file = appKey.Length > 0 ? new ReportFile(FileName) : null;
        Send("SessionStart", new() { ["channel"] = channelId, ["custom"] = custom, ["background"] = s_tracksInBackground });
    }

    public static void Send(string eventId, Dictionary<string, object>? parameters) =>
        s_file?.Append(new AnalyticsEvent(Clock.Now, eventId, parameters));
}

/// <summary>A line of the events file.</summary>
public sealed record AnalyticsEvent(DateTime time, string id, Dictionary<string, object>? parameters);
