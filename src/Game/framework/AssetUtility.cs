/*
 * Builds asset paths from bare names by putting a fixed folder before and an extension after,
 * without checking that the asset exists.
 */
namespace Game.Main1;

/// <summary>The conventional asset path of each kind of asset.</summary>
public static class AssetUtility
{
    public static string GetSceneAsset(string name) => $"Assets/Game/Scenes/{name}.scene";

    /// <summary>
    /// The flag chooses between the binary and the text form: "A" gives Assets/Game/Configs/A.bytes
    /// when true and A.txt when false.
    /// </summary>
    public static string GetConfigAsset(string name, bool fromBytes) => $"Assets/Game/Configs/{name}.{(fromBytes ? "bytes" : "txt")}";

    public static string GetDataTableAsset(string name, bool fromBytes) => $"Assets/Game/DataTables/{name}.{(fromBytes ? "bytes" : "txt")}";

    /// <summary>
    /// The language is read at each call, so a path built before a change of language still points
    /// to the old folder. The text form here is xml, not txt.
    /// </summary>
    public static string GetDictionaryAsset(string name, bool fromBytes) =>
        $"Assets/Game/Localization/{Localization.Language}/Dictionaries/{name}.{(fromBytes ? "bytes" : "xml")}";

    public static string GetFontAsset(string name) => $"Assets/Game/Fonts/{name}.ttf";

    public static string GetMusicAsset(string name) => $"Assets/Game/Music/{name}.mp3";

    public static string GetSoundAsset(string name) => $"Assets/Game/Sounds/{name}.wav";

    public static string GetEntityAsset(string name) => $"Assets/Game/Entities/Prefabs/{name}.prefab";

    public static string GetUIFormAsset(string name) => $"Assets/Game/UI/UIForms/{name}.prefab";

    public static string GetUISoundAsset(string name) => $"Assets/Game/UI/UISounds/{name}.wav";
}
