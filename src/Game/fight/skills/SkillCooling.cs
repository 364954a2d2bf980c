namespace Game.Main1;

public enum ESkillCoolingState
{
    CanUse,
    Cooling,
}

/// <summary>The cooldown of one skill of one fighter, in seconds of logic time.</summary>
public sealed class SkillCooling
{
    private float m_coolTime;
    private float m_currentAfterTimer;
    private ESkillCoolingState m_skillState;

    public ESkillName SkillName { get; private set; }

    /// <summary>The skill is first ready after <paramref name="initCoolTime"/>, however long its cooldown is.</summary>
    public SkillCooling Init(float coolTime, float initCoolTime, ESkillName skillName)
    {
        (m_coolTime, m_currentAfterTimer, SkillName) = (coolTime, coolTime - initCoolTime, skillName);
        m_skillState = initCoolTime == 0 ? ESkillCoolingState.CanUse : ESkillCoolingState.Cooling;
        return this;
    }

    public bool IsCanStartSkill() => m_skillState == ESkillCoolingState.CanUse;

    public void StartCooling() => (m_currentAfterTimer, m_skillState) = (0, ESkillCoolingState.Cooling);

    public void OnUpdate(float gameDelta)
    {
        if (m_skillState == ESkillCoolingState.Cooling && (m_currentAfterTimer += gameDelta) >= m_coolTime)
        {
            m_skillState = ESkillCoolingState.CanUse;
        }
    }
}
