using System.Collections;
using static Game.Main1.MatchClearDefine;

namespace Game.Main1;

/// <summary>Pays for the tapped cell and breaks all that goes with it, wave by wave.</summary>
public abstract class ClearingState(EClearGridState state) : IClearGridState(state)
{
    protected override void OnEnter(Fsm<ClearGridFSM> fsm)
    {
        if (Board.curSelecteddGrid is { } tapped && Pay(tapped))
        {
            Board.Node.StartRoutine(Clear(tapped));
        }
        else
        {
            ChangeState(EClearGridState.WaitClear);
        }
    }

    /// <summary>Runs between the last wave and the fall.</summary>
    protected virtual IEnumerator AfterWaves(ClearGridData tapped, int clearedCount)
    {
        yield break;
    }

    private static bool Pay(ClearGridBase tapped)
    {
        var hard = tapped.Data.m_Td.hard;
        if (Board.ReduceStrength(hard))
        {
            return true;
        }

        Log.Error($"当前体力不足，当前体力：{Board.Strength}，需要体力：{hard}");
        tapped.Refuse();
        return false;
    }

    private IEnumerator Clear(ClearGridBase tapped)
    {
        var origin = tapped.Data;
        var linked = Board.FindMatchItems(tapped);
        var touched = Board.FindTouchList(linked, matchTouch: true, boomTouch: false);
        Board.DealGainList(linked);
        foreach (var wave in linked.Concat(touched).ToLookup(cell => cell.ClearIndex))
        {
            foreach (var cell in wave)
            {
                if (!Board.tempClearedCols.Contains(cell.Data.col))
                {
                    Board.tempClearedCols.Add(cell.Data.col);
                }

                if (linked.Contains(cell))
                {
                    Board.Scene.ShowGain(cell);
                }

                Board.ClearGrid(cell);
            }

            yield return Routines.Wait(CLEAR_ROUND_INTERVAL);
        }

        yield return AfterWaves(origin, linked.Count);

        // A bomb or the monster must be in its slot before anything can fall into it.
        while (App.Entity.IsLoadingClearGrid())
        {
            yield return null;
        }

        ChangeState(EClearGridState.Move);
    }
}

/// <summary>Clears a group of like cells; a large one leaves a bomb where it was tapped.</summary>
public sealed class ClearGridFSMStateClear() : ClearingState(EClearGridState.Clear)
{
    public const int CellsForBomb = 5;

    protected override IEnumerator AfterWaves(ClearGridData tapped, int clearedCount)
    {
        if (clearedCount < CellsForBomb)
        {
            yield break;
        }

        if (!Board.IsExistMonster(tapped.row, tapped.col) && ClearGridData.Create(tapped.row, tapped.col, Boom_id) is { } bomb)
        {
            App.Entity.ShowClearBoomGrid(bomb);
            Board.Scene.RevealBomb(SlotPosition(bomb.row, bomb.col));
        }

        yield return Routines.Wait(WAIT_BOOM_CREATE);
    }
}

/// <summary>Sets off a bomb, and every bomb that its blast reaches.</summary>
public sealed class ClearGridFSMStateBoomClear() : ClearingState(EClearGridState.BoomClear);
