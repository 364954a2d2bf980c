namespace Game.Main1;

/// <summary>The bubble over a workshop that shows a finished product; a tap collects all that is finished.</summary>
public sealed class ProductBubble : Node, IClick
{
    private const int NoMaterial = -1;

    private readonly Icon m_materilalIconSR = new(92);
    private int m_currentShowMaterialID = NoMaterial;
    private ProductionBuildingControllerBase? m_controller;

    public ProductBubble() : base(nameof(ProductBubble))
    {
        Add(Collider.Circle(Layer.Bubble, 0.75f));
        Add(new WorldCanvas { new Image(Skin.Bubble) { m_materilalIconSR.At(0, 14), new IdleMotion { Bob = 7 } } });
    }

    /// <summary>Follows that workshop's seats from now on, or none.</summary>
    public void SetData(ProductionBuildingControllerBase? controller)
    {
        m_controller?.productionPlaceSpawnFinishedAction -= OnPlaceFinished;
        m_controller?.onProductionReciveAction -= OnProductReceived;
        m_controller = controller;
        m_controller?.productionPlaceSpawnFinishedAction += OnPlaceFinished;
        m_controller?.onProductionReciveAction += OnProductReceived;
        HiddleBubble();
        if (controller?.GetFirstFinishedProductionPlace() is { } finished)
        {
            OnPlaceFinished(finished.PlaceIndex(), finished);
        }
    }

    /// <summary>The first product to finish keeps the bubble until it is hidden.</summary>
    public void UpdateShowMaterialIcon(int materialID)
    {
        if (m_currentShowMaterialID == NoMaterial)
        {
            (m_currentShowMaterialID, Active) = (materialID, true);
            m_materilalIconSR.ShowItem(materialID);
            this.PopIn(from: 0.3f);
        }
    }

    public void HiddleBubble() => (m_currentShowMaterialID, Active) = (NoMaterial, false);

    public void ChangeSortOrder(int orderIndex) => SortingOrder = orderIndex;

    public void OnClick()
    {
        if (m_controller is null || BuildingGameUtils.IsBuildingDragged)
        {
            return;
        }

        if (m_controller.ReciveAllProduct())
        {
            HiddleBubble();
        }
        else
        {
            ShowTipsArgs.Create(GameSetting.Tips_warehouseFull).Fire(this);
        }
    }

    private void OnPlaceFinished(int index, ProductionPlace place) =>
        UpdateShowMaterialIcon(place.GetProductObject()?.ProductID() ?? NoMaterial);

    private void OnProductReceived(ProductionPlace place) => HiddleBubble();
}
