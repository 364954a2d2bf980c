namespace Game.Main1;

/// <summary>Runs from off screen to the fighter's place.</summary>
public sealed class PlayerStateRunToGame(DataPlayer dataPlayer)
    : PlayerStateBase(dataPlayer, EPlayerState.RunToGame, RunClip, isReplay: true)
{
    public const string RunClip = "run";

    private const float MoveSpeed = 3;

    private readonly MoveFollowPath m_pathMove = new();

    public override void OnLogicUpdate(float gameDelta)
    {
        base.OnLogicUpdate(gameDelta);
        m_pathMove.OnUpdate(gameDelta);
    }

    protected override void OnEnter(Fsm<PlayerFightFsm> fsm)
    {
        base.OnEnter(fsm);
        List<Vector2> path = [Fighter.position, Fighter.targetPos];
        m_pathMove.Init(MoveSpeed, path, (_, at) => Fighter.position = at, () => ChangeTo(EPlayerState.Stand));
    }
}

/// <summary>Waits for the planner's next command.</summary>
public sealed class PlayerStateStand(DataPlayer dataPlayer) : PlayerStateFighting(dataPlayer, EPlayerState.Stand, "idle", isReplay: true)
{
    public override void OnAttack() => ChangeTo(EPlayerState.MeleeAttack);

    public override void MoveToAttackPosition() => ChangeTo(EPlayerState.MoveToAttackPosition);

    public override void OnUseSkill(ESkillName skillName)
    {
        if (Fighter.skillManager.IsCoolingFinished(skillName))
        {
            AddNextStateQueue((int)skillName, ENextStateChangeType.immediately);
        }
    }
}

/// <summary>Walks on until an opponent is in range.</summary>
public sealed class PlayerStateMoveToAttackPosition(DataPlayer dataPlayer) : PlayerStateFighting(
    dataPlayer, EPlayerState.MoveToAttackPosition, dataPlayer.FightTeam == EFightTeam.Enemy ? "move" : "run", isReplay: true)
{
    private const float MoveSpeed = 1;

    public override void OnLogicUpdate(float gameDelta)
    {
        base.OnLogicUpdate(gameDelta);
        if (Owner.IsHaveAttackEnemy() is not null)
        {
            ChangeTo(EPlayerState.Stand);
            return;
        }

        Owner.FaceOpponents();
        Fighter.position += Fighter.faceDir * MoveSpeed * gameDelta;
    }
}

/// <summary>Lies on the ground until a revive, which is for miners only.</summary>
public sealed class PlayerStateDead(DataPlayer dataPlayer) : PlayerStateBase(dataPlayer, EPlayerState.Dead, "death", isReplay: false)
{
    public override void OnRelife()
    {
        if (Fighter.FightTeam == EFightTeam.Miner)
        {
            Fighter.RecoverMaxHp();
            ChangeTo(EPlayerState.Stand);
        }
    }
}

/// <summary>Celebrates a win; a shot that is still in the air can end that.</summary>
public sealed class PlayerStateCheer(DataPlayer dataPlayer) : PlayerStateBase(dataPlayer, EPlayerState.Cheer, "cheer", isReplay: true)
{
    public override void OnDead() => ChangeTo(EPlayerState.Dead);

    public override void OnRelife() => ChangeTo(EPlayerState.Stand);
}

/// <summary>Where a fighter ends up that was sent to a state which it does not have.</summary>
public sealed class PlayerStateFallBack(DataPlayer dataPlayer) : PlayerStateBase(dataPlayer, EPlayerState.FallBack, "", isReplay: false)
{
    protected override void PlayCurrentStateAnimation(int nextState, LogicAnimationBase anim)
    {
    }
}
