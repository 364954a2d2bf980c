/*
 * Brings an order's NPC into the town and ties its stay to that order through m_orderID. OnShow
 * takes the order id, places the figure, fills its bubble and starts the state machine that makes
 * it stroll. A tap opens the order's panel, and the completion of the same order hides the entity,
 * whereupon OnHide destroys the machine.
 */
namespace Game.Main1;

/// <summary>Someone who strolls about the town for as long as their order is open; a tap opens the order.</summary>
public sealed class EntityNPC : TownFigureEntity
{
    private readonly ENPCName m_eNPCName;
    private readonly FigureBubble m_bubbleSR = new(Icons.Scroll);
    private BuildNPCFsm? m_npcFsm;
    private int m_orderID;

    public EntityNPC(ENPCName role, string rigName)
    {
        m_eNPCName = role;
        m_skelton.Rig = Assets.Get<Rig>(string.Format(Path.Path_NPC_Spine, rigName));
        ShowBubble(Add(m_bubbleSR.Named("Bubble")), isShown: true);
    }

    /// <summary>
    /// The role's number, shared by every order that this role brings, and not the order id.
    /// </summary>
    public int GetNPCID() => (int)m_eNPCName;

    public Figure GetAnimator() => m_skelton;

    public override void OnClick()
    {
        base.OnClick();
        if (!BuildingGameUtils.IsBuildingDragged)
        {
            FocusThenOpen(OrderManager.PanelOf(m_orderID), m_orderID);
        }
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        // Needs the order id as a boxed int, as SpawnNPCByOrderID passes it; null or another type
        // throws.
        m_orderID = (int)userData!;
        Name = $"NPC_{m_orderID}";
        Position = FindEmptyGridAndMovePosition();
        UpdateBuildingSpriteRenderOrderLayer();
        ShowWish();
        // Comes after the placing, because the first stroll plans its path from the entity's
        // position.
        m_npcFsm = new BuildNPCFsm(this);
        Events.On<OrderCompleteArgs>(OnOrderComplete);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        m_npcFsm?.DestroyFsm();
        m_npcFsm = null;
    }

    /// <summary>The bubble holds what the NPC offers or asks for.</summary>
    private void ShowWish()
    {
        if (OrderManager.IsSpecialOrder(m_orderID))
        {
            m_bubbleSR.Icon.Show(m_orderID == OrderManager.addDigSpeedOrderID ? Icons.Speed : Icons.Stamina);
        }
        else if (TDOrderConfigTable.GetData(m_orderID) is { } order)
        {
            m_bubbleSR.Icon.ShowReward(order.RequirementType, order.requirementId);
        }
    }

    private void OnOrderComplete(OrderCompleteArgs e)
    {
        // The event reports any order's completion, so NPCs with other orders must let it pass.
        if (e.orderID == m_orderID)
        {
            App.Entity.HideEntity(this);
        }
    }
}
