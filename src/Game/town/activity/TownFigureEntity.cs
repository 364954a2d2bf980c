namespace Game.Main1;

/// <summary>Someone who walks about the town, and fades while a building is being dragged.</summary>
public abstract class TownFigureEntity : BuildGameEntityBaseLogic
{
    /// <summary>Pixels from the feet to just over the head.</summary>
    public const float HeadHeight = 150;

    private const float FigureScale = 0.5f;
    private const float FadedAlpha = 0.5f;
    private const float ClipFadeSeconds = 0.12f;
    private const float CameraSpeed = 10;

    private static readonly Vector2[] s_body = Reach(height: 1.45f);

    protected readonly Figure m_skelton = new Figure().Scaled(FigureScale);

    private readonly Collider m_collider = new(Layer.Miner, s_body);

    protected TownFigureEntity()
    {
        Add(m_collider);
        Add(m_skelton);
    }

    public int GetOrderLayer() => EffectiveOrder;

    public void SetOrderLayer(int order) => SortingOrder = order;

    public void UpdateBuildingSpriteRenderOrderLayer() => SetOrderLayer(GetRenderOrderLayer());

    public void ChangeAlpha(float alpha) => Alpha = alpha;

    /// <summary>The figures are drawn facing left.</summary>
    public void FaceToTargetDir(Vector2 target) =>
        m_skelton.Scale = new Vector2(target.X > WorldPosition.X ? -FigureScale : FigureScale, FigureScale);

    /// <summary>One step of a walk: turns towards the point, moves there and takes its place in the drawing order.</summary>
    public void WalkTo(Vector2 position)
    {
        FaceToTargetDir(position);
        WorldPosition = position;
        UpdateBuildingSpriteRenderOrderLayer();
    }

    public virtual void PlayAnimation(string name) => m_skelton.CrossFade(name, ClipFadeSeconds, loop: true);

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        FollowTownState();
        Events.On<BuildingGameStateChangeArgs>(FollowTownState);
    }

    /// <summary>Shows or hides the bubble overhead; a tap on it counts as a tap on the figure.</summary>
    protected void ShowBubble(FigureBubble bubble, bool isShown)
    {
        bubble.Active = isShown;
        m_collider.Outline = isShown ? Reach(bubble.Top) : s_body;
    }

    /// <summary>Brings the figure to the middle of the screen and then opens a panel, with all input blocked meanwhile.</summary>
    protected void FocusThenOpen(string form, object? userData = null) =>
        App.cameraGroup?.FocusOn(WorldPosition, () => App.OpenUIForm(form, UIGroup.BuildGame, userData), CameraSpeed);

    private static Vector2[] Reach(float height) => [new(-0.45f, -0.1f), new(0.45f, -0.1f), new(0.45f, height), new(-0.45f, height)];

    private void FollowTownState() => ChangeAlpha(BuildingGameUtils.IsBuildingDragged ? FadedAlpha : 1);
}
