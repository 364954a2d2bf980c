namespace Game.Main1;

/// <summary>Something that a product card can be dropped on.</summary>
public interface IProductItem
{
    bool StartProduction(TDProductConfig config);
}

/// <summary>The owner of product cards, which hears when one is chosen.</summary>
public interface IProductItemClick
{
    /// <param name="dataList">The materials of the card's recipe.</param>
    void OnItemBtnClick(ProductItem item, List<ProductData> dataList);
}

/// <summary>Makes the panel's background a drop target that stands for the first free slot.</summary>
public sealed class FactoryBgCheck(FactoryPanel factoryPanel) : Component, IProductItem
{
    public bool StartProduction(TDProductConfig config) => factoryPanel.FindFreeProductItemAndStartProduction(config) is not null;
}
