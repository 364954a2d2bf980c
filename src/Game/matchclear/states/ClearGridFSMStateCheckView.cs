using static Game.Main1.MatchClearDefine;

namespace Game.Main1;

/// <summary>Scrolls past the rows that have emptied, and hides the monster when it is due.</summary>
public sealed class ClearGridFSMStateCheckView() : IClearGridState(EClearGridState.CheckView)
{
    private const float ScrollDelay = 0.1f;

    private static IEnumerable<int> Columns => Enumerable.Range(0, Map_Col);

    protected override void OnEnter(Fsm<ClearGridFSM> fsm)
    {
        var clearLineCount = FindNewTop() - Board.curTopRowId;
        Board.MoveViewTo(Board.curTopRowId + clearLineCount);
        Board.PlaceMonsterIfDue();
        if (clearLineCount == 0)
        {
            ChangeState(EClearGridState.WaitClear);
            return;
        }

        Board.Scene.Board.MoveTo(new Vector2(0, Board.curTopRowId * Grid_Size), clearLineCount * UP_SPEED)
            .Delayed(ScrollDelay)
            .Then(() => ChangeState(EClearGridState.WaitClear));
    }

    /// <summary>The top of the highest stack of loose cells that stands on the bottom of the view.</summary>
    private static int FindNewTop()
    {
        var top = Columns.Min(StackTop);

        // With no such stack the view stays, unless it is dug bare: then no tap could ever move it again.
        return top <= Board.BottomRowId || !Columns.Any(HasDiggableCell) ? top : Board.curTopRowId;
    }

    private static int StackTop(int col)
    {
        var top = Board.BottomRowId + 1;
        while (Board.GetGridBaseFormDicInView(top - 1, col) is { Data.isDrop: true })
        {
            top--;
        }

        return top;
    }

    private static bool HasDiggableCell(int col) =>
        Enumerable.Range(Board.curTopRowId, View_Rows).Any(row => Board.GetGridBaseFormDic(row, col) is { Data.isAbleToDig: true });
}
