namespace Game.Main1;

/// <summary>The base of the town's entities, which can be touched except while a building is being dragged.</summary>
public abstract class BuildGameEntityBaseLogic : EntityLogic, IClick
{
    private const int RandomCellSearches = 20;

    private List<Collider> m_allColliderList = [];

    /// <summary>Subscriptions made while the entity is shown; they end when it is hidden.</summary>
    protected Subscriptions Events { get; } = new();

    /// <summary>The centre of a random free cell, or the world's origin when none turns up.</summary>
    public static Vector2 FindEmptyGridAndMovePosition()
    {
        var cell = BuildingGameUtils.GetRandomEmptyGrid(RandomCellSearches);
        return cell == RowColData.None ? Vector2.Zero : cell.Center();
    }

    /// <summary>The sorting order that draws lower entities in front.</summary>
    public int GetRenderOrderLayer() => TownOrder.Standing(WorldPosition);

    public void ShowOrHiddleAllCollider(bool isShow)
    {
        foreach (var collider in m_allColliderList)
        {
            collider.Enabled = isShow;
        }
    }

    public virtual void OnClickDown() => CloseBuildingCatalogue();

    public virtual void OnClick() => CloseBuildingCatalogue();

    public virtual void OnClickUp() => CloseBuildingCatalogue();

    public virtual void OnLongClick(Vector2 clickPoint) => CloseBuildingCatalogue();

    protected override void OnShow(object? userData)
    {
        base.OnShow(userData);
        m_allColliderList = GetAll<Collider>();

        // It may appear in the middle of a drag, or be reused after it was hidden in one.
        ShowOrHiddleAllCollider(!BuildingGameUtils.IsBuildingDragged);
        Events.On<BuildingGameStateChangeArgs>(OnBuildingGameStateChangeBaseCallBack);
    }

    protected override void OnHide(bool isShutdown, object? userData)
    {
        base.OnHide(isShutdown, userData);
        Events.Clear();
    }

    protected virtual void OnBuildingGameStateChangeBaseCallBack(BuildingGameStateChangeArgs e) =>
        ShowOrHiddleAllCollider(!BuildingGameUtils.IsBuildingDragged);

    private static void CloseBuildingCatalogue()
    {
        // Auto-dig taps lodes by itself, and must not take the catalogue from under the tutorial's hand or a placement.
        if (!App.guideMgr.IsGuiding() && !BuildingGameUtils.IsBuildingDragged
            && App.UI.GetUIForm(Path.UIForm_BuildingPanel) is { } catalogue)
        {
            App.OpenUIForm(Path.UIForm_MainPanel, UIGroup.BuildGame);
            App.UI.CloseUIForm(catalogue);
        }
    }
}
