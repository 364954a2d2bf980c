namespace Game.Main1;

// Whom a fighter can hit. Of opponents that are equally good, the first in the fight's order is chosen.
public sealed partial class PlayerFightFsm
{
    private static readonly Vector2 s_distanceWeights = new(1, 0.8f);

    /// <summary>The own team, dead or alive, in the fight's scratch list.</summary>
    public List<PlayerFightFsm> GetAllTeammateFsmList() => FightUtils.fightGame.GetAllPlayerFsmByTeamID(fightTeam);

    /// <summary>The other team, dead or alive, in the fight's scratch list.</summary>
    public List<PlayerFightFsm> GetAllEnemyFsmList() =>
        FightUtils.fightGame.GetAllPlayerFsmByTeamID(fightTeam == EFightTeam.Miner ? EFightTeam.Enemy : EFightTeam.Miner);

    public PlayerFightFsm? IsHaveAttackEnemy() => GetNearestEnemy(isOnlyFindOneTarget: true);

    /// <summary>The nearest living opponent in range, or just the first if any one will do.</summary>
    public PlayerFightFsm? GetNearestEnemy(bool isOnlyFindOneTarget) => FindBest(dataPlayer.attackRange, isOnlyFindOneTarget ? 0 : -1);

    public PlayerFightFsm? GetFarEnemy(bool isInAttackRange) => FindBest(isInAttackRange ? dataPlayer.attackRange : float.MaxValue, 1);

    public List<PlayerFightFsm> GetNearestEnemyList() => GetAllEnemyFsmList().FindAll(other => IsWithin(dataPlayer.attackRange, other));

    /// <summary>Turns round when the nearest opponent is behind: a miner may be revived after the monster has walked past it.</summary>
    public void FaceOpponents()
    {
        if (FindBest(float.MaxValue, -1) is { } nearest
            && Vector2.Dot(nearest.dataPlayer.position - dataPlayer.position, dataPlayer.faceDir) < 0)
        {
            dataPlayer.TurnAround();
        }
    }

    private PlayerFightFsm? FindBest(float range, int worthOfDistance)
    {
        PlayerFightFsm? best = null;
        foreach (var other in GetAllEnemyFsmList())
        {
            if (IsWithin(range, other) && (best is null || worthOfDistance * DistanceTo(other) > worthOfDistance * DistanceTo(best)))
            {
                best = other;
            }
        }

        return best;
    }

    private bool IsWithin(float range, PlayerFightFsm other) => !other.dataPlayer.IsDead() && DistanceTo(other) <= range;

    private float DistanceTo(PlayerFightFsm other) => ((other.dataPlayer.position - dataPlayer.position) * s_distanceWeights).Length();
}
