/*
 * Carries out the special skills of the monsters. The howl and the thunderbolt deal their hits in
 * Begin and finish at once. The volley takes time: Begin throws a stone at each target, the flying
 * updates move the stones, and each landing deals a hit and raises a count. The phase ends when
 * that count reaches the number of paths.
 */
namespace Game.Main1;

/// <summary>The wolf's howl, which hits the whole team.</summary>
public sealed class SkillBossWolfGrowl() : SkillBase(ESkillFsmState.reachTarget)
{
    protected override void Begin()
    {
        var item = Item<SkillBossWolfGrowlItemData>();
        ShowEffect(item.growlEffectPath, Caster);
        foreach (var target in Targets)
        {
            Hit(target.dataPlayer);
            ShowEffect(item.growlEffectHitEffectPath, target.dataPlayer);
        }

        FinishPhase();
    }
}

/// <summary>The boar's thunderbolt, which strikes the farthest miner.</summary>
public sealed class SkillLeiShenZhiChui() : SkillBase(ESkillFsmState.reachTarget)
{
    protected override void Begin()
    {
        Hit(Target);
        ShowEffect(Item<SkillLeiShenZhiChuiItemData>().GetHitEffectPath, Target);
        FinishPhase();
    }
}

/// <summary>The turtle's volley: one spinning stone on a high curve for each miner.</summary>
public sealed class SkillFeiShi() : SkillBase(ESkillFsmState.flying)
{
    private const float MoveSpeed = 8;
    private const float DegreesPerSecond = 360;

    private static readonly Vector2 s_launchOffset = new(0, 2.5f);
    private static readonly Vector2 s_lift = new(0, 5);

    private readonly List<MoveFollowPath> m_pathList = [];
    private int m_reachTargetCount;

    public override void OnSkillStateFlyingLogicUpdate(float gameDelta)
    {
        // By index: the last arrival ends the phase, which empties the list.
        for (var i = 0; i < m_pathList.Count; i++)
        {
            m_pathList[i].OnUpdate(gameDelta);
        }
    }

    /// <summary>
    /// The next cast of this pooled object needs an empty list, because the landings are compared
    /// with its length.
    /// </summary>
    public override void OnSkillStateFlyingLeave() => m_pathList.Clear();

    protected override void Begin()
    {
        m_reachTargetCount = 0;
        var item = Item<SkillFeiShiItemData>();
        foreach (var target in Targets)
        {
            m_pathList.Add(Throw(item, target.dataPlayer));
        }

        // With no targets no stone will ever land, so the comparison of 0 with 0 has to end the
        // phase here. With three stones it is 0 against 3 and the phase goes on.
        FinishOnceAllHaveLanded();
    }

    private MoveFollowPath Throw(SkillFeiShiItemData item, DataPlayer target)
    {
        var start = Caster.ShownPosition + s_launchOffset;
        var stone = TakeBullet(item.GetBulletEffectPath, start);
        var mover = new MoveFollowPath();
        // The control point is 5 above the start, which is itself 2.5 above the caster: for a
        // caster at height -11 the start is at -8.5 and the control point at -3.5.
        mover.Init(MoveSpeed, Curve(start, AimPoint(target), start + s_lift), Move, Land);
        return mover;

        void Move(Vector2 direction, Vector2 position)
        {
            stone.WorldPosition = position;
            // The callback is not told the time, so each move counts as one locked time step; a
            // step of 0.02 s would turn the stone by 7.2 degrees.
            stone.Rotation -= DegreesPerSecond * ProcedureFightGame.fpLockedTimeStep;
        }

        void Land()
        {
            ShowEffect(item.GetHitEffectPath, target);
            Hit(target);
            Pool.Recycle(stone);
            // Raised before the check, so that of three stones the third landing sees 3 and ends
            // the phase.
            m_reachTargetCount++;
            FinishOnceAllHaveLanded();
        }
    }

    private void FinishOnceAllHaveLanded()
    {
        if (m_reachTargetCount >= m_pathList.Count)
        {
            FinishPhase();
        }
    }
}
