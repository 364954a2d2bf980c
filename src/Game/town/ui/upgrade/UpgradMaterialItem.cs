namespace Game.Main1;

/// <summary>A material that an upgrade or a recipe needs, against the warehouse's stock.</summary>
public sealed class UpgradMaterialItem(bool isCompact = false) : CostRow(isCompact)
{
    private ProductData m_productData;

    public void UpdateInfo(ProductData data)
    {
        m_productData = data;
        ShowItem(data.itemID);
        UpdateCountInfo();
    }

    public void UpdateCountInfo()
    {
        var (owned, needed) = (App.saveSystem.GetMaterialCount(m_productData.itemID), m_productData.itemCount);
        ShowCount(owned, needed, CostText.OfMaterial(owned, needed));
    }
}
