/*
 * Picks a language number, turns its code into a prefix and uses that prefix to name the file to
 * read. Init calls CheckLanguageEnvironment, which prefers the number in Prefs to the device's
 * language and passes its code to SetLang; SwitchLanguage stores a new number and takes the same
 * path. GetLanguageMetaData relies on the prefix, so the choice has to come first.
 */
namespace Game.Main1;

/// <summary>Chooses which language's file fills the table. A language is its number in the list of codes.</summary>
public sealed partial class TDLanguageTable
{
    private const string LAN_KEY = "lan_key";
    private const int English = 10;
    /// <summary>
    /// One past the last index of s_codes, which has 42 entries; it must move if a code is added.
    /// </summary>
    private const int Unrecognised = 42;

    /// <summary>
    /// Prefs stores positions in this list, so reordering it would change the language of existing
    /// players. English must stay the index of "en".
    /// </summary>
    private static readonly string[] s_codes =
    [
        "af", "ar", "eu", "be", "bg", "ca", "zh", "cs", "da", "nl", "en", "et", "fo", "fi", "fr", "de", "el", "he", "hu", "is", "id",
        "it", "ja", "ko", "lv", "lt", "nn", "pl", "pt", "ro", "ru", "sr", "sk", "sl", "es", "sv", "th", "tr", "uk", "vi",
        "zh_Hans", "tw_Hant",
    ];

    private static int s_language = Unrecognised;
    private static string s_languagePrefix = "";

    static TDLanguageTable() => Statics.OnReset(() => (s_language, s_languagePrefix) = (Unrecognised, ""));

    public static void Init()
    {
        CheckLanguageEnvironment();
        Log.Info("Init language");
    }

    public static void CheckLanguageEnvironment()
    {
        var stored = Prefs.GetInt(LAN_KEY, -1);
        var language = stored < 0 ? DeviceLanguage() : stored;
        s_language = language == Unrecognised ? English : language;
        if (s_language < s_codes.Length)
        {
            SetLang(s_codes[s_language]);
        }
    }

    public static void SwitchLanguage(int language)
    {
        if (language != s_language)
        {
            Prefs.SetInt(LAN_KEY, language);
            CheckLanguageEnvironment();
        }
    }

    /// <summary>
    /// Keeps what precedes the first underscore: "zh_Hans" gives "zh" and "tw_Hant" gives "tw".
    /// </summary>
    public static void SetLang(string lan) =>
        s_languagePrefix = (lan.IndexOf('_') is > 0 and var cut ? lan[..cut] : lan).ToLowerInvariant();

    public static string FormatTableName(string rawName, string key) => $"{rawName}_{key}";

    /// <summary>Describes the chosen language's file, or the table's own where there is none.</summary>
    public static TDTableMetaData GetLanguageMetaData()
    {
        var name = FormatTableName(metaData.tableName, s_languagePrefix);
        Log.Error(name);
        return FileMgr.S.FileExists(TableHelper.GetTableFilePath(name)) ? metaData with { tableName = name } : metaData;
    }

    // The game runs culture-invariant, so the locale comes from the environment, as in "zh_CN.UTF-8".
    private static int DeviceLanguage()
    {
        // "zh_CN.UTF-8" splits into "zh", "CN" and "UTF-8" and gives "zh_Hans"; "de_DE.UTF-8"
        // falls through to "de", number 15.
        var code = (Environment.GetEnvironmentVariable("LANG") ?? "").Split('_', '.') switch
        {
            ["zh", "TW" or "HK", ..] => "tw_Hant",
            ["zh", "CN" or "SG", ..] => "zh_Hans",
            var parts => parts[0],
        };
        return Array.IndexOf(s_codes, code) is >= 0 and var language ? language : Unrecognised;
    }
}
