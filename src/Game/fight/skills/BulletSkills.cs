/*
 * Flies a bullet along a path and deals the hit when it arrives. Begin sets up bullet and path in
 * the prepare phase and ends that phase at once. The flying updates then drive the path follower,
 * which calls Move for each step and Arrive at the end. Subclasses supply the prefab paths and the
 * shape of the path.
 */
namespace Game.Main1;

/// <summary>One shot from the caster's weapon to where the target stood at the cast.</summary>
public abstract class BulletSkill() : SkillBase(ESkillFsmState.prepare, ESkillFsmState.flying)
{
    private const float MoveSpeed = 10;

    private readonly MoveFollowPath m_pathMove = new();
    private Node? m_bulletEntity;

    protected abstract string? BulletPath { get; }

    protected abstract string? HitEffectPath { get; }

    public override void OnSkillStateFlyingLogicUpdate(float gameDelta) => m_pathMove.OnUpdate(gameDelta);

    public override void OnSkillStateFlyingLeave()
    {
        // Forgetting the bullet once it is recycled keeps this pooled skill from giving it back a
        // second time.
        if (m_bulletEntity is not null)
        {
            Pool.Recycle(m_bulletEntity);
            m_bulletEntity = null;
        }
    }

    protected abstract List<Vector2> BuildPath(Vector2 from, Vector2 end);

    protected override void Begin()
    {
        var animator = FightUtils.fightGame.AniManager.GetAnimatorByFightTeam(Caster.PlayerID, Caster.FightTeam);
        var from = animator?.bulletPointPos ?? AimPoint(Caster);
        var path = BuildPath(from, AimPoint(Target));
        m_bulletEntity = TakeBullet(BulletPath, from);
        // Init calls nothing back, so the bullet is turned along the first segment here and does
        // not show a stale rotation until the first flying update. The path needs at least two
        // points.
        Move(path[1] - path[0], from);
        m_pathMove.Init(MoveSpeed, path, Move, Arrive);
        FinishPhase();
    }

    private void Move(Vector2 direction, Vector2 position)
    {
        // Degrees from the positive x axis: a direction of (0, 1) gives 90 and (-1, 0) gives 180.
        m_bulletEntity?.Rotation = float.RadiansToDegrees(MathF.Atan2(direction.Y, direction.X));
        m_bulletEntity?.WorldPosition = position;
    }

    /// <summary>
    /// The path was fixed at the cast, so the hit lands on the target even if it has moved since.
    /// </summary>
    private void Arrive()
    {
        Hit(Target);
        ShowEffect(HitEffectPath, Target);
        FinishPhase();
    }
}

/// <summary>The normal attack of a ranged fighter.</summary>
public sealed class SkillRangeNormalAttack : BulletSkill
{
    protected override string? BulletPath => Item<SkillRangeNormalAttackConfigItem>().BulletPath;

    protected override string? HitEffectPath => Item<SkillRangeNormalAttackConfigItem>().HitEffectPath;

    protected override List<Vector2> BuildPath(Vector2 from, Vector2 end) =>
        Item<SkillRangeNormalAttackConfigItem>().isCurvePath ? Curve(from, end, (from + end) / 2) : [from, end];
}

/// <summary>The archer's charged shot, which flies in an arc.</summary>
public sealed class SkillXuLiSheJi : BulletSkill
{
    protected override string? BulletPath => Item<SkillXuLiSheJiConfigItem>().skillPrefabPath;

    protected override string? HitEffectPath => Item<SkillXuLiSheJiConfigItem>().hitEffectPrefabPath;

    /// <summary>
    /// The control point lies one unit above the middle: for a shot from (0, 0) to (4, 0) it is (2,
    /// 1).
    /// </summary>
    protected override List<Vector2> BuildPath(Vector2 from, Vector2 end) => Curve(from, end, (from + end) / 2 + Vector2.UnitY);
}
