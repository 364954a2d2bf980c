using EngineLog = Brackmoor.Engine.Log;

namespace Corvane;

/// <summary>Keeps a broken table in the player's <c>Res/</c> folder from taking the place of the packaged one.</summary>
internal static class TableOverride
{
    /// <summary>False for an override that parsed, but has no rows or is not that table at all.</summary>
    public static bool IsUsable(string path, byte[]? data)
    {
        if (Packaged(path) is not { } packaged)
        {
            return true;
        }

        var file = new DataStreamReader(data);
        if (data is [.., not (byte)'\n'])
        {
            EngineLog.Warning($"Res/{path} does not end in a line feed, so its last line is not read.");
        }

        return file.GetRowCount() > 0 && file.GetSchemeName().Contains(new DataStreamReader(packaged).GetSchemeName()[0]);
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

    private static byte[]? Packaged(string path) => FileMgr.S.FindFilePathInExteral(path) == "" ? null : Package.Current.ReadAllBytes(path);
}
