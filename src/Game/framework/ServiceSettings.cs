/*
 * Loads the settings on the first read of Current and keeps them in one static field until an
 * assignment or a Statics reset replaces them. Launcher assigns a copy with another time server
 * before it starts the app, and making that copy already triggers the load.
 */
using System.Text.Json;

namespace Game.Main1;

/// <summary>The deployment's service ids, keys and time server, from <c>settings.json</c> beside the program.</summary>
public sealed record ServiceSettings
{
    private static ServiceSettings? s_current;

    static ServiceSettings() => Statics.OnReset(() => s_current = null);

    public static ServiceSettings Current
    {
        get => s_current ??= Load();
        set => s_current = value;
    }

    /// <summary>The address whose "Date" header tells the day; empty for none. <c>$BRACKMOOR_TIME_SERVER</c> overrides the file.</summary>
    public string TimeServer { get; init; } = "";

    public string StoreGameId { get; init; } = "";

    public string CrashReportAppId { get; init; } = "";

    public string AnalyticsKey { get; init; } = "";

    public AdAccount TaptapAds { get; init; } = new();

    public AdAccount HykbAds { get; init; } = new();

    /// <summary>
    /// Falls back to an instance of empty strings when the file is missing, unreadable, malformed
    /// or holds a JSON null, so Current is not null after a failed read. The environment variable
    /// is applied last and so wins over the file, even one that could not be read.
    /// </summary>
    private static ServiceSettings Load()
    {
        var path = System.IO.Path.Combine(AppContext.BaseDirectory, "settings.json");
        var settings = new ServiceSettings();
        try
        {
            settings = JsonSerializer.Deserialize(File.ReadAllText(path), SettingsJson.Default.ServiceSettings) ?? settings;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Warning($"Playing without service settings: {path} cannot be read. {exception.Message}");
        }

        return Environment.GetEnvironmentVariable("BRACKMOOR_TIME_SERVER") is { } server ? settings with { TimeServer = server } : settings;
    }

    public sealed record AdAccount(string AppId = "", string RewardVideoId = "");
}
