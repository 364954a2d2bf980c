/*
 * Gives the phases of a fight their default answers to signals and one way to change phase by enum
 * value. OnInit keeps the machine, so that ChangeState also works from signals and callbacks that
 * are not handed it. A phase overrides the signals that it reacts to.
 */
namespace Game.Main1;

/// <summary>The base of a fight's phases.</summary>
public abstract class IFightGameState(EFightGameState gameState) : FsmState<FightGameFSM>
{
    private Fsm<FightGameFSM>? m_fsm;

    public EFightGameState GameState => gameState;

    protected static ProcedureFightGame Fight => FightUtils.fightGame;

    public static Type GetTypeByGameState(EFightGameState state) => state switch
    {
        EFightGameState.Preload => typeof(FightGameStatePreload),
        EFightGameState.CG => typeof(FightGameStateCG),
        EFightGameState.Start => typeof(FightGameStateStart),
        EFightGameState.Playing => typeof(FightGameStatePlaying),
        EFightGameState.Result => typeof(FightGameStateResult),
        EFightGameState.Exit => typeof(FightGameStateExit),
        _ => typeof(FightGameStateFallBack),
    };

    public virtual void OnFightFinished()
    {
    }

    public virtual void OnContinueFight()
    {
    }

    public virtual void OnFightExit()
    {
        // Exit is left out so that a second call does not enter it again, and FallBack has no
        // machine to change.
        if (gameState is not (EFightGameState.Exit or EFightGameState.FallBack))
        {
            ChangeState(EFightGameState.Exit);
        }
    }

    protected override void OnInit(Fsm<FightGameFSM> fsm) => m_fsm = fsm;

    protected void ChangeState(EFightGameState state)
    {
        m_fsm?.ChangeState(GetTypeByGameState(state));
        FightGameStateArgs.Create(state).Fire(this);
    }
}
