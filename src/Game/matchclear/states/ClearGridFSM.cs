/*
 * Builds the state machine for the board's turns and maps each EClearGridState to its class. A
 * turn goes from WaitClear to Clear or BoomClear, then through Move and CheckView back to
 * WaitClear. The states pick the next step themselves, through IClearGridState.ChangeState and the
 * lookup in ClearStateType.
 */
namespace Game.Main1;

public enum EClearGridState
{
    Clear = 0,
    Move = 1,
    WaitClear = 2,
    CheckView = 3,
    BoomClear = 4,
    TreasureClear = 5,
}

/// <summary>Runs the board's turns: wait for a tap, clear, let the cells fall, scroll.</summary>
public sealed class ClearGridFSM
{
    private readonly Fsm<ClearGridFSM> m_fsm;

    public ClearGridFSM()
    {
        m_fsm = App.Fsm.CreateFsm(
            nameof(ClearGridFSM),
            this,
            new ClearGridFSMStateClear(),
            new ClearGridFSMStateMove(),
            new ClearGridFSMStateWaitClear(),
            new ClearGridFSMStateCheckView(),
            new ClearGridFSMStateBoomClear(),
            new ClearGridFSMStateTreasureClear());
        m_fsm.Start<ClearGridFSMStateWaitClear>();
    }

    /// <summary>
    /// With no current state this gives a new WaitClear that was never initialised, so it reports
    /// its kind but cannot change state.
    /// </summary>
    public IClearGridState CurrentState => m_fsm.CurrentState as IClearGridState ?? new ClearGridFSMStateWaitClear();

    public void OnLeave() => App.Fsm.DestroyFsm(m_fsm);
}

public static class ClearStateType
{
    /// <summary>
    /// WaitClear and TreasureClear both take the last arm.
    /// </summary>
    public static Type state(EClearGridState clearState) => clearState switch
    {
        EClearGridState.Clear => typeof(ClearGridFSMStateClear),
        EClearGridState.Move => typeof(ClearGridFSMStateMove),
        EClearGridState.CheckView => typeof(ClearGridFSMStateCheckView),
        EClearGridState.BoomClear => typeof(ClearGridFSMStateBoomClear),
        _ => typeof(ClearGridFSMStateWaitClear),
    };
}
