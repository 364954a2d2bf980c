namespace Game.Main1;

/// <summary>The courtiers and craftsmen who bring orders.</summary>
public enum ENPCName
{
    CaiZhengDaChen = 101,
    JiaoHuang = 102,
    JunBeiDaChen = 103,
    NvWang = 104,
    TieJiang = 105,
}

/// <summary>Someone who strolls about the town for as long as their order is open; a tap opens the order.</summary>
public sealed partial class EntityNPC : BuildGameEntityBaseLogic
{
    private const float CameraSpeed = 10;
    private const float AlphaWhilePlacing = 0.5f;

    private readonly ENPCName m_eNPCName;
    private BuildNPCFsm? m_npcFsm;

    public int OrderID { get; private set; }

    private static bool IsPlacingBuilding =>
        BuildingGameUtils.buildingGameFsm.GetBuildingGameState() == EBuildingGameState.DragingBuilding;

    public int GetNPCID() => (int)m_eNPCName;

    public Skeleton GetAnimator() => m_skelton;

    public void SetOrderLayer(int order) => SortingOrder = order;

    /// <summary>The figure is drawn facing left.</summary>
    public void FaceToTargetDir(Vector2 targetPos) =>
        m_skelton.Scale = new Vector2(targetPos.X > Position.X ? -FigureScale : FigureScale, FigureScale);

    public void ChangeAlpha(float alpha) => Alpha = alpha;

    public override void OnClick()
    {
        base.OnClick();
        if (IsPlacingBuilding || App.cameraGroup is not { } cameras)
        {
            return;
        }

        var orderID = OrderID;
        App.ShowHiddleTopMask(true);
        cameras.MoveCameraToTargetPos(Position, OpenOrder, CameraSpeed);

        void OpenOrder()
        {
            // The order may have expired while the camera was on its way.
            if (App.saveSystem.GetOrderDataByID(orderID) is not null)
            {
                OrderManager.OpenPanelOf(orderID);
            }

            App.ShowHiddleTopMask(false);
        }
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        OrderID = userData as int? ?? OrderBlackBoard.NoOrder;
        Name = $"NPC_{OrderID}";
        Position = FindEmptyGridAndMovePosition();
        SetOrderLayer(GetRenderOrderLayer());
        ShowWish();
        m_npcFsm ??= new BuildNPCFsm(this);
        FadeWhilePlacing();
        Events.On<BuildingGameStateChangeArgs>(FadeWhilePlacing).On<OrderCompleteArgs>(OnOrderComplete);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        m_npcFsm?.DestroyFsm();
        m_npcFsm = null;
    }

    private void FadeWhilePlacing()
    {
        ChangeAlpha(IsPlacingBuilding ? AlphaWhilePlacing : 1);
        ShowOrHiddleAllCollider(!IsPlacingBuilding);
    }

    private void OnOrderComplete(OrderCompleteArgs e)
    {
        if (e.orderID == OrderID)
        {
            App.Entity.HideEntity(this);
        }
    }
}
