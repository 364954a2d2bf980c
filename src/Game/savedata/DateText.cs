using System.Globalization;

namespace Game.Main1;

/// <summary>A local time as the saved game writes it, the same in every locale.</summary>
public static class DateText
{
    public static string Of(DateTime time) => time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>An unreadable text counts as long ago, so that whatever waits on it can still finish.</summary>
    public static DateTime Parse(string text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time) ? time : DateTime.UnixEpoch;

    public static double SecondsSince(string text) => (Clock.Now - Parse(text)).TotalSeconds;
}
