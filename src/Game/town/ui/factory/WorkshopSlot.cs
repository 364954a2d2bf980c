namespace Game.Main1;

/// <summary>A slot for a workshop's seat, on which a product card can be dropped.</summary>
public abstract class WorkshopSlot(float height) : SeatSlot<ProductionPlace>(208, height), IProductItem
{
    protected ProductionBuildingControllerBase? Controller { get; private set; }

    public void SetData(int index, ProductionPlace productionPlace, ProductionBuildingControllerBase controller)
    {
        Controller = controller;
        Follow(index, productionPlace);
    }

    public virtual bool StartProduction(TDProductConfig config) =>
        Place is { } place && Controller?.StartProduction(place.PlaceIndex(), config) == true;
}
