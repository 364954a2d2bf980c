namespace Game.Main1;

/// <summary>Gives the fighters of both sides their orders, the miners first.</summary>
public sealed class FightAI
{
    private readonly Strategist[] m_strategists = [new(EFightTeam.Miner), new(EFightTeam.Enemy)];

    public void OnUpdate(float gameDelta)
    {
        foreach (var strategist in m_strategists)
        {
            strategist.OnUpdate(gameDelta);
        }
    }

    public void OnStop() => Array.ForEach(m_strategists, strategist => strategist.OnStop());
}

/// <summary>Picks and runs one plan at a time for one side.</summary>
public sealed class Strategist(EFightTeam fightTeam)
{
    private readonly List<IFightPlan> m_allPlaneList = [new FightPlanFreeCombat()];
    private IFightPlan? m_currentPlan;

    public void OnUpdate(float gameDelta)
    {
        if (m_currentPlan?.IsShouldStop() == false)
        {
            m_currentPlan.OnUpdate(gameDelta);
            return;
        }

        OnStop();
        m_currentPlan = SelectPlan();
        m_currentPlan?.OnStart(fightTeam);
    }

    /// <summary>The heaviest plan that may start; of equals, the first.</summary>
    public IFightPlan? SelectPlan() => m_allPlaneList.Where(plan => plan.IsStartEnable()).MaxBy(plan => plan.Weight());

    public void OnStop()
    {
        m_currentPlan?.OnStop();
        m_currentPlan = null;
    }
}
