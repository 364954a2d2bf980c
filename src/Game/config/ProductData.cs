namespace Game.Main1;

/// <summary>So many of one item.</summary>
public readonly record struct ProductData(int itemID, int itemCount)
{
    /// <summary>The "nothing" that an empty production seat hands out.</summary>
    public static ProductData Null => new(-1, -1);

    public bool IsNull() => itemID == -1 || itemCount == -1;
}
