/*
 * Shows an order's NPC and caption, and follows the order's progress to switch the tick. SetData
 * subscribes to the order and OnLeave unsubscribes, which OnDestroy calls, so that a removed
 * notice is no longer reached by the order.
 */
namespace Game.Main1;

/// <summary>The notice of an open order, ticked while the order can be filled.</summary>
public sealed class NewOrderItem : Notice
{
    private readonly Icon m_completeTaskImg = new(Icons.Check, 66) { new IdleMotion { Pulse = 0.08f } };

    /// <summary>The raw id, for whoever inspects the scene; the player reads the caption.</summary>
    private readonly Label m_text = new Label("", Styles.Small).Hidden();

    private int m_orderID;
    private IOrder? m_iOrder;

    public NewOrderItem() => Medallion.With(m_completeTaskImg.At(46, 46), m_text);

    public void SetData(int orderID)
    {
        (m_orderID, Name, m_text.Text) = (orderID, $"Order_{orderID}", $"{orderID}");
        m_iOrder = BuildingGameUtils.OrderManager.GetIOrderByID(orderID);
        // An id without a running order skips the subscription and leaves the tick off.
        m_iOrder?.OnProgressUpdateAction += ShowProgress;
        ShowProgress();

        // Falls back to 0 when the table has no row for the order.
        var npcID = TDOrderConfigTable.GetData(orderID)?.orderNPC ?? 0;
        var caption = orderID switch
        {
            OrderManager.addDigSpeedOrderID => "加速",
            OrderManager.recoverStaminaOrderID => "补给",
            _ => "订单",
        };
        Show(caption, string.Format(Path.Path_NPC_ICON, npcID), TDNPCConfigTable.GetData(npcID)?.iconPosition);
    }

    public void OnLeave()
    {
        m_iOrder?.OnProgressUpdateAction -= ShowProgress;
        m_iOrder = null;
    }

    protected override void OnDestroy() => OnLeave();

    protected override void OnSelfBtnClick() => OrderManager.OpenPanelOf(m_orderID);

    /// <summary>
    /// Special orders are never ticked, and a missing order counts as not complete.
    /// </summary>
    private void ShowProgress() =>
        m_completeTaskImg.Active = !OrderManager.IsSpecialOrder(m_orderID) && m_iOrder?.IsCompleteOrder() == true;
}
