namespace Game.Main1;

/// <summary>Plays the clip of an attack or a skill once, and casts it at the clip's hit frame or on entry.</summary>
public abstract class PlayerStateCast : PlayerStateFighting
{
    private readonly EventHandler<GameEventArgs> m_onHitFrame;

    protected PlayerStateCast(DataPlayer dataPlayer, EPlayerState state, string clip) : base(dataPlayer, state, clip, isReplay: false) =>
        m_onHitFrame = OnHitFrame;

    protected virtual bool CastsOnEntry => false;

    protected override void OnEnter(Fsm<PlayerFightFsm> fsm)
    {
        base.OnEnter(fsm);
        Owner.FaceOpponents();
        ChangeAfterClip(EPlayerState.Stand);
        if (CastsOnEntry)
        {
            Cast();
        }
        else
        {
            App.Event.Subscribe(PlayerAttackArgs.GetGameEvent(), m_onHitFrame);
        }
    }

    protected override void OnLeave(Fsm<PlayerFightFsm> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        App.Event.Unsubscribe(PlayerAttackArgs.GetGameEvent(), m_onHitFrame);
    }

    /// <summary>Chooses whom the cast is for: unless overridden, the nearest living opponent in range.</summary>
    protected virtual ReleaseSkillDataBase Aim() => ReleaseSkillWithTargetData.At(Owner.GetNearestEnemy(isOnlyFindOneTarget: false));

    private void OnHitFrame(object? sender, GameEventArgs e)
    {
        if (e is PlayerAttackArgs hit && hit.playerID == Fighter.PlayerID)
        {
            Cast();
        }
    }

    private void Cast()
    {
        var data = Aim();
        (data.skillName, data.releaseSkillPlayer) = ((ESkillName)State, Owner);
        if (data.skillName == ESkillName.SkillMeleeAttack)
        {
            Fighter.skillManager.UseMeleeAttack(data);
        }
        else if (!Fighter.skillManager.UseSkill(data.skillName, data))
        {
            ReferencePool.Release(data);
        }
    }
}

/// <summary>A monster's skill, whose clip is played to its end even when the fight is won meanwhile.</summary>
public abstract class PlayerStateMonsterSkill(DataPlayer dataPlayer, EPlayerState state, string clip)
    : PlayerStateCast(dataPlayer, state, clip)
{
    public override void OnCheer() => ChangeAfterClip(EPlayerState.Cheer);

    // The miners are back before the clip is over: there is nothing to cheer about after all.
    public override void OnRelife() => ChangeAfterClip(EPlayerState.Stand);

    protected override ReleaseSkillDataBase Aim() => ReleaseSkillWithTargetListData.At(Owner.GetAllEnemyFsmList());
}
