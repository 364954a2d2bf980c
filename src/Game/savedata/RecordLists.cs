namespace Game.Main1;

/// <summary>Searches of the saved lists that capture nothing, so that the town may ask in every frame without allocating.</summary>
internal static class RecordLists
{
    public static T? FindBy<T, TKey>(this List<T> records, TKey key, Func<T, TKey> keyOf) where T : class
    {
        foreach (var record in records)
        {
            if (EqualityComparer<TKey>.Default.Equals(keyOf(record), key))
            {
                return record;
            }
        }

        return null;
    }

    public static int CountWith<T>(this List<T> records, int key, Func<T, int> keyOf)
    {
        var count = 0;
        foreach (var record in records)
        {
            count += keyOf(record) == key ? 1 : 0;
        }

        return count;
    }

    /// <summary>Removes the first record with that key and tells whether there was one.</summary>
    public static bool RemoveBy<T, TKey>(this List<T> records, TKey key, Func<T, TKey> keyOf) where T : class =>
        records.FindBy(key, keyOf) is { } record && records.Remove(record);
}
