/*
 * Keeps the cooldowns of one fighter and the casts that it has under way. The constructor fills
 * the cooldown list from the skill table. UseSkill starts both a cooldown and a cast,
 * UseMeleeAttack only a cast. OnUpdate advances the cooldowns, then the casts, and then shuts down
 * and drops the casts that are done.
 */
namespace Game.Main1;

/// <summary>One fighter's cooldowns and running casts.</summary>
public sealed class SkillManager
{
    private readonly List<SkillCooling> m_allSkillList = [];
    private readonly List<ISkillFsm> m_allSkillFsmList = [];
    private readonly DataPlayer m_dataPlayer;

    public SkillManager(DataPlayer dataPlayer)
    {
        m_dataPlayer = dataPlayer;
        foreach (var id in dataPlayer.skillIDList)
        {
            // IDs that the table does not know, or whose type is not a fight skill, are passed
            // over without a message.
            if (TDSkillConfigTable.GetData(id) is { skillType: (int)ESkillType.FightSkill } skill)
            {
                // The table counts in milliseconds, so 8000 becomes 8 seconds. The ID doubles as
                // the enum value of the skill's name.
                m_allSkillList.Add(new SkillCooling().Init(skill.cD / 1000f, skill.initCD / 1000f, (ESkillName)id));
            }
        }

        // Copied before the normal attack joins the cooldowns, which keeps it out of FightSkills.
        FightSkills = m_allSkillList.ConvertAll(cooling => cooling.SkillName);
        // With a cooldown of 0 the normal attack is ready again after the next update, as any time
        // added to 0 reaches it.
        if (dataPlayer.IsRangeAttack())
        {
            // Last in the list, so that any skill that is ready goes first.
            m_allSkillList.Add(new SkillCooling().Init(0, 0, ESkillName.SkillRangeNormalAttack));
        }
    }

    /// <summary>What the fighter can cast besides its normal attack.</summary>
    public IReadOnlyList<ESkillName> FightSkills { get; }

    /// <summary>
    /// Of several ready skills the first in the order of the fighter's skill IDs wins; null means
    /// that all are cooling.
    /// </summary>
    public SkillCooling? GetAfterCoolingSkill() => m_allSkillList.Find(static cooling => cooling.IsCanStartSkill());

    public bool IsCoolingFinished(ESkillName skillName)
    {
        var cooling = FindCooling(skillName);
        if (cooling is null)
        {
            Log.Error($"未找到技能,技能名:{skillName}");
        }

        return cooling?.IsCanStartSkill() == true;
    }

    /// <summary>Casts a skill that is ready. The cast takes over the parameters; after a refusal they are still the caller's.</summary>
    public bool UseSkill(ESkillName skillName, ReleaseSkillDataBase releaseSkillData)
    {
        // Both refusals come before the cooldown starts, so a refused call changes nothing.
        if (FindCooling(skillName) is not { } cooling || !cooling.IsCanStartSkill())
        {
            return false;
        }

        cooling.StartCooling();
        CreateSkillEntityFsm(skillName, releaseSkillData);
        return true;
    }

    /// <summary>
    /// No cooldown is checked or started, so the pace of the blows is up to the caller.
    /// </summary>
    public void UseMeleeAttack(ReleaseSkillDataBase releaseSkillData) =>
        CreateSkillEntityFsm(ESkillName.SkillMeleeAttack, releaseSkillData);

    public void OnUpdate(float gameDelta)
    {
        foreach (var cooling in m_allSkillList)
        {
            cooling.OnUpdate(gameDelta);
        }

        // By index, so that a cast added during an update does not break the loop, as it would a
        // foreach; it gets its first update in the same pass.
        for (var i = 0; i < m_allSkillFsmList.Count; i++)
        {
            m_allSkillFsmList[i].OnLogicUpdate(gameDelta);
        }

        // Backwards, so that a removal does not shift the entries still to be checked.
        for (var i = m_allSkillFsmList.Count - 1; i >= 0; i--)
        {
            if (m_allSkillFsmList[i].IsCanRecycle())
            {
                m_allSkillFsmList[i].ShutDown();
                m_allSkillFsmList.RemoveAt(i);
            }
        }
    }

    /// <summary>Ends the casts that are still running, whose machines and subscriptions would outlive the fight.</summary>
    public void OnStop()
    {
        m_allSkillFsmList.ForEach(cast => cast.ShutDown());
        m_allSkillFsmList.Clear();
    }

    private static ISkillFsm CreateSkillFsm() => ReferencePool.Acquire<SkillFSM>();

    /// <summary>
    /// Each skill name that can be cast needs a case here; any other throws.
    /// </summary>
    private static ISkill CreateSkill(ESkillName skillName) => skillName switch
    {
        ESkillName.SkillMeleeAttack => ReferencePool.Acquire<SkillMeleeAttack>(),
        ESkillName.SkillRangeNormalAttack => ReferencePool.Acquire<SkillRangeNormalAttack>(),
        ESkillName.SkillQiangLiPiKan => ReferencePool.Acquire<SkillQiangLiPiKan>(),
        ESkillName.SkillXuLiSheJi => ReferencePool.Acquire<SkillXuLiSheJi>(),
        ESkillName.SkillShiQiGuWu => ReferencePool.Acquire<SkillShiQiGuWu>(),
        ESkillName.SkillJianYu => ReferencePool.Acquire<SkillJianYu>(),
        ESkillName.SkillSanDanSheJi => ReferencePool.Acquire<SkillSanDanSheJi>(),
        ESkillName.SkillBossWolfGrowl => ReferencePool.Acquire<SkillBossWolfGrowl>(),
        ESkillName.SkillLeiShenZhiChui => ReferencePool.Acquire<SkillLeiShenZhiChui>(),
        ESkillName.SkillFeiShi => ReferencePool.Acquire<SkillFeiShi>(),
        _ => throw new ArgumentException($"{skillName} is no fight skill."),
    };

    private void CreateSkillEntityFsm(ESkillName skillName, ReleaseSkillDataBase releaseSkillData)
    {
        var cast = CreateSkillFsm();
        cast.CreateSkillFsm(m_dataPlayer, releaseSkillData, CreateSkill(skillName));
        m_allSkillFsmList.Add(cast);
    }

    /// <summary>
    /// Null stands for a skill that the fighter does not have: UseSkill refuses it, and
    /// IsCoolingFinished logs it and answers false.
    /// </summary>
    private SkillCooling? FindCooling(ESkillName skillName) => m_allSkillList.FindBy(skillName, static cooling => cooling.SkillName);
}
