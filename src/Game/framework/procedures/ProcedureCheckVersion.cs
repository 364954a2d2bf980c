/*
 * Fetches version data when the phase is entered and, if the phase is still current when the
 * answer comes, parses the JSON and logs the newest version beside the local one. An answer that
 * does not force a new game version also hands its download prefix to the resource component.
 */
using System.Text.Json;

namespace Game.Main1;

/// <summary>What an update server says about the newest version.</summary>
public sealed record VersionInfo(
    bool ForceUpdateGame,
    string? LatestGameVersion,
    int InternalGameVersion,
    int InternalResourceVersion,
    string? UpdatePrefixUri,
    int VersionListLength,
    int VersionListHashCode,
    int VersionListZipLength,
    int VersionListZipHashCode);

/// <summary>Asks for the newest version when resources are updatable. No build has an update server yet, so it leads nowhere.</summary>
public sealed class ProcedureCheckVersion : MainGameProcedureBase
{
    private const string VersionUrl = "";

    /// <summary>
    /// The first matching system wins; one that matches none, such as Linux, throws.
    /// </summary>
    public static string GetPlatformPath() =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsMacOS() ? "MacOS"
        : OperatingSystem.IsIOS() ? "IOS"
        : throw new PlatformNotSupportedException($"Platform '{Environment.OSVersion.Platform}' is not supported.");

    /// <summary>
    /// The machine gets control back at the await and may leave this phase before the answer
    /// arrives, hence the check of CurrentState before the answer is used.
    /// </summary>
    protected override async void OnEnter(Fsm<ProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        var response = await Web.SendAsync(VersionUrl, TimeSpan.FromSeconds(30));
        if (response.Error is not null)
        {
            Log.Warning($"Check version failure, error message is '{response.Error}'.");
        }
        else if (fsm.CurrentState == this)
        {
            OnVersionReceived(JsonSerializer.Deserialize(response.Text, GameJson.Default.VersionInfo));
        }
    }

    private static void OnVersionReceived(VersionInfo? version)
    {
        // The JSON literal null ends up here; malformed text makes Deserialize throw instead.
        if (version is null)
        {
            Log.Error("Parse VersionInfo failure.");
            return;
        }

        Log.Info($"Latest game version is '{version.LatestGameVersion} ({version.InternalGameVersion})', " +
            $"local game version is '{AppConfig.AppVersion} ({AppConfig.VersionCode})'.");
        if (!version.ForceUpdateGame)
        {
            // Backslashes become slashes, so a\b turns into a/b; a missing prefix is assigned as
            // null.
            App.Resource.UpdatePrefixUri = version.UpdatePrefixUri?.Replace('\\', '/');
        }
    }
}
