/*
 * Ties one row of the product table to the save, so that a seat pays the materials when a job
 * starts and stores the product when it is collected.
 */
namespace Game.Main1;

/// <summary>A recipe of the product table.</summary>
public sealed class ProcessedProductObject(TDProductConfig configData) : IProductObject
{
    public float ProductionTime => configData.productionTime;

    public int ProductID() => configData.itemId;

    public int ProductCount() => configData.productAmount;

    public bool IsCanProduction()
    {
        var save = App.saveSystem;
        var needed = configData.GetProductNeedMaterialData();
        if (save.FindShortage(needed) is var (itemID, count))
        {
            Log.Info($"材料不足,材料id:{itemID}  所需个数:{count}  剩余个数:{save.GetMaterialCount(itemID)}");
            return false;
        }

        // Reached only when nothing is short, so a refusal leaves the stock untouched.
        save.ReduceMaterials(needed);
        return true;
    }

    public ProductData ReceiveProduct()
    {
        App.saveSystem.AddMaterial(ProductID(), ProductCount());
        return new ProductData(ProductID(), ProductCount());
    }
}
