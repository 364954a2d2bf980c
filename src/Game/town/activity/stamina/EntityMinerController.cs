/*
 * Turns time into stamina points for one miner, one point per Period. The constructor pays for
 * whole periods since the saved stamp, OnUpdate goes on from the remainder, and OnLeave writes a
 * new stamp for the next visit.
 */
namespace Game.Main1;

/// <summary>Recovers one miner's stamina, beginning with what the time away from the town has earned.</summary>
public sealed class EntityMinerController
{
    private const float Period = GameSetting.recoverOneStaminaTime;

    private readonly MinerData m_minerData;
    private float m_timer;

    public EntityMinerController(MinerData data)
    {
        m_minerData = data;
        if (data.lastRecoverStamiaTicks == SaveData.NotSet)
        {
            Stamp();
            return;
        }

        var away = TimeSpan.FromTicks(Clock.Now.Ticks - data.lastRecoverStamiaTicks).TotalSeconds;
        // After 2.5 periods away, the half period starts the timer and the 2 whole ones are paid
        // below.
        m_timer = (float)(away % Period);
        if (away >= Period)
        {
            App.saveSystem.AddMinerStamia(data, (int)(away / Period));
        }
    }

    public void OnUpdate(float gameDelta)
    {
        // At full stamina the timer keeps its value and does not run on.
        if (m_minerData.stamina >= m_minerData.GetMaxStamina())
        {
            return;
        }

        m_timer += gameDelta;
        if (m_timer >= Period)
        {
            m_timer -= Period;
            App.saveSystem.AddMinerStamia(m_minerData, 1);
        }
    }

    public void OnLeave() => Stamp();

    private void Stamp() => App.saveSystem.UpdateMinerStamiaRecoverTicks(m_minerData, Clock.Now.Ticks);
}
