/*
 * Keeps the item table and, beside its rows, a smaller display record for each item, keyed by
 * EItemType. CompleteRowAdd builds the record as a row is added, and the static lookups read it
 * through the shared instance S.
 */
namespace Game.Main1;

/// <summary>A material, a product or a currency.</summary>
public sealed class TDItemConfig
{
    public int itemId { get; init; }
    public string itemName { get; init; } = "";
    public string itemType { get; init; } = "";

    /// <summary>1: a large stock of it brings the order <see cref="scanOrderID"/>.</summary>
    public int isScanRequired { get; init; }

    public int scanOrderID { get; init; }
    public string itemRes { get; init; } = "";
    public string itemDescribe { get; init; } = "";
    public string approachWayDescribe { get; init; } = "";
    public int itemBgLevel { get; init; }
}

public sealed class TDItemConfigTable() : TDTable<TDItemConfigTable, int, TDItemConfig>("ItemConfig", row => row.itemId)
{
    private readonly Dictionary<EItemType, ItemConfigData> m_itemConfigDic = [];

    public static IReadOnlyDictionary<EItemType, ItemConfigData> ItemConfigDic => S.m_itemConfigDic;

    /// <summary>
    /// Gives null for an item that has no row.
    /// </summary>
    public static ItemConfigData? GetItemConfig(EItemType itemType) => ItemConfigDic.GetValueOrDefault(itemType);

    protected override void CompleteRowAdd(TDItemConfig row)
    {
        // The cast does not check that the enum names the id, so an item numbered 500 is still
        // stored, under (EItemType)500, and is found by the same cast.
        var type = (EItemType)row.itemId;
        // If an id repeats, the first row's record stays.
        m_itemConfigDic.TryAdd(type, new(type, row.itemName, EItemClassify.Mineral, row.itemRes, row.itemDescribe, row.itemBgLevel));
    }
}

/// <summary>What a card needs to show an item.</summary>
public sealed record ItemConfigData(
    EItemType itemType, string itemName, EItemClassify itemClassify, string itemRes, string itemDes, int itemBgLevel);
