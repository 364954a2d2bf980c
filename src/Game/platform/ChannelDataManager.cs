/*
 * Fixes the distribution channel of the build and answers questions about its settings. The
 * getters read the record that Current finds in m_channelDic under m_channelName, so changing that
 * one field switches the package name, login button, ad ids and private file name together.
 */
namespace Game.Main1;

public enum EChannelName
{
    Default = 0,
    Taptap = 1,
    HYKB = 2,
}

/// <summary>What differs from one distribution channel to the next.</summary>
public sealed record ChannelData(
    string packageName, string loginPanelBtnName, string csjADAppID, string csjADRewardVideoID, string privateCSFileName);

/// <summary>The distribution channel of this build, and the settings of every channel.</summary>
public static class ChannelDataManager
{
    /// <summary>
    /// The value must have an entry in m_channelDic, or the getters that read Current throw.
    /// </summary>
    public static readonly EChannelName m_channelName = EChannelName.HYKB;

    /// <summary>
    /// Filled once, when the class is first used, so ServiceSettings.Current must be ready by then
    /// and later changes to it are not picked up.
    /// </summary>
    public static readonly IReadOnlyDictionary<EChannelName, ChannelData> m_channelDic = CreateChannels(ServiceSettings.Current);

    private static ChannelData Current => m_channelDic[m_channelName];

    public static EChannelName GetChannelName() => m_channelName;

    public static string GetLoginPanelBtnName() => Current.loginPanelBtnName;

    public static string GetPackageName() => Current.packageName;

    public static string GetADAppID() => Current.csjADAppID;

    public static string GetRewardVideoID() => Current.csjADRewardVideoID;

    public static string GetPrivateFileName() => Current.privateCSFileName;

    private static Dictionary<EChannelName, ChannelData> CreateChannels(ServiceSettings settings)
    {
        var (tapAds, hykbAds) = (settings.TaptapAds, settings.HykbAds);
        var taptap = new ChannelData(
            "Tovrek.com.brackmoor", "Tap登录", tapAds.AppId, tapAds.RewardVideoId, "AndroidPostBuildProcessor_Tap");
        // Default copies the Taptap record and replaces only the button's text, so a change to
        // Taptap's package or ads reaches both.
        return new()
        {
            [EChannelName.Default] = taptap with { loginPanelBtnName = "登录" },
            [EChannelName.Taptap] = taptap,
            [EChannelName.HYKB] = new(
                "Tovrek.com.brackmoor.kw", "快玩登录", hykbAds.AppId, hykbAds.RewardVideoId, "AndroidPostBuildProcessor_HYKB"),
        };
    }
}
