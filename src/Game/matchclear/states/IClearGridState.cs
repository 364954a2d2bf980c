namespace Game.Main1;

/// <summary>One step of a turn on the board.</summary>
public abstract class IClearGridState(EClearGridState clearGridState) : FsmState<ClearGridFSM>
{
    private Fsm<ClearGridFSM>? m_fsm;

    protected static ClearController Board => ClearController.S;

    public EClearGridState GetClearGridState() => clearGridState;

    protected override void OnInit(Fsm<ClearGridFSM> fsm) => m_fsm = fsm;

    protected void ChangeState(EClearGridState nextClearState) => m_fsm?.ChangeState(ClearStateType.state(nextClearState));
}

/// <summary>Kept for chests, which cannot be opened yet; nothing leads here.</summary>
public sealed class ClearGridFSMStateTreasureClear() : IClearGridState(EClearGridState.TreasureClear);
