namespace Game.Main1;

/// <summary>The pooled parameters of one cast.</summary>
public class ReleaseSkillDataBase : IReference
{
    public ESkillName skillName;
    public PlayerFightFsm? releaseSkillPlayer;

    public virtual void Clear() => releaseSkillPlayer = null;
}

/// <summary>A cast at one fighter, or at none when nobody was in range.</summary>
public sealed class ReleaseSkillWithTargetData : ReleaseSkillDataBase
{
    public PlayerFightFsm? targetPlayer;

    public static ReleaseSkillWithTargetData At(PlayerFightFsm? target)
    {
        var data = ReferencePool.Acquire<ReleaseSkillWithTargetData>();
        data.targetPlayer = target;
        return data;
    }

    public override void Clear() => (releaseSkillPlayer, targetPlayer) = (null, null);
}

/// <summary>A cast at several fighters. The list is the fight's scratch list, so a skill reads it at once.</summary>
public sealed class ReleaseSkillWithTargetListData : ReleaseSkillDataBase
{
    public List<PlayerFightFsm>? targetPlayerList;

    public static ReleaseSkillWithTargetListData At(List<PlayerFightFsm> targets)
    {
        var data = ReferencePool.Acquire<ReleaseSkillWithTargetListData>();
        data.targetPlayerList = targets;
        return data;
    }

    public override void Clear() => (releaseSkillPlayer, targetPlayerList) = (null, null);
}

/// <summary>A cast in a direction.</summary>
public sealed class ReleaseSkillWithDirData : ReleaseSkillDataBase
{
    public Vector2 dir;
}

/// <summary>A cast at a point of the world.</summary>
public sealed class ReleaseSkillWithPointData : ReleaseSkillDataBase
{
    public Vector2 targetPosWS;
}
