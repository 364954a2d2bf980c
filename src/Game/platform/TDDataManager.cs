/*
 * Starts analytics under the build's channel, and gives events with a single value a short form
 * that ends in the same Send call as those with a full dictionary.
 */
namespace Game.Main1;

/// <summary>Starts the analytics service and sends it the game's named events.</summary>
public static class TDDataManager
{
    public static void Init()
    {
        // The enum member's name is what gets sent, as in HYKB and HYKBCustom, so renaming a
        // member changes the reported channel.
        var channelId = ChannelDataManager.GetChannelName().ToString();
        Analytics.EnableBackgroundTracking();
        Analytics.Start(ServiceSettings.Current.AnalyticsKey, channelId, $"{channelId}Custom");
    }

    public static void CustomEvent(string eventID, Dictionary<string, object>? parameters = null) => Analytics.Send(eventID, parameters);

    public static void CustomEvent(string eventID, string eventLabel, string eventValue) => SendOne(eventID, eventLabel, eventValue);

    public static void CustomEvent(string eventID, string eventLabel, int eventValue) => SendOne(eventID, eventLabel, eventValue);

    public static void CustomEvent(string eventID, string eventLabel, float eventValue) => SendOne(eventID, eventLabel, eventValue);

    /// <summary>
    /// The value is boxed as it is, so numbers reach Send as int or float and not as text.
    /// </summary>
    private static void SendOne(string eventID, string label, object value) => CustomEvent(eventID, new() { [label] = value });
}
