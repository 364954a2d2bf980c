/*
 * Builds folder paths by plain concatenation, which is why a folder's closing slash has to be
 * kept: callers append file names directly. Reading one of the writable folder properties creates
 * that folder as a side effect.
 */
namespace Corvane;

/// <summary>The base folders of data files, each ending in a slash; the writable ones are made on first use.</summary>
public static class FilePath
{
    /// <summary>
    /// Naming System alone replaces the default, which would skip hidden entries too.
    /// </summary>
    private static readonly EnumerationOptions s_wholeTree =
        new() { RecurseSubdirectories = true, AttributesToSkip = FileAttributes.System };

    public static string persistentDataPath => DataFolder.Path + "/";

    /// <summary>Files here take the place of the packaged ones.</summary>
    public static string persistentDataPath4Res => GetPersistentPath("Res/");

    public static string persistentDownloadCachePath => GetPersistentPath("Download/");

    public static string persistentDataPath4Photo => GetPersistentPath("Photos/");

    public static string streamingAssetsPath => AppContext.BaseDirectory;

    /// <summary>
    /// The path must bring its own closing slash, since none is added. Creating a folder that
    /// exists does nothing.
    /// </summary>
    public static string GetPersistentPath(string path)
    {
        Directory.CreateDirectory(persistentDataPath + path);
        return persistentDataPath + path;
    }

    public static string GetResPathInPersistentOrStream(string name) =>
        File.Exists(persistentDataPath4Res + name) ? persistentDataPath4Res + name : streamingAssetsPath + name;

    /// <summary>
    /// Drops the last pieces between slashes: "a/b/c" gives "a/b", and "a" with a floor of 2. A
    /// closing slash counts as a piece, so "a/b/" gives "a/b".
    /// </summary>
    public static string GetParentDir(string dir, int floor = 1) => string.Join('/', dir.Split('/').SkipLast(floor));

    /// <summary>
    /// The name may hold the wildcards * and ?. A missing folder throws.
    /// </summary>
    public static void GetFileInFolder(string dirName, string fileName, List<string> outResult) =>
        outResult.AddRange(new DirectoryInfo(dirName).EnumerateFiles(fileName, s_wholeTree).Select(file => file.FullName));

    public static void GetFolderInFolder(string dirName, string fileName, List<string> outResult) =>
        outResult.AddRange(new DirectoryInfo(dirName).EnumerateDirectories(fileName, s_wholeTree).Select(folder => folder.FullName));
}
