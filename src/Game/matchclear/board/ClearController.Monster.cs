using static Game.Main1.MatchClearDefine;

namespace Game.Main1;

// The monster, which hides under one cell of each board.
public sealed partial class ClearController
{
    private const int MonsterTries = 10;

    private bool m_has_monster;
    private bool m_monster_view;
    private int m_monster_row;
    private int m_monster_col;

    /// <summary>Whether the monster is due and not yet placed.</summary>
    public bool IsCreateMonster() => !m_has_monster && Strength <= m_td?.enemyShowUp;

    /// <summary>Hides the monster under a cell once it is due. If no cell is found, the next call tries again.</summary>
    public void PlaceMonsterIfDue()
    {
        if (IsCreateMonster() && GetRandMonster() is { } cell)
        {
            m_has_monster = true;
            Log.Error($"monster: {cell.Data}");
            cell.SetNextMonster();
        }
    }

    /// <summary>A cell in view for the monster to hide under.</summary>
    public ClearGridBase? GetRandMonster()
    {
        for (var i = 0; i < MonsterTries; i++)
        {
            if (GetGridBaseFormDic(curTopRowId + Rng.Range(0, View_Rows), Rng.Range(0, Map_Col)) is { Type: EClearGridType.Normal } cell)
            {
                return cell;
            }
        }

        return GetGridBaseFormDic(curTopRowId + 4, 4);
    }

    public void ShowMonsterEntity(int row, int col)
    {
        (m_monster_row, m_monster_col) = (row, col);
        if (ClearGridData.Create(row, col, Monster_id) is { } data)
        {
            App.Entity.ShowClearMonsterGrid(data);
            Scene.RevealMonster(SlotPosition(row, col));
        }
    }

    public void SetMonsterView(bool isRevealed) => m_monster_view = isRevealed;

    /// <summary>Whether the monster has been revealed in that slot.</summary>
    public bool IsExistMonster(int row, int col) => m_monster_view && (row, col) == (m_monster_row, m_monster_col);

    public bool CanChangeScene() => m_isLeave && m_monster_view;

    /// <summary>Gives the board up for the fight.</summary>
    public void ChangeScene() => MatchClearGameUtils.MatchClearGame.ChangeScene(
        new ChangeSceneData(Scenes.MATCHCLEAR_GAME, Scenes.FIGHT_GAME, sceneAddtive: false, typeof(ProcedureFightGame)));
}
