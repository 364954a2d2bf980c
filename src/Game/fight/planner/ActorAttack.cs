/*
 * Gives a single fighter its orders for as long as a plan runs. The plan starts an actor with the
 * fighter's ID, updates it and stops it before releasing it. ActorAttack looks its fighter up on
 * start, adds up the time it spends standing and gives one order per full attack interval.
 */
namespace Game.Main1;

/// <summary>Gives one fighter its commands on behalf of a plan.</summary>
public interface IActor
{
    void OnStart(FightActorData fightData);

    void OnUpdate(float gameDelta, FightActorData fightData);

    void OnStop();
}

/// <summary>Whom an actor commands.</summary>
public sealed class FightActorData : IReference
{
    public string actorPlayerID = "";
    public EFightTeam actorPlayerTeam;

    public void Clear()
    {
    }
}

/// <summary>A pooled actor.</summary>
public abstract class ActorBase : IActor, IReference
{
    public virtual void Clear()
    {
    }

    public abstract void OnStart(FightActorData fightData);

    public abstract void OnStop();

    public abstract void OnUpdate(float gameDelta, FightActorData fightData);
}

/// <summary>Lets its fighter stand for one attack interval, then cast, attack or close in.</summary>
public sealed class ActorAttack : ActorBase
{
    private PlayerFightFsm? m_playerFsm;
    private float m_attackIntervalTime;
    private float m_timer;

    public override void OnStart(FightActorData fightData)
    {
        m_playerFsm = FightUtils.fightGame.GetPlayerFsmByPlayerID(fightData.actorPlayerID);
        // The interval is the inverse of the attack speed, so a speed of 1 gives one second. The
        // timer starts full, which lets the first order go out on the first update that finds the
        // fighter standing.
        m_timer = m_attackIntervalTime = 1 / (m_playerFsm?.dataPlayer.attackSpeed ?? 0);
    }

    public override void OnStop() => m_playerFsm = null;

    public override void OnUpdate(float gameDelta, FightActorData fightData)
    {
        // Time counts only while the fighter stands, so walking or casting uses up none of the
        // interval.
        if (m_playerFsm?.IsStand() != true)
        {
            return;
        }

        m_timer += gameDelta;
        if (m_timer >= m_attackIntervalTime)
        {
            m_timer = 0;
            Decide(m_playerFsm);
        }
    }

    /// <summary>
    /// A ranged fighter's cooldown list ends with its normal attack, which therefore goes out
    /// through OnUseSkill like any other skill.
    /// </summary>
    private static void Decide(PlayerFightFsm fighter)
    {
        if (fighter.IsHaveAttackEnemy() is null)
        {
            fighter.MoveToAttackPosition();
        }
        else if (fighter.dataPlayer.skillManager.GetAfterCoolingSkill() is { } ready)
        {
            fighter.OnUseSkill(ready.SkillName);
        }
        else
        {
            fighter.OnAttack();
        }
    }
}
