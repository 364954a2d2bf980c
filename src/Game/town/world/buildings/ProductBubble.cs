namespace Game.Main1;

/// <summary>The bubble over a workshop that shows a finished product; a tap collects all that is finished.</summary>
public sealed class ProductBubble : Node, IClick
{
    private const int NoMaterial = -1;

    /// <summary>How far the bubble bobs either way, in its pixels.</summary>
    private const float Bob = 7;

    /// <summary>The bubbles that are up; the lodes' signs keep clear of them.</summary>
    private static readonly List<ProductBubble> s_shown = [];

    private readonly Image m_bubble = new(Skin.Bubble);
    private readonly Icon m_materilalIconSR = new(92);
    private int m_currentShowMaterialID = NoMaterial;
    private ProductionBuildingControllerBase? m_controller;

    public ProductBubble() : base(nameof(ProductBubble))
    {
        Add(Collider.Circle(Layer.Bubble, 0.75f));
        m_bubble.Add(m_materilalIconSR.At(0, 14));
        m_bubble.Add(new IdleMotion { Bob = Bob });
        Add(new WorldCanvas { m_bubble });
    }

    static ProductBubble() => Statics.OnReset(s_shown.Clear);

    /// <summary>Adds where each bubble that is up lies on the screen, the whole way that it bobs.</summary>
    public static void AddCover(List<Rect> cover, Camera camera)
    {
        var scale = camera.Magnification / Screen.PixelsPerUnit;
        foreach (var bubble in s_shown)
        {
            var centre = camera.WorldToScreen(bubble.WorldPosition);
            cover.Add(Rect.Around(centre, bubble.m_bubble.Size * scale).Inflate(Bob * scale));
        }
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

    protected override void OnEnable() => s_shown.Add(this);

    protected override void OnDisable() => s_shown.Remove(this);

    private void OnPlaceFinished(int index, ProductionPlace place) =>
        UpdateShowMaterialIcon(place.GetProductObject()?.ProductID() ?? NoMaterial);

    private void OnProductReceived(ProductionPlace place) => HiddleBubble();
}
