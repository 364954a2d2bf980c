/*
 * Gives the player one stamina point per 1200 seconds below the maximum, resuming the started
 * period from the saved stamp.
 */
namespace Game.Main1;

/// <summary>Recovers the player's own stamina; of the time spent elsewhere only the started period counts.</summary>
public sealed class StaminaManager
{
    private const float StaminaRecoverTime = 1200;
    private const int RecoverCount = 1;

    private float m_timer;

    public void OnInit()
    {
        var stamp = App.saveSystem.GetLastRecoverStaminaTime();
        // 3000 seconds after the stamp the timer starts at 600; the two whole periods earn
        // nothing.
        m_timer = stamp == SaveData.NotSet ? 0 : (float)(TimeSpan.FromTicks(Clock.Now.Ticks - stamp).TotalSeconds % StaminaRecoverTime);
    }

    public void OnUpdate(float gameDelta)
    {
        if (App.saveSystem.GetStamina() >= GameSetting.maxStamina)
        {
            // The first point after full stamina thus takes a whole period.
            m_timer = 0;
            return;
        }

        m_timer += gameDelta;
        if (m_timer >= StaminaRecoverTime)
        {
            m_timer -= StaminaRecoverTime;
            App.saveSystem.AddStamina(RecoverCount);
            App.saveSystem.RefreshLastRecoverStaminaTime(Clock.Now.Ticks);
        }
    }
}
