using System.Text.Json;

namespace Game.Main1;

/// <summary>The build's version and switches; the defaults are those of a test build.</summary>
public sealed record AppConfigData(string appVersion = "1.0.0", int versionCode = 0, bool isRelease = false, bool isOpenGuide = false);

/// <summary>The build's switch board, read from the package on first use and never written.</summary>
public static class AppConfig
{
#if DEBUG
    private const string Resource = "AppConfig.debug.json";
#else
    private const string Resource = "AppConfig.json";
#endif

    private static AppConfigData? s_appConfigData;

    static AppConfig() => Statics.OnReset(() => s_appConfigData = null);

    public static AppConfigData AppConfigData => s_appConfigData ??= Parse(Package.Current.ReadAllText(Resource));

    public static string AppVersion => AppConfigData.appVersion;

    public static int VersionCode => AppConfigData.versionCode;

    public static bool IsRelease => AppConfigData.isRelease;

    public static bool IsOpenGuide => AppConfigData.isOpenGuide;

    /// <summary>Takes this text in place of the packaged one; null stands for a missing resource.</summary>
    public static void Use(string? json) => s_appConfigData = Parse(json);

    private static AppConfigData Parse(string? json) => (json is null ? null : JsonSerializer.Deserialize(json, GameJson.Default.AppConfigData)) ?? new();
}
