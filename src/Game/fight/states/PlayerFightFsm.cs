/*
 * Builds the states a fighter can be in, starts it running into the game and passes orders on to
 * whichever state is current. The state decides whether an order has any effect, so callers need
 * not check first. The team chosen at construction fixes the skill states, and OnLeave destroys
 * the machine when the fighter is done.
 */
namespace Game.Main1;

/// <summary>One fighter's state machine, which hands every command to the current state.</summary>
public sealed partial class PlayerFightFsm
{
    /// <summary>
    /// Kept beside the machine so that a state can be looked up by its EPlayerState number; the
    /// machine itself is switched by type.
    /// </summary>
    private readonly List<PlayerStateBase> m_states;
    private readonly Fsm<PlayerFightFsm> m_fsm;

    public PlayerFightFsm(DataPlayer fighter)
    {
        dataPlayer = fighter;
        // A state missing here cannot be entered: a change to its number is logged and becomes
        // FallBack, which is why FallBack belongs to both teams' lists.
        m_states =
        [
            new PlayerStateRunToGame(fighter),
            new PlayerStateMoveToAttackPosition(fighter),
            new PlayerStateStand(fighter),
            new PlayerStateDead(fighter),
            new PlayerStateCheer(fighter),
            new PlayerStateMeleeAttack(fighter),
            new PlayerStateSkillRangeNormalAttack(fighter),
            .. fighter.FightTeam == EFightTeam.Enemy ? MonsterSkillStates(fighter) : MinerSkillStates(fighter),
            new PlayerStateFallBack(fighter),
        ];
        m_fsm = App.Fsm.CreateFsm($"PlayerFightFsm_{fighter.PlayerID}", this, m_states);
        // Entry code of the first state runs within this constructor, so the fighter, the state
        // list and m_fsm are all set beforehand.
        m_fsm.Start<PlayerStateRunToGame>();
    }

    public DataPlayer dataPlayer { get; }

    public EFightTeam fightTeam => dataPlayer.FightTeam;

    /// <summary>An <see cref="EPlayerState"/>.</summary>
    public int State => GetCurrentState()?.State ?? (int)EPlayerState.FallBack;

    public PlayerStateBase? GetCurrentState() => m_fsm.CurrentState as PlayerStateBase;

    public PlayerStateBase? FindState(int state) => m_states.FindBy(state, static each => each.State);

    public bool IsStand() => State == (int)EPlayerState.Stand;

    public void OnLogicUpdate(float gameDelta) => GetCurrentState()?.OnLogicUpdate(gameDelta);

    public void OnAttack()
    {
        // A ranged fighter's normal attack travels as a skill, so a state must take up OnUseSkill
        // for it; OnAttack reaches states for melee fighters.
        if (dataPlayer.IsRangeAttack())
        {
            OnUseSkill(ESkillName.SkillRangeNormalAttack);
        }
        else
        {
            GetCurrentState()?.OnAttack();
        }
    }

    public void OnUseSkill(ESkillName skillName) => GetCurrentState()?.OnUseSkill(skillName);

    public void MoveToAttackPosition() => GetCurrentState()?.MoveToAttackPosition();

    public void OnCheer() => GetCurrentState()?.OnCheer();

    public void OnDead() => GetCurrentState()?.OnDead();

    public void OnRelife() => GetCurrentState()?.OnRelife();

    public void OnLeave() => App.Fsm.DestroyFsm(m_fsm);

    private static PlayerStateBase[] MonsterSkillStates(DataPlayer fighter) =>
        [new PlayerStateSkillBossWolfGrowl(fighter), new PlayerStateSkillLeiShenZhiChui(fighter), new PlayerStateSkillFeiShi(fighter)];

    /// <summary>
    /// A miner ordered to use a monster's skill would find no such state, and the reverse holds
    /// too.
    /// </summary>
    private static PlayerStateBase[] MinerSkillStates(DataPlayer fighter) =>
    [
        new PlayerStateSkillQiangLiPiKan(fighter),
        new PlayerStateSkillShiQiGuWu(fighter),
        new PlayerStateSkillXuLiSheJi(fighter),
        new PlayerStateSkillJianYu(fighter),
        new PlayerStateSkillSanDanSheJi(fighter),
    ];
}
