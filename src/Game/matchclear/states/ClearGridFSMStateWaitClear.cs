namespace Game.Main1;

/// <summary>Waits for a tap on a cell; no other state hears one.</summary>
public sealed class ClearGridFSMStateWaitClear() : IClearGridState(EClearGridState.WaitClear)
{
    protected override void OnEnter(Fsm<ClearGridFSM> fsm)
    {
        Input.TouchStarted += OnTouchStart;
        Board.SetLeave(true);
    }

    protected override void OnLeave(Fsm<ClearGridFSM> fsm, bool isShutdown)
    {
        Input.TouchStarted -= OnTouchStart;
        Board.SetLeave(false);
    }

    private static ClearGridBase? Pick(Touch touch) => touch.IsOverUI || Board.clearMainCamera is not { } camera
        ? null
        : Collider.At(camera.ScreenToWorld(touch.Position), ClearGridBase.ColliderLayer)?.Node as ClearGridBase;

    private void OnTouchStart(Touch touch)
    {
        // The rows in the shade below the view can be seen but not dug: nothing would ever fall into their gaps.
        if (Pick(touch) is not { } cell || !Board.CheckPos(cell.Data.row, cell.Data.col))
        {
            return;
        }

        Board.curSelecteddGrid = cell;
        if (!cell.Data.isAbleToDig)
        {
            cell.Refuse();
        }
        else if (cell.Type is EClearGridType.Boom or EClearGridType.Normal)
        {
            ChangeState(cell.Type == EClearGridType.Boom ? EClearGridState.BoomClear : EClearGridState.Clear);
        }
        else
        {
            Log.Error($"select item type error:{cell.Type}");
        }
    }
}
