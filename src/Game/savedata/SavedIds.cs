namespace Game.Main1;

/// <summary>Says in one line what a saved game names that the tables lack, however often it names it.</summary>
public static class SavedIds
{
    private const int Named = 5;

    /// <summary>A save that names one unknown id a hundred thousand times would otherwise fill the log and push out the start.</summary>
    /// <param name="unknown">Each unknown id, as often as the save names it.</param>
    /// <param name="lead">The error's own words, which the ids follow.</param>
    public static void ReportUnknown<T>(IEnumerable<T> unknown, string lead)
    {
        var all = unknown.ToList();
        if (all.Count == 0)
        {
            return;
        }

        var ids = all.Distinct().ToList();
        var more = ids.Count > Named ? $" and {ids.Count - Named} more" : "";
        Log.Error($"{lead}{string.Join(", ", ids.Take(Named))}{more} (named {all.Count} times in the save)");
    }
}
