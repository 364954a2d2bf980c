namespace Game.Main1;

/// <summary>Says in one line what a saved game names that the tables lack, naming each id once, however often the save names it.</summary>
public static class SavedIds
{
    // Long enough for any id of the tables, or a miner's with its profession; a longer text need not fill the log.
    private const int LongestId = 48;

    /// <summary>
    /// An id named once gives the error's own line: the lead and the id. Each id that the save names again says how often, and the other
    /// ids follow in the same line, so that a save that names unknown ids by the hundred keeps the log small and the start in it.
    /// </summary>
    /// <param name="unknown">Each unknown id, as often as the save names it.</param>
    /// <param name="lead">The error's own words, which the ids follow.</param>
    public static void ReportUnknown<T>(IEnumerable<T> unknown, string lead)
    {
        var named = unknown.CountBy(id => Shorten($"{id}")).ToList();
        if (named.Count > 0)
        {
            Log.Error(lead + string.Join("、", named.Select(id => id.Value == 1 ? id.Key : $"{id.Key}（存档里共 {id.Value} 处）")));
        }
    }

    private static string Shorten(string id) => id.Length <= LongestId ? id : id[..LongestId] + "…";
}
