namespace Brackmoor.Engine;

/// <summary>One phase of the game: a state of the procedure machine.</summary>
public abstract class ProcedureBase : FsmState<ProcedureManager>;

/// <summary>Runs the game's phases as one state machine, which the <see cref="FsmManager"/> updates with the others.</summary>
public sealed class ProcedureManager(FsmManager fsmManager)
{
    private Fsm<ProcedureManager>? m_fsm;

    public ProcedureBase? CurrentProcedure => m_fsm?.CurrentState as ProcedureBase;

    private Fsm<ProcedureManager> Machine => m_fsm ?? throw new InvalidOperationException("The procedures have not been initialised.");

    public void Initialize(params IEnumerable<ProcedureBase> procedures) => m_fsm = fsmManager.CreateFsm("Procedures", this, procedures);

    public void StartProcedure<T>() where T : ProcedureBase => StartProcedure(typeof(T));

    public void StartProcedure(Type procedureType) => Machine.Start(procedureType);

    /// <summary>Leaves the current procedure for good.</summary>
    public void Shutdown() => fsmManager.DestroyFsm(m_fsm);
}
