using System.Collections.Concurrent;
using EngineLog = Brackmoor.Engine.Log;

namespace Corvane;

/// <summary>Keeps a broken table in the player's <c>Res/</c> folder from taking the place of the packaged one.</summary>
internal static class TableOverride
{
    // Filled on the loader thread, and emptied on the main thread once the player has been told.
    private static readonly ConcurrentQueue<string> s_refused = new();

    static TableOverride() => Statics.OnReset(s_refused.Clear);

    /// <summary>The copies in <c>Res/</c> refused since the last call, as paths inside the data folder.</summary>
    public static List<string> TakeRefused()
    {
        var refused = new List<string>();
        while (s_refused.TryDequeue(out var path))
        {
            refused.Add(path);
        }

        return refused;
    }

    /// <summary>
    /// Parses a table; an override must also have numbers wherever the game reads one. One that lacks columns is taken, and its
    /// fields without a column keep their initial values, as the format has it; a line names what it lacks.
    /// </summary>
    /// <returns>False when the parse failed, or when the override is refused.</returns>
    public static bool Parse(ReadParams job)
    {
        if (Packaged(job.filePath) is not { } packaged)
        {
            return TableReadThreadWork.ReadTable(job.tableInfo, job.fileData);
        }

        var columns = new DataStreamReader(packaged).GetSchemeName();
        var isTaken = DataStreamReader.Strictly(columns, () => TableReadThreadWork.ReadTable(job.tableInfo, job.fileData), out var lacking)
            && IsUsable(job.filePath, job.fileData);
        if (isTaken && lacking.Length > 0)
        {
            var what = lacking.Length == 1 ? "the column" : "the columns";
            EngineLog.Warning($"Res/{job.filePath} lacks {what} {string.Join(", ", lacking)}, so every row reads 0, false or no text there.");
        }

        return isTaken;
    }

    /// <summary>Does nothing when the file that failed was no override.</summary>
    public static void FallBack(TableInfo table, string path)
    {
        if (Packaged(path) is { } packaged)
        {
            EngineLog.Error($"Res/{path} is empty or broken, so the game's own table is used. Mend or remove that file.");
            s_refused.Enqueue($"Res/{path}");
            TableReadThreadWork.ReadTable(table, packaged);
        }
    }

    /// <summary>False for an override that parsed, but has no rows.</summary>
    private static bool IsUsable(string path, byte[]? data)
    {
        if (data is [.., not (byte)'\n'])
        {
            EngineLog.Warning($"Res/{path} does not end in a line feed, so its last line is not read.");
        }

        return new DataStreamReader(data).GetRowCount() > 0;
    }

    private static byte[]? Packaged(string path) => FileMgr.S.FindFilePathInExteral(path) == "" ? null : Package.Current.ReadAllBytes(path);
}
