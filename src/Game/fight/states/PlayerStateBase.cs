/*
 * Gives a fighter's states their clip, their commands and their ways to change state. While a
 * state is active it listens for the animation-finished event, which sets IsAniFinish for changes
 * queued with ChangeAfterClip; ChangeTo asks for a change without that wait. State numbers become
 * types through the owner's state list. PlayerStateFighting adds the reactions to death and
 * victory.
 */
namespace Game.Main1;

/// <summary>The base of a fighter's states: it plays one clip, and ignores every command that a subclass does not take up.</summary>
public abstract class PlayerStateBase : StateBase<PlayerFightFsm>
{
    private const float CrossFadeTime = 0.1f;

    /// <summary>
    /// Created once in the constructor, so that OnLeave unsubscribes the same delegate that OnEnter
    /// subscribed.
    /// </summary>
    private readonly EventHandler<GameEventArgs> m_onAniFinish;
    private readonly bool m_isReplay;

    protected PlayerStateBase(DataPlayer dataPlayer, EPlayerState state, string clip, bool isReplay) : base((int)state) =>
        (Fighter, Clip, m_isReplay, m_onAniFinish) = (dataPlayer, clip, isReplay, OnEventAniFinish);

    public string Clip { get; }

    protected DataPlayer Fighter { get; }

    protected PlayerFightFsm Owner => Machine.Owner;

    public virtual void OnAttack()
    {
    }

    public virtual void OnUseSkill(ESkillName skillName)
    {
    }

    public virtual void OnDead()
    {
    }

    public virtual void OnCheer()
    {
    }

    public virtual void OnRelife()
    {
    }

    public virtual void MoveToAttackPosition()
    {
    }

    protected override void OnEnter(Fsm<PlayerFightFsm> fsm)
    {
        base.OnEnter(fsm);
        App.Event.Subscribe(PlayerAniFinishArgs.GetGameEvent(), m_onAniFinish);
    }

    protected override void OnLeave(Fsm<PlayerFightFsm> fsm, bool isShutdown) =>
        App.Event.Unsubscribe(PlayerAniFinishArgs.GetGameEvent(), m_onAniFinish);

    protected void ChangeTo(EPlayerState state) => ChangeToNextState((int)state);

    /// <summary>
    /// Queues the change until the clip is reported finished; a cast uses this to return to Stand.
    /// </summary>
    protected void ChangeAfterClip(EPlayerState state) => AddNextStateQueue((int)state, ENextStateChangeType.onAniFinish);

    protected override void OnPlayLogicAnimCustom(int nextState, LogicAnimationBase anim) => PlayCurrentStateAnimation(nextState, anim);

    protected virtual void PlayCurrentStateAnimation(int nextState, LogicAnimationBase anim) => anim.Play(Clip, m_isReplay, CrossFadeTime);

    protected override LogicAnimationBase? GetAnimator() =>
        FightUtils.fightGame.AniManager.GetAnimatorByFightTeam(Fighter.PlayerID, Fighter.FightTeam);

    protected override Type GetTypeByPlayerState(int state)
    {
        // For example, 1 finds PlayerStateDead, while a skill number of the other team finds
        // nothing and ends in FallBack.
        if (Owner.FindState(state) is { } found)
        {
            return found.GetType();
        }

        Log.Error("传入的状态没查找到相应的类");
        return typeof(PlayerStateFallBack);
    }

    /// <summary>
    /// The event is shared by all fighters, so both player and state must match: the end of a Stand
    /// clip (0) does not finish Dead (1). The |= keeps a finish already noted when unrelated events
    /// follow.
    /// </summary>
    private void OnEventAniFinish(object? sender, GameEventArgs e) =>
        IsAniFinish |= e is PlayerAniFinishArgs finished && finished.playerID == Fighter.PlayerID && (int)finished.playerState == State;
}

/// <summary>A state of a fighter who is in the fight, and so can die or win.</summary>
public abstract class PlayerStateFighting(DataPlayer dataPlayer, EPlayerState state, string clip, bool isReplay)
    : PlayerStateBase(dataPlayer, state, clip, isReplay)
{
    public override void OnDead() => ChangeTo(EPlayerState.Dead);

    /// <summary>
    /// Cuts the current clip short; a state that must play to its end overrides this and queues
    /// Cheer instead.
    /// </summary>
    public override void OnCheer() => ChangeTo(EPlayerState.Cheer);
}
