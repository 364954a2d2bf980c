namespace Game.Main1;

/// <summary>The notice of an open order, ticked while the order can be filled.</summary>
public sealed class NewOrderItem : Notice
{
    private int m_orderID;

    public void SetData(int orderID)
    {
        (m_orderID, Name) = (orderID, $"Order_{orderID}");
        var npcID = TDOrderConfigTable.GetData(orderID)?.orderNPC ?? 0;
        var caption = orderID switch { 99998 => "加速", 99999 => "补给", _ => "订单" };
        Show(caption, string.Format(Path.Path_NPC_ICON, npcID), TDNPCConfigTable.GetData(npcID)?.iconPosition);
    }

    protected override void OnSelfBtnClick() => MainPanel.OpenSubPanel(
        m_orderID switch { 99998 => Path.UIForm_AddDigSpeedPanel, 99999 => Path.UIForm_RecoverStaminaPanel, _ => Path.UIForm_OrderPanel },
        m_orderID);
}
