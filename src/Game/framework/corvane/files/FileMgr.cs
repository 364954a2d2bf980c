namespace Corvane;

/// <summary>Reads data files by relative path: from the player's <c>Res/</c> folder if it has them, else from the game's package.</summary>
public sealed partial class FileMgr : TSingleton<FileMgr>
{
    private readonly List<string> m_searchDirList = [];
    private string m_streamingAssetsPath = "";
    private Package? m_package;

    public override void OnSingletonInit()
    {
        try
        {
            // The package first: a data folder that cannot be written must not cost the game its tables.
            m_package = Package.Current;
            InitStreamingAssetPath();
            AddSearchPath(FilePath.persistentDataPath4Res);
        }
        catch (Exception failure)
        {
            Log.e("FileMgr OnSingletonInit==》" + failure.Message + "/n" + failure.StackTrace);
        }
    }

    public void InitStreamingAssetPath() => m_streamingAssetsPath = FilePath.streamingAssetsPath;

    public void AddSearchPath(string dir) => m_searchDirList.Add(dir);

    /// <summary>Null, after an error line, when the file is in neither place.</summary>
    public byte[]? ReadSync(string fileRelativePath) => ReadSyncExtenal(fileRelativePath) ?? ReadDataInAndriodApk(fileRelativePath);

    /// <summary>The file's path in the first search folder that has it, or "".</summary>
    public string FindFilePathInExteral(string file) => m_searchDirList.Select(dir => $"{dir}/{file}").FirstOrDefault(File.Exists, "");

    public byte[]? ReadSyncExtenal(string fileRelativePath) => ReadSyncByAbsoluteFilePath(FindFilePathInExteral(fileRelativePath));

    public byte[]? ReadSyncByAbsoluteFilePath(string absoluteFilePath) =>
        File.Exists(absoluteFilePath) ? File.ReadAllBytes(absoluteFilePath) : null;

    /// <summary>Reads from the package alone.</summary>
    public byte[]? ReadDataInAndriodApk(string fileRelativePath)
    {
        var bytes = m_package?.ReadAllBytes(fileRelativePath);
        if (bytes == null)
        {
            Log.e(m_package == null ? "can't open apk" : $"Can't Find File {fileRelativePath}");
        }

        return bytes;
    }

    /// <summary>Unlike reading, this ignores letter case inside the package.</summary>
    public bool FileExists(string fileRelativePath) =>
        FindFilePathInExteral(fileRelativePath) != ""
        || m_package?.Files.Contains(fileRelativePath, StringComparer.OrdinalIgnoreCase) == true;
}
