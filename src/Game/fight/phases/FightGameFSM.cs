/*
 * Registers the phases of a fight with one state machine, starts the first, and passes signals
 * from outside, such as the end of the fight, to the current phase, which decides whether to move
 * on.
 */
namespace Game.Main1;

public enum EFightGameState
{
    Preload,
    CG,
    Start,
    Playing,
    Result,
    Exit,
    FallBack,
}

/// <summary>The machine of a fight's phases, which starts loading as soon as it is made.</summary>
public sealed class FightGameFSM
{
    private const string m_fsmName = "FightGameFSM";

    private readonly Fsm<FightGameFSM> m_fsm;

    public FightGameFSM()
    {
        m_fsm = App.Fsm.CreateFsm(
            m_fsmName,
            this,
            new FightGameStatePreload(),
            new FightGameStateCG(),
            new FightGameStateStart(),
            new FightGameStatePlaying(),
            new FightGameStateResult(),
            new FightGameStateExit());
        m_fsm.Start<FightGameStatePreload>();
    }

    /// <summary>
    /// The fallback is made anew on each call and is not registered above, so signals sent to it
    /// change nothing and callers need no null check.
    /// </summary>
    public IFightGameState GetCurrentState() => m_fsm.CurrentState as IFightGameState ?? new FightGameStateFallBack();

    public void OnFightFinished() => GetCurrentState().OnFightFinished();

    public void OnContinueFight() => GetCurrentState().OnContinueFight();

    public void OnFightExit() => GetCurrentState().OnFightExit();

    public void OnStop() => App.Fsm.DestroyFsm(m_fsm);
}
