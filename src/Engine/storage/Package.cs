/*
 * Serves the files of a zip archive by relative path. The constructor indexes the entries and
 * sorts their names, and neither changes afterwards, so lookups need no lock; only decompression
 * takes one. A path that is not there reads as null, while an archive that cannot be opened throws
 * a StartupException.
 */
using System.IO.Compression;

namespace Brackmoor.Engine;

/// <summary>The zip of <c>content/</c> that ships beside the program. Any thread may read it.</summary>
public sealed class Package
{
    private const string FileName = "content.zip";

    /// <summary>
    /// Opened at the first use of Current; a failure is cached and thrown again at each later use.
    /// </summary>
    private static readonly Lazy<Package> s_current = new(() => new Package(Path.Combine(AppContext.BaseDirectory, FileName)));

    private readonly Dictionary<string, ZipArchiveEntry> m_entries;
    private readonly Lock m_lock = new();

    public Package(string location)
    {
        Location = location;
        try
        {
            // Held in memory, so that a rebuild can replace the file under a running game.
            var archive = new ZipArchive(new MemoryStream(File.ReadAllBytes(location)), ZipArchiveMode.Read);
            // Folder entries have an empty Name and are left out.
            m_entries = archive.Entries.Where(entry => entry.Name.Length > 0).ToDictionary(entry => entry.FullName.Replace('\\', '/'));
        }
        catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"游戏的内容「{location}」缺失或已损坏。请重新构建或安装游戏。", exception);
        }

        Files = [.. m_entries.Keys.Order(StringComparer.Ordinal)];
    }

    public static Package Current => s_current.Value;

    public string Location { get; }

    /// <summary>Every file's path relative to <c>content/</c>, with forward slashes, sorted.</summary>
    public IReadOnlyList<string> Files { get; }

    /// <summary>
    /// The match is exact, case included.
    /// </summary>
    public bool Exists(string relativePath) => m_entries.ContainsKey(relativePath);

    public byte[]? ReadAllBytes(string relativePath)
    {
        if (!m_entries.TryGetValue(relativePath, out var entry))
        {
            return null;
        }

        // Length is the uncompressed size, so the buffer fits the whole file.
        var bytes = new byte[entry.Length];
        // The entries share the archive's one stream and its position, which simultaneous reads
        // would disturb.
        lock (m_lock)
        {
            using var stream = entry.Open();
            stream.ReadExactly(bytes);
        }

        return bytes;
    }

    public string? ReadAllText(string relativePath)
    {
        if (ReadAllBytes(relativePath) is not { } bytes)
        {
            return null;
        }

        // The reader drops a byte order mark and assumes UTF-8 without one.
        using var reader = new StreamReader(new MemoryStream(bytes));
        return reader.ReadToEnd();
    }
}
