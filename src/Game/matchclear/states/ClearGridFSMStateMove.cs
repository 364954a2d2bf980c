/*
 * Drops the loose cells of the columns in Board.tempClearedCols, then goes on to CheckView. The
 * board's slots are updated at once while the cells themselves move over later frames, and
 * m_MoveDownCount holds how many are still on their way.
 */
using static Game.Main1.MatchClearDefine;

namespace Game.Main1;

/// <summary>Lets the cells in view fall into the gaps under them.</summary>
public sealed class ClearGridFSMStateMove() : IClearGridState(EClearGridState.Move)
{
    private int m_MoveDownCount;

    protected override void OnEnter(Fsm<ClearGridFSM> fsm)
    {
        m_MoveDownCount = 0;
        Board.tempClearedCols.ForEach(DropColumn);
        // Needed for when nothing fell, since no landing would then move the turn on.
        GoOnIfSettled();
    }

    private void DropColumn(int col)
    {
        // Counts the empty slots below, from the bottom up, so a lower cell leaves its slot before
        // a higher one takes it. With rows 8 and 6 empty, the cell in 7 drops one to 8 and the
        // cell in 5 drops two to 7.
        var gap = 0;
        for (var row = Board.BottomRowId; row >= Board.curTopRowId; row--)
        {
            if (Board.GetGridBaseFormDic(row, col) is not { } cell)
            {
                gap++;
            }
            else if (!cell.Data.isDrop)
            {
                // A fixed cell holds up what is above it, so gaps beneath it no longer count.
                gap = 0;
            }
            else if (gap > 0)
            {
                Board.SetGridBaseDic(row, col, null);
                Board.SetGridBaseDic(row + gap, col, cell);
                cell.SetRowCol(row + gap, col);
                m_MoveDownCount++;
                cell.DoLocalMove(SlotPosition(row + gap, col), gap * DROP_SPEED, () => OnLanded(cell));
            }
        }
    }

    private void OnLanded(ClearGridBase cell)
    {
        Board.Scene.Land(cell.Position);
        m_MoveDownCount--;
        GoOnIfSettled();
    }

    private void GoOnIfSettled()
    {
        if (m_MoveDownCount == 0)
        {
            ChangeState(EClearGridState.CheckView);
        }
    }
}
