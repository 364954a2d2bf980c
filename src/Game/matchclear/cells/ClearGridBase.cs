namespace Game.Main1;

/// <summary>A cell of the board, which takes its slot when it is shown.</summary>
public abstract class ClearGridBase : EntityLogic
{
    public const string ColliderLayer = "ClearGrid";

    private const float PunchAmount = 0.15f;
    private const float PunchSeconds = 0.35f;

    private bool m_next_is_monster;

    protected ClearGridBase() => Add(Face);

    public ClearGridData Data { get; private set; }

    public EClearGridType Type => Data.gridType;

    /// <summary>The wave of the present clearing in which the cell breaks.</summary>
    public int ClearIndex { get; private set; }

    /// <summary>Holds the pictures, and may wobble without moving the cell.</summary>
    public Node Face { get; } = new();

    private float RestScale => Type == EClearGridType.Cage ? MatchClearDefine.scale / 2 : MatchClearDefine.scale;

    public void SetRowCol(int row, int col) => Data = Data with { row = row, col = col };

    public void SetClearIndex(int index) => ClearIndex = index;

    public void SetNextMonster() => m_next_is_monster = true;

    public bool CheckNextIsMonster() => m_next_is_monster;

    /// <summary>Gives the cell back to the entity manager, which also ends its tweens.</summary>
    public void OnRecycleSelf() => App.Entity.HideEntity(this);

    public void SetSlefPos(Vector2 offset)
    {
        this.Scaled(RestScale);
        Position = MatchClearDefine.SlotPosition(Data.row, Data.col) + offset with { Y = 0 };
    }

    /// <summary>Falls to the target and lands with a punch.</summary>
    public void DoLocalMove(Vector2 target, float time, Action callback)
    {
        this.KillTweens();
        this.Scaled(RestScale).MoveTo(target, time).Eased(Ease.InQuad).Then(() =>
        {
            // Before the callback, which may take the cell off the board and must then find the punch there to end.
            this.PunchScale(new Vector2(PunchAmount), PunchSeconds);
            callback();
        });
    }

    public void DoScale(Vector2 target, float time, int loopCount, bool yoyo, Action callback) =>
        this.Scaled(1).ScaleTo(target, time).Looped(loopCount, yoyo).Then(callback);

    /// <summary>Shakes, to answer a tap that breaks nothing.</summary>
    public void Refuse()
    {
        ResetFace();
        Face.PunchPosition(new Vector2(0.1f / RestScale, 0), 0.3f, swings: 4);
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        Data = userData as ClearGridData? ?? throw new ArgumentException("A cell is shown with its record.", nameof(userData));
        (ClearIndex, m_next_is_monster) = (0, false);
        SetSlefPos(Vector2.Zero);
        ResetFace();
        ClearController.S.SetGridBaseDic(Data.row, Data.col, this);

        // These two appear before the player's eyes; all others are made far below the view.
        if (Type is EClearGridType.Boom or EClearGridType.Cage)
        {
            Face.PopIn(from: 0.1f);
        }
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        Data = userData as ClearGridData? ?? default;
        Add(Collider.Box(ColliderLayer, Data.girdSize / RestScale));
    }

    private void ResetFace()
    {
        Face.KillTweens();
        Face.Scaled(1).Position = Vector2.Zero;
    }
}

public sealed class ClearNormalGrid : ClearGridBase;

public sealed class ClearBoomGrid : ClearGridBase;

public sealed class ClearCageGrid : ClearGridBase;

public sealed class ClearTreasureGrid : ClearGridBase;

public sealed class ClearPropsGrid : ClearGridBase;
