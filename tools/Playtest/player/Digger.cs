using static Game.Main1.MatchClearDefine;

namespace Brackmoor.Playtest;

/// <summary>Plays the digging puzzle by pointer, and reads and arranges its view as rows of letters.</summary>
public sealed class Digger(Player player)
{
    // Earth, stone, copper, coal, gold, rubble, treasure, bomb, monster; a dot is an empty slot.
    private const string Letters = "escogrTBM";
    private static readonly int[] s_elements = [101, 102, 103, 104, 105, 106, Treasure_id, Boom_id, Monster_id];

    private static ClearController Board => ClearController.S;

    /// <summary>The six rows in view, with a space between them.</summary>
    public string View => string.Join(' ', Enumerable.Range(0, View_Rows).Select(row => string.Concat(
        Enumerable.Range(0, Map_Col).Select(col => At(row, col) is { } cell ? Letters[Array.IndexOf(s_elements, cell.Data.id)] : '.'))));

    /// <summary>The cell in a slot; here rows count from the top of the view.</summary>
    public ClearGridBase? At(int row, int col) => Board.GetGridBaseFormDic(Board.curTopRowId + row, col);

    /// <summary>Replaces the cells in view by those of a text in the form of <see cref="View"/>.</summary>
    public void Lay(string view)
    {
        foreach (var (row, letters) in view.Split(' ').Index())
        {
            foreach (var (col, letter) in letters.Index())
            {
                At(row, col)?.OnRecycleSelf();
                Board.SetGridBaseDic(Board.curTopRowId + row, col, null);
                if (letter != '.' && ClearGridData.Create(Board.curTopRowId + row, col, s_elements[Letters.IndexOf(letter)]) is { } data)
                {
                    App.Entity.ShowClearNormalGrid(data);
                }
            }
        }

        player.Wait(0.3);
    }

    /// <summary>Touches a slot, and leaves the turn running.</summary>
    public void Touch(int row, int col)
    {
        var point = Vector2.Transform(SlotPosition(Board.curTopRowId + row, col), Board.Scene.Board.ToScreen);
        Input.Post(InputEvent.Down(point));
        Input.Post(InputEvent.Up(point));
        player.Game.Step();
        player.Game.Step();
    }

    public void Dig(int row, int col)
    {
        Touch(row, col);
        FinishTurn();
    }

    public void FinishTurn() => player.WaitUntil(() => Board.IsWaitingForTap, 5, "the end of the turn");

    /// <summary>Digs the highest cell that the strength pays for; false if there is none.</summary>
    public bool DigHighest()
    {
        for (var slot = 0; slot < View_Rows * Map_Col; slot++)
        {
            var (row, col) = Math.DivRem(slot, Map_Col);
            if (At(row, col)?.Data is { isAbleToDig: true } data && data.hp <= Board.Strength)
            {
                Dig(row, col);
                return true;
            }
        }

        return false;
    }
}
