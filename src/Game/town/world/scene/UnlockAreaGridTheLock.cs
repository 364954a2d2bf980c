/*
 * Draws a padlock with a box collider and turns a tap on it into an opened panel. OnClick opens
 * the panel of the bound area, then hands this lock to the grid manager as the one now shown.
 */
namespace Game.Main1;

/// <summary>The padlock over an area that is for sale; a tap opens the area's panel.</summary>
public sealed class UnlockAreaGridTheLock : Node, IClick
{
    private readonly GridManager m_gridManager;

    public UnlockAreaGridTheLock(UnlockAreaGrid area, GridManager gridManager) : base("Lock")
    {
        (unlockAreaGo, m_gridManager) = (area, gridManager);
        SortingOrder = TownOrder.AreaLock;
        Add(Collider.Box(Layer.Bubble, new Vector2(1.5f, 1.9f), new Vector2(0, 0.85f)));
        Add(new Sprite(Land.Picture("area-lock")));
    }

    public UnlockAreaGrid unlockAreaGo { get; private set; }

    /// <summary>
    /// OnClick reads the property at each tap, so a new binding counts from the next one.
    /// </summary>
    public void BindUnlockAreaGo(UnlockAreaGrid area) => unlockAreaGo = area;

    /// <summary>
    /// Ignored during a building drag or while the panel is already open.
    /// </summary>
    public void OnClick()
    {
        if (!BuildingGameUtils.IsBuildingDragged && !unlockAreaGo.rootGo.Active)
        {
            App.soundMgr.buildingSoundMgr.PlayBtnSound();
            unlockAreaGo.SetPanelOpen(true);
            m_gridManager.UpdateCurrentShowAreaGrid(this);
        }
    }
}
