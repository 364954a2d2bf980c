using static Game.Main1.MatchClearDefine;

namespace Game.Main1;

/// <summary>The puzzle's board: a shaft seven cells wide that is seen six rows at a time and dug downwards.</summary>
public sealed partial class ClearController : TMonoSingleton<ClearController>
{
    /// <summary>The rows that exist at any time, from the top of the view down.</summary>
    private const int RowsKept = 16;

    private readonly Dictionary<int, ClearGridBase?[]> m_clearGridDic = [];
    private int m_row_index;
    private TDLevelMainConfig? m_td;
    private ClearGridFSM? m_clearFsm;
    private bool m_isLeave;

    public IReadOnlyDictionary<int, ClearGridBase?[]> ClearGridDic => m_clearGridDic;

    /// <summary>The first row in view.</summary>
    public int curTopRowId { get; private set; }

    public int BottomRowId => curTopRowId + View_Rows - 1;

    /// <summary>The cell that the player tapped last.</summary>
    public ClearGridBase? curSelecteddGrid { get; set; }

    /// <summary>Every column in which a cell has ever been cleared.</summary>
    public List<int> tempClearedCols { get; } = [];

    public Camera? clearMainCamera { get; private set; }

    public MatchClearScene Scene =>
        clearMainCamera?.GetInParents<MatchClearScene>() ?? throw new InvalidOperationException("There is no board.");

    public bool IsWaitingForTap => m_isLeave;

    /// <summary>Builds a new board in the camera's scene.</summary>
    public void OnInit(Camera cam)
    {
        OnLeave();
        BeginLoading();
        clearMainCamera = cam;
        TDLevelMainConfigTable.SetGridTypeRandomDic(Level_id);
        m_td = TDLevelMainConfigTable.GetData(Level_id);
        if (m_td is null)
        {
            // Without its row there is no board to wait for, and the loading panel would stay up for good.
            Log.Error($"level_main_config error:{Level_id}");
            MatchClearGameUtils.GoToBuildingScene();
            return;
        }

        ClearGainData();
        Strength = m_td.foodRequired;
        (m_has_monster, m_monster_view, m_monster_row, m_monster_col) = (false, false, 0, 0);
        (m_row_index, curTopRowId) = (0, 0);
        m_clearGridDic.Clear();
        while (m_row_index < RowsKept)
        {
            CreateGridRow();
        }

        UpdateProgress();
        m_clearFsm = new ClearGridFSM();
    }

    /// <summary>Stops the board wherever its turn has got to. The gains stay, for the fight's failure panel to list.</summary>
    public void OnLeave()
    {
        m_events.Clear();
        Routines.StopAll(Node);
        clearMainCamera?.GetInParents<MatchClearScene>()?.KillTweens(withDescendants: true);
        m_clearFsm?.OnLeave();
        (m_clearFsm, clearMainCamera, curSelecteddGrid) = (null, null, null);
    }

    public void SetLeave(bool isLeave) => m_isLeave = isLeave;

    /// <summary>Appends a row of new cells, each of which takes its slot by itself once it is shown.</summary>
    public void CreateGridRow()
    {
        for (var col = 0; col < Map_Col; col++)
        {
            if (ClearGridData.Create(m_row_index, col, TDLevelMainConfigTable.GetVeinsGridRandomID()) is { } data)
            {
                m_entityDic[App.Entity.ShowClearNormalGrid(data)] = false;
            }
        }

        m_row_index++;
    }

    public void SetGridBaseDic(int row, int col, ClearGridBase? cell)
    {
        if (col is < 0 or >= Map_Col)
        {
            Log.Error($"ClearController.SetGridBaseDic ===> IndexOutOfRange === > {col}");
            return;
        }

        m_clearGridDic.TryAdd(row, new ClearGridBase?[Map_Col]);
        m_clearGridDic[row][col] = cell;
    }

    public ClearGridBase? GetGridBaseFormDic(int row, int col) =>
        col is >= 0 and < Map_Col && m_clearGridDic.TryGetValue(row, out var cells) ? cells[col] : null;

    public ClearGridBase? GetGridBaseFormDicInView(int row, int col) => CheckPos(row, col) ? GetGridBaseFormDic(row, col) : null;

    /// <summary>Whether the slot is in view.</summary>
    public bool CheckPos(int row, int col) => col is >= 0 and < Map_Col && row >= curTopRowId && row <= BottomRowId;

    /// <summary>Breaks a cell, which reveals the monster if it hid there.</summary>
    public void ClearGrid(ClearGridBase cell)
    {
        var (row, col) = (cell.Data.row, cell.Data.col);
        SetGridBaseDic(row, col, null);
        Scene.Break(cell);
        cell.OnRecycleSelf();
        if (cell.CheckNextIsMonster())
        {
            ShowMonsterEntity(row, col);
            SetMonsterView(true);
        }
    }

    /// <summary>Makes that row the top of the view: the rows above it go, and as many new ones are added at the bottom.</summary>
    public void MoveViewTo(int topRow)
    {
        for (; curTopRowId < topRow; curTopRowId++)
        {
            m_clearGridDic.Remove(curTopRowId, out var cells);
            foreach (var cell in cells?.OfType<ClearGridBase>() ?? [])
            {
                Scene.Puff(cell.Position);
                cell.OnRecycleSelf();
            }

            CreateGridRow();
        }
    }
}
