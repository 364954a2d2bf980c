/*
 * Keeps the list of production jobs in the save tree. A job stores its start as text together with
 * its duration, and nothing here counts down or ends it; callers do that and then remove it by its
 * id. These changes fire no event and only mark the tree for writing.
 */
namespace Game.Main1;

// The jobs in the workshops, which run on the wall clock from their saved start.
public sealed partial class SaveSystem
{
    /// <summary>
    /// Hands out the live list, the same one that jobs are added to and removed from below.
    /// </summary>
    public List<ProductObjectData> GetAllProductObjectData() => Data.productionObjectData.productionObjectDataList;

    /// <summary>
    /// FindAll builds a new list, so removing from it leaves the save alone, while its jobs are the
    /// saved objects themselves.
    /// </summary>
    public List<ProductObjectData> GetProductObjectDataListByBuildingID(string builindgID) =>
        GetAllProductObjectData().FindAll(job => job.buildingID == builindgID);

    public ProductObjectData AddProductionObject(string buildingID, DateTime startTime, IProductObject iproductObject) =>
        AddProductionObject(buildingID, iproductObject.ProductID(), startTime, iproductObject.ProductionTime);

    public ProductObjectData AddProductionObject(string buildingID, int productType, DateTime startTime, float productionTime)
    {
        var job = new ProductObjectData
        {
            productionId = NewId(),
            buildingID = buildingID,
            productID = productType,
            startTime = DateText.Of(startTime),
            productionTime = productionTime,
        };
        GetAllProductObjectData().Add(job);
        Save();
        return job;
    }

    public void UpdateProductionStartTime(ProductObjectData job, DateTime startTime)
    {
        job.startTime = DateText.Of(startTime);
        Save();
    }

    /// <summary>
    /// The |= still runs the removal when the tree is already dirty, and an id that removes nothing
    /// cannot clear an earlier mark.
    /// </summary>
    public void RemoveProductionObject(string productionId) =>
        m_dataIsDirty |= GetAllProductObjectData().RemoveBy(productionId, job => job.productionId);
}
