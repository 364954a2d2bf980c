namespace Brackmoor.Playtest;

/// <summary>Shares the stock out among the wishes in their order, and works out what must be made and dug for the rest.</summary>
internal sealed class Plan
{
    private readonly Dictionary<int, int> m_setAside = [];
    private readonly Dictionary<int, int> m_onTheWay = [];
    private readonly HashSet<int> m_recipes = [.. Town.Workshops.SelectMany(workshop => workshop.GetCurrentBuildingUnlockProductData())];

    public Plan(IEnumerable<Wish> wishes)
    {
        var seats = Town.Workshops.SelectMany(workshop => workshop.GetProductionPlaceData().Values);
        foreach (var job in seats.Select(seat => seat.productionData))
        {
            if (job is not null && IsUncollected(job) && TDProductConfigTable.Find(job.productID) is { } recipe)
            {
                Add(m_onTheWay, recipe.itemId, recipe.productAmount);
            }
        }

        foreach (var wish in wishes)
        {
            // Every part is provided for, also after one has turned out to be short.
            if (wish.Cost.Count(part => !Provide(part.itemID, part.itemCount, wish)) == 0)
            {
                Affordable.Add(wish);
            }
        }
    }

    /// <summary>The wishes that can be paid for now without robbing an earlier one.</summary>
    public List<Wish> Affordable { get; } = [];

    /// <summary>The batches whose materials are in stock, the most pressing first.</summary>
    public List<TDProductConfig> Batches { get; } = [];

    /// <summary>What must still be dug or earned, by item.</summary>
    public Dictionary<int, int> Lacking { get; } = [];

    /// <summary>The items, at any stage of making, that an urgent wish waits for.</summary>
    public HashSet<int> Urgent { get; } = [];

    /// <summary>The stock that no wish has a use for.</summary>
    public int Spare(int itemID) => Town.Stock(itemID) - m_setAside.GetValueOrDefault(itemID);

    private static bool IsUncollected(ProductObjectData job) =>
        App.saveSystem.GetProductObjectDataListByBuildingID(job.buildingID).Contains(job);

    private static void Add(Dictionary<int, int> counts, int itemID, int count) => counts[itemID] = counts.GetValueOrDefault(itemID) + count;

    /// <returns>Whether all of it was in stock.</returns>
    private bool Provide(int itemID, int count, Wish wish)
    {
        var taken = Math.Min(count, Spare(itemID));
        Add(m_setAside, itemID, taken);
        if (taken == count)
        {
            return true;
        }

        if (wish.IsUrgent)
        {
            Urgent.Add(itemID);
        }

        if (m_recipes.Contains(itemID) && TDProductConfigTable.Find(itemID) is { } recipe)
        {
            Make(recipe, count - taken, wish);
        }
        else
        {
            Add(Lacking, itemID, count - taken);
        }

        return false;
    }

    private void Make(TDProductConfig recipe, int count, Wish wish)
    {
        while (m_onTheWay.GetValueOrDefault(recipe.itemId) < count)
        {
            Add(m_onTheWay, recipe.itemId, recipe.productAmount);
            if (recipe.GetProductNeedMaterialData().Count(part => !Provide(part.itemID, part.itemCount, wish)) == 0)
            {
                Batches.Add(recipe);
            }
        }

        Add(m_onTheWay, recipe.itemId, -count);
    }
}
