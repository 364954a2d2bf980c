/*
 * Handles what follows a finished dig. While orders are still closed, it opens them and brings the
 * first one; after that, it checks whether exhausted miners call for a stamina supply. Either way
 * it then looks after the dig speed-up: a running one is counted down each second, and otherwise
 * the cooling before the next offer begins. m_addDigSpeedUpIntervalIndex holds the countdown's
 * timer, or NoTimer when none runs.
 */
namespace Game.Main1;

// The orders that digging brings: the very first one, the stamina supply and the dig speed-up.
public sealed partial class OrderManager
{
    private const int MostRestedMinersForSupply = 2;
    private const int FewestExhaustedMinersForSupply = 2;

    private int m_addDigSpeedUpIntervalIndex = NoTimer;

    private static void EnterDigSpeedUpADCooling()
    {
        // While the speed-up offer is still open, no wait for another one starts.
        if (!App.saveSystem.IsExistOrder(addDigSpeedOrderID))
        {
            BuildingGameUtils.EnterDigSpeedUpADCooling();
        }
    }

    private void OnDigLodeFinishedCallBack()
    {
        if (m_orderIsOpen)
        {
            SpawnAddStaminaOrder();
        }
        else
        {
            m_orderIsOpen = true;
            ReadOrderMaxCount();
            SpawnNPCByOrderID(firstOrderID, isNewOrder: true);
        }

        OnAddDigSpeedTimeCallBack();
    }

    private void SpawnAddStaminaOrder()
    {
        var miners = App.saveSystem.GetAllMinerData();
        var rested = miners.Count(miner => miner.stamina > 0);
        // Both limits must hold: of five miners with two rested, three are exhausted and the offer
        // comes; with three rested it does not, nor with two rested out of three, where only one
        // is exhausted.
        if (rested <= MostRestedMinersForSupply && miners.Count - rested >= FewestExhaustedMinersForSupply)
        {
            SpawnNPCByOrderID(recoverStaminaOrderID, isNewOrder: true);
        }
    }

    /// <summary>Counts a running speed-up down, or else starts the wait for the next offer.</summary>
    private void OnAddDigSpeedTimeCallBack()
    {
        // The timer test keeps a further dig from starting a second interval, which would use the
        // speed-up up twice as fast.
        if (App.saveSystem.GetTotalDigLodeCount() < GameSetting.digSpeedUpOpenDigCount || m_addDigSpeedUpIntervalIndex != NoTimer)
        {
            return;
        }

        if (App.saveSystem.IsDigSpeedUp())
        {
            m_addDigSpeedUpIntervalIndex = App.timerManager.SetInterval(CountDigSpeedUpDown, 1);
        }
        else
        {
            EnterDigSpeedUpADCooling();
        }
    }

    private void CountDigSpeedUpDown()
    {
        App.saveSystem.ReduceDigSpeedUpTime(1);
        if (!App.saveSystem.IsDigSpeedUp())
        {
            EnterDigSpeedUpADCooling();
            StopDigSpeedUpCountdown();
        }
    }

    private void StopDigSpeedUpCountdown()
    {
        App.timerManager.ClearInterval(m_addDigSpeedUpIntervalIndex);
        // Lets the next finished dig start a countdown again; with the old index kept,
        // OnAddDigSpeedTimeCallBack would return early.
        m_addDigSpeedUpIntervalIndex = NoTimer;
    }

    private void OnCreateDigSpeedUpOrderCallBack() => SpawnNPCByOrderID(addDigSpeedOrderID, isNewOrder: true);
}
