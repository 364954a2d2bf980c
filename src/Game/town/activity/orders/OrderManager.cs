/*
 * Keeps the town supplied with orders up to a limit read from the save. OnInit restores the saved
 * orders, makes up the refreshes missed meanwhile, then subscribes to events and starts a
 * repeating expiry check. OnUpdate gathers seconds towards the next order while there is room for
 * one. Expiry only takes an order out of the save; the order-complete handler then frees its place
 * and drops it from the dictionary. OnLeave stops the timer and the subscriptions that OnInit
 * began.
 */
namespace Game.Main1;

/// <summary>Brings orders to the town, keeps the open ones alive and lets them expire; one instance serves one stay.</summary>
public sealed partial class OrderManager
{
    public const int firstOrderID = 90001;
    public const int addDigSpeedOrderID = 99998;
    public const int recoverStaminaOrderID = 99999;

    private const float RefreshSeconds = 5;
    private const int NoTimer = -1;

    private readonly Dictionary<int, IOrder> m_orderDic = [];
    private readonly List<int> m_expiredOrderIDs = [];
    private readonly Subscriptions m_events = new();
    /// <summary>
    /// Seconds gathered towards the next refresh; they stand still while orders are closed or the
    /// limit is reached.
    /// </summary>
    private float m_time;
    private int m_orderMaxCount;
    private int m_currentOrderCount;
    private bool m_orderIsOpen;
    private bool m_isSupplyWaiting;
    private int m_checkRemoveOrderIndex = NoTimer;

    /// <summary>The two offers, which neither count against the limit nor expire.</summary>
    public static bool IsSpecialOrder(int orderID) => orderID is addDigSpeedOrderID or recoverStaminaOrderID;

    /// <summary>The panel that a tap on the order's NPC or notice leads to; it takes the order id as its data.</summary>
    public static string PanelOf(int orderID) => orderID switch
    {
        addDigSpeedOrderID => Path.UIForm_AddDigSpeedPanel,
        recoverStaminaOrderID => Path.UIForm_RecoverStaminaPanel,
        _ => Path.UIForm_OrderPanel,
    };

    public static void OpenPanelOf(int orderID) => App.OpenUIForm(PanelOf(orderID), UIGroup.BuildGame, orderID);

    public IOrder? GetIOrderByID(int orderID) => m_orderDic.GetValueOrDefault(orderID);

    public void OnInit()
    {
        // Must come first, because the room passed to CatchUp is worked out from this limit.
        ReadOrderMaxCount();
        var saved = App.saveSystem.GetOrderSaveData();
        var hasHadOrders = saved.orderCreateTimeTick != SaveData.NotSet;
        if (hasHadOrders)
        {
            var isKnown = saved.orderList.ToLookup(order => TDOrderConfigTable.GetData(order.orderID) is not null, order => order.orderID);
            SavedIds.ReportUnknown(isKnown[false], "订单config为null:");
            isKnown[true].ToList().ForEach(orderID => SpawnNPCByOrderID(orderID, isNewOrder: false));
            CatchUp(SecondsSince(saved.orderCreateTimeTick), room: m_orderMaxCount - saved.orderList.Count);
        }

        // A new town gets no orders until its first dig is finished; one that has had orders
        // before is open at once.
        m_orderIsOpen = hasHadOrders || App.saveSystem.GetTotalDigLodeCount() >= 1;
        m_events
            .On<UpgradBuildingArgs>(OnUpgradBuildingCallBack)
            .On<OrderCompleteArgs>(OnOrderCompeleteCallBack)
            .On<OnDigLodeFinishedArgs>(OnDigLodeFinishedCallBack)
            .On<OnAddDigSpeedTimeArgs>(OnAddDigSpeedTimeCallBack)
            .On<OnCreateDigSpeedUpOrderArgs>(OnCreateDigSpeedUpOrderCallBack);
        OnAddDigSpeedTimeCallBack();
        // Orders that ran out during the absence go now. The subscriptions must already stand,
        // since OnOrderCompeleteCallBack does the clearing up.
        CheckAndRemoveNotCompleteOrder();
        m_checkRemoveOrderIndex = App.timerManager.SetInterval(CheckAndRemoveNotCompleteOrder, 1);
    }

    /// <param name="gameDelta">Real seconds.</param>
    public void OnUpdate(float gameDelta)
    {
        OfferWaitingSupply();
        // The time is added last in the condition, so it grows only when the first two tests pass.
        if (m_orderIsOpen && m_currentOrderCount < m_orderMaxCount && (m_time += gameDelta) >= RefreshSeconds)
        {
            m_time = 0;
            SpawnNewOrder();
        }
    }

    public void OnLeave()
    {
        App.timerManager.ClearInterval(m_checkRemoveOrderIndex);
        foreach (var order in m_orderDic.Values)
        {
            order.OnLeave();
        }

        m_events.Clear();
        StopDigSpeedUpCountdown();
    }

    private static double SecondsSince(long ticks) => (double)(Clock.Now.Ticks - ticks) / TimeSpan.TicksPerSecond;

    /// <summary>Runs the refreshes that fell due while the town was away.</summary>
    private void CatchUp(double elapsed, int room)
    {
        // The cast drops the unfinished refresh, and room caps the rest: 23 seconds away with room
        // for 3 gives min(4.6, 3), so 3 orders, and 3 seconds stay in m_time. With no room the
        // loop does not run.
        for (var due = (int)Math.Min(elapsed / RefreshSeconds, room); due > 0; due--)
        {
            SpawnNewOrder();
        }

        m_time = (float)(elapsed % RefreshSeconds);
    }

    /// <summary>An order that the player could fulfil never expires.</summary>
    private void CheckAndRemoveNotCompleteOrder()
    {
        // Collected first, because a removal comes straight back to change the dictionary.
        m_expiredOrderIDs.Clear();
        foreach (var (orderID, order) in m_orderDic)
        {
            var age = SecondsSince(OrderBlackBoard.GetSpawnOrderTime(orderID));
            // All three must hold: an ordinary order, not fulfillable at this moment, and old
            // enough. An old order whose goods run short again can therefore expire at the next
            // check.
            if (!IsSpecialOrder(orderID) && !order.IsCompleteOrder() && age >= GameSetting.maxRefreshNotCompleteOrderTime)
            {
                m_expiredOrderIDs.Add(orderID);
            }
        }

        foreach (var orderID in m_expiredOrderIDs)
        {
            App.saveSystem.RemoveOrder(orderID);
            OrderBlackBoard.lastRemoveOrderID = orderID;
        }
    }

    private void OnOrderCompeleteCallBack(OrderCompleteArgs e)
    {
        // The two offers hold no place under the limit, so their end must not free one.
        if (!IsSpecialOrder(e.orderID))
        {
            m_currentOrderCount--;
        }

        m_orderDic.Remove(e.orderID, out var order);
        order?.OnLeave();
        OrderBlackBoard.RemoveOrderTime(e.orderID);
    }

    private void OnUpgradBuildingCallBack(UpgradBuildingArgs e)
    {
        // The limit is read again only when the lobby is upgraded.
        if (e.dataBuilding.BuildingDrawingID == (int)EBuildingType.Lobby)
        {
            ReadOrderMaxCount();
        }
    }

    private void ReadOrderMaxCount() => m_orderMaxCount = App.saveSystem.GetCanSpawnOrderTotalCount();
}
