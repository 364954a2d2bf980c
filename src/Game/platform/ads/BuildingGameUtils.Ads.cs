/*
 * Gives each rewarded-ad offer its own AdCooldown, so that a pause on one does not hold back the
 * others. The caller starts a pause with an Enter method and asks the matching property or method
 * whether it still runs. Only the dig speed-up does something when its pause ends.
 */
namespace Game.Main1;

// The cool-downs of the rewarded-ad offers. They run on the app's timers, so also outside the town.
public static partial class BuildingGameUtils
{
    /// <summary>
    /// In seconds, so three minutes. The dig speed-up takes its length from GameSetting instead.
    /// </summary>
    public const float m_orderADCoolTime = 180;
    public const float m_addDiamondCoolingTime = 180;
    public const float m_recoverStaminaCoolingTime = 180;

    private static readonly AdCooldown s_orderCooldown = new();
    private static readonly AdCooldown s_addDiamondCooldown = new();
    private static readonly AdCooldown s_recoverStaminaCooldown = new();
    private static readonly AdCooldown s_digSpeedUpCooldown = new();

    public static bool m_digSpeedUpCooling => s_digSpeedUpCooldown.IsRunning;

    public static bool IsOrderAdCooling() => s_orderCooldown.IsRunning;

    /// <summary>
    /// A call during the pause changes nothing: entered again after 100 seconds, it still ends at
    /// 180.
    /// </summary>
    public static void EnterADCooling() => s_orderCooldown.Enter(m_orderADCoolTime);

    public static bool IsAddDiamondADCooling() => s_addDiamondCooldown.IsRunning;

    /// <summary>
    /// Also 0 when no pause is running, so ask IsAddDiamondADCooling whether the offer is open.
    /// </summary>
    public static float GetAddDiamondRemainCoolingTime() => s_addDiamondCooldown.SecondsLeft;

    public static void EnterAddDiamondADCooling() => s_addDiamondCooldown.Enter(m_addDiamondCoolingTime);

    public static bool IsRecoverStaminaADCooling() => s_recoverStaminaCooldown.IsRunning;

    public static void EnterRecoverStaminaADCooling() => s_recoverStaminaCooldown.Enter(m_recoverStaminaCoolingTime);

    /// <summary>When this one ends, the dig speed-up is offered again.</summary>
    public static void EnterDigSpeedUpADCooling() => s_digSpeedUpCooldown.Enter(GameSetting.digSpeedUpCoolingTime, OfferDigSpeedUp);

    private static void OfferDigSpeedUp()
    {
        // If a speed-up order already exists when the pause ends, no event is fired, which avoids
        // asking for a second one.
        if (!App.saveSystem.IsExistOrder(OrderManager.addDigSpeedOrderID))
        {
            App.Event.FireNow(null, OnCreateDigSpeedUpOrderArgs.Create());
        }
    }
}
