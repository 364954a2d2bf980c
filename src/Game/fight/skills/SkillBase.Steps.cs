namespace Game.Main1;

// The steps that skills are made of.
public abstract partial class SkillBase
{
    /// <summary>Seconds of logic time until an effect goes back to the pool.</summary>
    protected const float EffectSeconds = 5;

    private const int CurvePoints = 30;

    // Shots fly at the body, not at the feet.
    private static readonly Vector2 s_bodyOffset = new(0, 1);

    protected static ObjectPool Pool => FightUtils.fightGame.objectPool();

    protected DataPlayer Caster => Cast.dataPlayer;

    protected DataPlayer Target => (Cast.releaseSkillData as ReleaseSkillWithTargetData)?.targetPlayer?.dataPlayer
        ?? throw new InvalidOperationException($"{GetType().Name} needs one target.");

    protected List<PlayerFightFsm> Targets => (Cast.releaseSkillData as ReleaseSkillWithTargetListData)?.targetPlayerList ?? [];

    protected static Vector2 AimPoint(DataPlayer target) => target.ShownPosition + s_bodyOffset;

    protected static List<Vector2> Curve(Vector2 from, Vector2 end, Vector2 control) =>
        Utils.Bezier2DParallelY(from, end, control, CurvePoints);

    /// <summary>The skill's data for the caster's profession, if it has any.</summary>
    protected T? FindItem<T>() where T : class, ISkillDataConfig => FightUtils.fightGame.GetSkillDataConfig(Cast) as T;

    protected T Item<T>() where T : class, ISkillDataConfig =>
        FindItem<T>() ?? throw new InvalidDataException($"{GetType().Name} has no data for {Caster.profession}.");

    protected void Hit(DataPlayer target) => target.AttackPlayer(Caster, Cast.releaseSkillData.skillName);

    /// <summary>Plays an effect at a fighter's feet; effects are drawn for a caster who faces right.</summary>
    protected Node? ShowEffect(string? path, DataPlayer at, float seconds = EffectSeconds, Action? finished = null)
    {
        if (path is null || Pool.Require(path) is not { } effect)
        {
            return null;
        }

        (effect.WorldPosition, effect.Scale) = (at.ShownPosition, new Vector2(Caster.faceDir.X, 1));
        Utils.PlayParticalSystem(effect, true);
        Pool.RecycleWithDelay(effect, seconds, finished);
        return effect;
    }

    protected static Node TakeBullet(string? path, Vector2 at)
    {
        var bullet = Pool.Require(path ?? "") ?? throw new InvalidDataException($"There is no bullet '{path}'.");
        bullet.WorldPosition = at;
        bullet.GetAll<Trail>().ForEach(trail => trail.Clear());
        return bullet;
    }
}
