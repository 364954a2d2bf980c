/*
 * Cuts names and folders out of paths by text position, without needing the file to exist.
 */
namespace Corvane;

/// <summary>Takes slash-separated paths apart.</summary>
public static class PathHelper
{
    public static string? FileNameWithoutSuffix(string? name) => name?.LastIndexOf('.') is > 0 and int dot ? name[..dot] : name;

    /// <summary>
    /// For example, "ui/icon.png" becomes "ui/icon" and then "icon"; null stays null.
    /// </summary>
    public static string? FullAssetPath2Name(string? fullPath)
    {
        var name = FileNameWithoutSuffix(fullPath);
        return name?.LastIndexOf('/') is > 0 and int slash ? name[(slash + 1)..] : name;
    }

    public static string GetFolderPath(string filePath) => new FileInfo(filePath).DirectoryName + "/";
}
