namespace Game.Main1;

/// <summary>The monster that stands on a lode, shown with the lode's record after the lode itself; a tap leads to the fight.</summary>
[Template(Path.LodeMonsterEntityPrefab)]
public sealed class LodeMonsterEntity : BuildGameEntityBaseLogic
{
    private const float FigureScale = 0.7f;

    /// <summary>How far in front of its lode the monster is drawn.</summary>
    private const int OrderOverLode = 2;

    private readonly Figure m_skeleton = new();
    private LodeData m_lodeData = new();

    public override void OnClick()
    {
        base.OnClick();
        App.OpenUIForm(Path.UIForm_GoToFightPanel, UIGroup.BuildGame, m_lodeData.id);
    }

    protected override void OnInit(object? userData)
    {
        // Not on the lodes' layer: a miner who is dropped on the monster must find the lode behind it.
        Add(Collider.Box(Layer.Building, new Vector2(2.4f, 1.8f), new Vector2(0, 0.5f)));
        Add(m_skeleton.At(0, -0.35f));
    }

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_lodeData = userData as LodeData ?? throw new ArgumentException("A monster needs its lode's record.", nameof(userData));
        WorldPosition = BuildingGameUtils.LodeControllerManager.GetControllerByID(m_lodeData.id)?.lodeEntity?.WorldPosition ?? default;
        SortingOrder = GetRenderOrderLayer() + OrderOverLode;

        // It glares towards the middle of the town.
        m_skeleton.Scale = new Vector2(WorldPosition.X < 0 ? -FigureScale : FigureScale, FigureScale);
        if (m_lodeData.GetMonster() is { } monster)
        {
            m_skeleton.Show(monster.spinePath, () => this.PopIn(from: 0.2f));
        }
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        m_skeleton.Clear();
    }
}
