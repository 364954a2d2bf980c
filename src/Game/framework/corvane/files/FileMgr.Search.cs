namespace Corvane;

/// <summary>Finding files and opening them as streams, for tools; the game itself reads whole files.</summary>
public sealed partial class FileMgr
{
    // Between the package's location and an entry's name in the full path of a packaged file.
    private const string EntryMark = "/!/";

    public string? FindFilePathInternal(string file) => File.Exists(m_streamingAssetsPath + file) ? m_streamingAssetsPath + file : null;

    public string? FindFilePath(string file) => FindFilePathInExteral(file) is { Length: > 0 } path ? path : FindFilePathInternal(file);

    public bool FindResInAppInternal(string path) => m_package?.Exists(path) == true;

    public byte[]? ReadSyncInternal(string path) => ReadDataInAndriodApk(path);

    public byte[] ReadFile(FileInfo fileInfo) => File.ReadAllBytes(fileInfo.FullName);

    /// <summary>Opens a plain file, or a packaged one by the path that <see cref="GetFileInInner"/> gave.</summary>
    public Stream? OpenReadStream(string? absFilePath) => absFilePath?.Contains(EntryMark) == true
        ? OpenStreamInZip(absFilePath)
        : File.Exists(absFilePath) ? File.OpenRead(absFilePath) : null;

    public Stream? OpenStreamInZip(string absPath)
    {
        if (m_package?.ReadAllBytes(absPath.Split(EntryMark)[^1]) is { } bytes)
        {
            return new MemoryStream(bytes, writable: false);
        }

        Log.e("Can't Find File {0}", absPath);
        return null;
    }

    public void GetFileInInner(string fileName, List<string> outResult)
    {
        if (m_package != null)
        {
            GetFileInZip(m_package, fileName, outResult);
        }
    }

    public void GetFileInZip(Package zipFile, string fileName, List<string> outResult) => outResult.AddRange(
        zipFile.Files.Where(file => file.EndsWith(fileName, StringComparison.Ordinal)).Select(file => zipFile.Location + EntryMark + file));
}
