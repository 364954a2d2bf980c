/*
 * Runs one attack actor for each fighter of a side, with no coordination between them. The plan
 * can start at any time and never asks to stop, so it runs until its owner calls OnStop. OnStart
 * takes the actors and their data from the reference pool, and OnStop gives them back.
 */
namespace Game.Main1;

/// <summary>A way for one side to fight.</summary>
public interface IFightPlan
{
    bool IsShouldStop();

    bool IsStartEnable();

    void OnStart(EFightTeam fightTeam);

    void OnStop();

    void OnUpdate(float gameDelta);

    int Weight();
}

/// <summary>Every fighter for itself.</summary>
public sealed class FightPlanFreeCombat : IFightPlan
{
    private readonly List<(ActorBase Actor, FightActorData Data)> m_actors = [];

    public bool IsShouldStop() => false;

    public bool IsStartEnable() => true;

    public int Weight() => 100;

    public void OnStart(EFightTeam fightTeam)
    {
        var fight = FightUtils.fightGame;
        foreach (var fighter in fightTeam == EFightTeam.Miner ? fight.GetAllDataMiner() : fight.GetAllDataEnemy())
        {
            var (actor, data) = (ReferencePool.Acquire<ActorAttack>(), ReferencePool.Acquire<FightActorData>());
            (data.actorPlayerID, data.actorPlayerTeam) = (fighter.PlayerID, fightTeam);
            m_actors.Add((actor, data));
            actor.OnStart(data);
        }
    }

    public void OnUpdate(float gameDelta)
    {
        foreach (var (actor, data) in m_actors)
        {
            actor.OnUpdate(gameDelta, data);
        }
    }

    public void OnStop()
    {
        foreach (var (actor, data) in m_actors)
        {
            // Stopped before its release, because that is where the actor drops its fighter; its
            // Clear does nothing.
            actor.OnStop();
            ReferencePool.Release(actor);
            ReferencePool.Release(data);
        }

        // Without this, another stop would release the same objects twice.
        m_actors.Clear();
    }
}
