namespace Game.Main1;

// Choosing the next order and opening it.
public sealed partial class OrderManager
{
    /// <summary>Every so many refreshes, someone offers to clear out a surplus.</summary>
    private const int ScanOrderPeriod = 5;
    private const int ScanOrderStock = 50;

    /// <summary>Opens a new order, unless it is refused, or restores a saved one; either way its NPC walks in.</summary>
    public void SpawnNPCByOrderID(int orderID, bool isNewOrder)
    {
        if (isNewOrder && IsRefused(orderID))
        {
            return;
        }

        if (TDOrderConfigTable.GetData(orderID) is not { } row)
        {
            Log.Error("订单config为null:" + orderID);
            return;
        }

        if (!IsSpecialOrder(orderID))
        {
            m_currentOrderCount++;
        }

        // The live order comes before the record, whose announcement makes the HUD ask for it.
        if (!m_orderDic.ContainsKey(orderID) && OrderFactory.CreateOrder(orderID) is { } order)
        {
            m_orderDic.Add(orderID, order);
            OrderBlackBoard.SaveOrderTime(orderID);
        }

        // Under the tutorial the offer would cover what the hand points at; its notice leads to it afterwards.
        // A finger that is down is in a gesture, which the offer would take from it: the offer waits until it is lifted.
        var isSaved = isNewOrder && App.saveSystem.SaveOrderData(GetOrderRewarDataByID(row));
        if (isSaved && orderID == recoverStaminaOrderID && !App.guideMgr.IsGuiding())
        {
            m_isSupplyWaiting = true;
            OfferWaitingSupply();
        }

        if (TDNPCConfigTable.GetData(row.orderNPC) is { } npc)
        {
            App.Entity.ShowEntity(string.Format(Path.Path_Entity_NPC, npc.artRes), EntityGroup.BuildingGame, orderID);
        }
    }

    private void OfferWaitingSupply()
    {
        if (m_isSupplyWaiting && !Input.IsHeld)
        {
            m_isSupplyWaiting = false;
            if (App.saveSystem.IsExistOrder(recoverStaminaOrderID) && !App.guideMgr.IsGuiding())
            {
                OpenPanelOf(recoverStaminaOrderID);
            }
        }
    }

    private static bool IsRefused(int orderID)
    {
        if (orderID == OrderBlackBoard.lastRemoveOrderID)
        {
            OrderBlackBoard.lastRemoveOrderID = OrderBlackBoard.NoOrder;
            return true;
        }

        return App.saveSystem.IsExistOrder(orderID);
    }

    /// <summary>Draws the reward item once and for all; a roll beyond an order's weights pays coins.</summary>
    private static OrderRewardData GetOrderRewarDataByID(TDOrderConfig row)
    {
        var drawn = row.RewardType == ERewardType.Item
            ? WeightedDraw.Pick(TDOrderConfigTable.GetRewardDataListByID(row.orderId), reward => reward.weight)
            : null;
        return new() { orderID = row.orderId, itemID = SaveSystem.ItemIDOf(row.RewardType, drawn?.itemId ?? SaveSystem.CoinItemID) };
    }

    /// <summary>The order that buys up the first material of which there is a surplus.</summary>
    private static int GetSaoCangOrderID() => App.saveSystem.GetAllMaterialData()
        .Where(material => material.materialCount >= ScanOrderStock)
        .Select(material => TDItemConfigTable.GetData(material.materialID))
        .FirstOrDefault(item => item?.isScanRequired == 1)?.scanOrderID ?? OrderBlackBoard.NoOrder;

    /// <summary>One refresh; it brings nothing when the order that it picks is refused.</summary>
    private void SpawnNewOrder()
    {
        if (++OrderBlackBoard.todayRefreshOrderCount % ScanOrderPeriod == 0 && GetSaoCangOrderID() is >= 1 and var scanOrderID)
        {
            SpawnNPCByOrderID(scanOrderID, isNewOrder: true);
        }
        else if (TDBuildingLobbyConfigTable.GetOrderListByLobbyLevel(App.saveSystem.LobbyLevel) is not { Count: > 0 } orderIDs)
        {
            Log.Warning("订单数据异常,大厅表中无法找到相关订单id");
            RandomSpawnOrder();
        }
        else if (TDOrderConfigTable.GetData(orderIDs[Rng.Range(0, orderIDs.Count)]) is { } row)
        {
            SpawnNPCByOrderID(row.orderId, isNewOrder: true);
        }
        else
        {
            Log.Warning("订单数据为空");
            RandomSpawnOrder();
        }
    }

    private void RandomSpawnOrder()
    {
        var rows = TDOrderConfigTable.dataList.Where(row => row.lobbyLevel <= App.saveSystem.LobbyLevel).ToList();
        if (rows.Count > 0)
        {
            SpawnNPCByOrderID(rows[Rng.Range(0, rows.Count)].orderId, isNewOrder: true);
        }
    }
}
