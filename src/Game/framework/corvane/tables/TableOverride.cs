using EngineLog = Brackmoor.Engine.Log;

namespace Corvane;

/// <summary>Keeps a broken table in the player's <c>Res/</c> folder from taking the place of the packaged one.</summary>
internal static class TableOverride
{
    /// <summary>Parses a table; an override must also have the columns that the game reads, and numbers wherever it reads one.</summary>
    /// <returns>False when the parse failed, or when the override is refused.</returns>
    public static bool Parse(ReadParams job)
    {
        if (Packaged(job.filePath) is not { } packaged)
        {
            return TableReadThreadWork.ReadTable(job.tableInfo, job.fileData);
        }

        var columns = new DataStreamReader(packaged).GetSchemeName();
        return DataStreamReader.Strictly(columns, () => TableReadThreadWork.ReadTable(job.tableInfo, job.fileData))
            && IsUsable(job.filePath, job.fileData, packaged);
    }

    /// <summary>Does nothing when the file that failed was no override.</summary>
    public static void FallBack(TableInfo table, string path)
    {
        if (Packaged(path) is { } packaged)
        {
            EngineLog.Error($"Res/{path} is empty or broken, so the game's own table is used. Mend or remove that file.");
            TableReadThreadWork.ReadTable(table, packaged);
        }
    }

    /// <summary>False for an override that parsed, but has no rows or is not that table at all.</summary>
    private static bool IsUsable(string path, byte[]? data, byte[] packaged)
    {
        var file = new DataStreamReader(data);
        if (data is [.., not (byte)'\n'])
        {
            EngineLog.Warning($"Res/{path} does not end in a line feed, so its last line is not read.");
        }

        return file.GetRowCount() > 0 && file.GetSchemeName().Contains(new DataStreamReader(packaged).GetSchemeName()[0]);
    }

    private static byte[]? Packaged(string path) => FileMgr.S.FindFilePathInExteral(path) == "" ? null : Package.Current.ReadAllBytes(path);
}
