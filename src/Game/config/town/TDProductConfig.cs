namespace Game.Main1;

/// <summary>The recipe of one item.</summary>
public sealed class TDProductConfig
{
    public int itemId { get; init; }
    public string itemName { get; init; } = "";
    public int productAmount { get; init; }
    public string materialList { get; init; } = "";

    /// <summary>Seconds.</summary>
    public int productionTime { get; init; }

    /// <summary>A new list, which the caller owns.</summary>
    public List<ProductData> GetProductNeedMaterialData() => TDConfigUtils.ParseProducts(materialList);
}

public sealed class TDProductConfigTable() : TDTable<TDProductConfigTable, int, TDProductConfig>("ProductConfig", row => row.itemId);
