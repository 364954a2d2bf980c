/*
 * Keeps the open orders, the count of ended ones and the progress of tasks. A caller can ask
 * IsExistOrder whether a new order would clash, then store it with SaveOrderData and end it with
 * RemoveOrder. Orders and tasks are each found by id in their own saved list, and adding an id
 * already there is refused.
 */
namespace Game.Main1;

// The open orders and the progress of the tasks.
public sealed partial class SaveSystem
{
    /// <summary>The order type of which any number may be open at once.</summary>
    private const int UntypedOrder = -1;
    private const int OrdersBeforeMultipleReward = 5;

    public OrderSaveData GetOrderSaveData() => Data.orderSaveData;

    /// <summary>
    /// No orders before the lobby is built, nor at a lobby level that the table lacks.
    /// </summary>
    public int GetCanSpawnOrderTotalCount() => LobbyLevel == 0 ? 0 : TDBuildingLobbyConfigTable.GetData(LobbyLevel)?.orderCount ?? 0;

    public OrderRewardData? GetOrderDataByID(int orderID) => Data.orderSaveData.orderList.FindBy(orderID, order => order.orderID);

    /// <summary>Whether a new order of this id would clash with an open one of the same id or the same type.</summary>
    public bool IsExistOrder(int orderID)
    {
        // An id missing from the table counts as untyped, so it can clash by id only.
        static int TypeOf(int id) => TDOrderConfigTable.GetData(id)?.orderType ?? UntypedOrder;

        if (GetOrderDataByID(orderID) != null)
        {
            return true;
        }

        var type = TypeOf(orderID);
        // Open orders store no type here, so each one's type is looked up again. A new order of
        // type 2 clashes with an open one of type 2, whatever their ids.
        return type != UntypedOrder && Data.orderSaveData.orderList.FindBy(type, order => TypeOf(order.orderID)) != null;
    }

    public bool SaveOrderData(OrderRewardData rewardData)
    {
        // Checks the id alone; a clash of type is for IsExistOrder to tell.
        if (GetOrderDataByID(rewardData.orderID) != null)
        {
            return false;
        }

        Data.orderSaveData.orderList.Add(rewardData);
        // Holds the time of the latest order stored, not one time for each order.
        Data.orderSaveData.orderCreateTimeTick = Clock.Now.Ticks;
        Announce(OrderSpawnArgs.Create(rewardData));
        return true;
    }

    /// <summary>Ends an order for whatever reason, and counts it.</summary>
    public bool RemoveOrder(int orderID)
    {
        var orders = Data.orderSaveData;
        if (!orders.orderList.RemoveBy(orderID, order => order.orderID))
        {
            return false;
        }

        orders.completeOrderCount = Sum(orders.completeOrderCount, 1);
        Announce(OrderCompleteArgs.Create(orderID));
        return true;
    }

    /// <summary>
    /// The comparison is strict, so it first holds once the sixth order has ended.
    /// </summary>
    public bool IsShowMultipleBtn() => Data.orderSaveData.completeOrderCount > OrdersBeforeMultipleReward;

    public TaskData GetTaskData() => Data.taskData;

    public List<TaskDetailInfoData> GetAllTask() => Data.taskData.taskInfoList;

    public int GetTaskFinishedCount(int taskID) => FindTask(taskID)?.finishedCount ?? 0;

    public bool AddTask(int taskID, int finishCount)
    {
        if (FindTask(taskID) != null)
        {
            return false;
        }

        GetAllTask().Add(new TaskDetailInfoData { taskID = taskID, finishedCount = finishCount });
        Save();
        return true;
    }

    /// <summary>
    /// Sets the progress to the given number instead of adding to it, and ignores a task that is
    /// not listed.
    /// </summary>
    public void UpdateTaskProgress(int taskID, int finishedCount)
    {
        if (FindTask(taskID) is { } task)
        {
            task.finishedCount = finishedCount;
            Save();
        }
    }

    /// <summary>
    /// Marks the data as changed only when a task was removed, without clearing an earlier mark.
    /// </summary>
    public void RemoveTask(int taskID) => m_dataIsDirty |= GetAllTask().RemoveBy(taskID, task => task.taskID);

    private TaskDetailInfoData? FindTask(int taskID) => GetAllTask().FindBy(taskID, task => task.taskID);
}
