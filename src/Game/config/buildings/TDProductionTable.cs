using System.Diagnostics.CodeAnalysis;

namespace Game.Main1;

/// <summary>A level of a workshop.</summary>
public abstract class TDProductionLevelRow : TDBuildingLevelRow
{
    /// <summary>The seats that open at this level, counting from 1.</summary>
    public string productSeats { get; init; } = "";

    /// <summary>The items that can be made from this level on.</summary>
    public string productList { get; init; } = "";
}

/// <summary>Any workshop's level table, for code that serves every workshop.</summary>
public interface IProductionTable : IBuildingLevelTable
{
    new IReadOnlyList<TDProductionLevelRow> dataList { get; }

    /// <summary>How many seats the levels open in all.</summary>
    int SeatCount { get; }

    int GetProductSeatUnlockLevel(int index);

    List<int>? GetProductItemData(int buildingLevel);
}

/// <summary>A workshop's level table: also which level opens which seat and which recipe.</summary>
public abstract class TDProductionTable<TTable, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties)] TRow>(string stem) : TDBuildingLevelTable<TTable, TRow>(stem), IProductionTable
    where TTable : TDProductionTable<TTable, TRow>, new()
    where TRow : TDProductionLevelRow, new()
{
    private const int SeatNeverOpens = 99999;
    private const int ProductNeverOpens = 9999;

    private readonly Dictionary<int, int> m_seatLevels = [];
    private readonly Dictionary<int, List<int>> m_levelProducts = [];
    private readonly Dictionary<int, int> m_productLevels = [];

    IReadOnlyList<TDProductionLevelRow> IProductionTable.dataList => dataList;

    public int SeatCount => m_seatLevels.Count;

    public static int GetProductSeatUnlockLevel(int index) => S.m_seatLevels.GetValueOrDefault(index, SeatNeverOpens);

    /// <summary>The products that this very level adds; null if it adds none.</summary>
    public static List<int>? GetProductItemData(int buildingLevel) => S.m_levelProducts.GetValueOrDefault(buildingLevel);

    /// <summary>The last level that lists the product.</summary>
    public static int GetProductUnlockBuildingLevel(int productID) => S.m_productLevels.GetValueOrDefault(productID, ProductNeverOpens);

    int IProductionTable.GetProductSeatUnlockLevel(int index) => GetProductSeatUnlockLevel(index);

    List<int>? IProductionTable.GetProductItemData(int buildingLevel) => GetProductItemData(buildingLevel);

    protected override void CompleteRowAdd(TRow row)
    {
        ParsingUpgradData(row);
        ParaseProductPlaceData(row);
        ParaseProductData(row);
        ParseLobbyRecruitData(row);
    }

    private void ParaseProductPlaceData(TRow row) =>
        TDConfigUtils.ParaseUnlockProductPlaceData(row.productSeats, row.buildingLevel, m_seatLevels, ';');

    private void ParaseProductData(TRow row)
    {
        var products = TDConfigUtils.ParseInts(row.productList);
        foreach (var product in products)
        {
            m_productLevels[product] = row.buildingLevel;
        }

        if (products.Count > 0)
        {
            m_levelProducts.TryAdd(row.buildingLevel, products);
        }
    }
}
