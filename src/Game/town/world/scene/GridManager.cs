/*
 * Builds a node for each area with its cells, clutter and lock, and switches these according to
 * the list of unlocked ids. DataGridManager asks for that redraw at the start and after a lobby
 * upgrade; here it follows UnlockAreaGridArgs. One field holds the lock whose panel is open, so
 * that opening another, pressing elsewhere or unlocking an area closes it. New buildings,
 * upgrades, recruits and unlocked areas also set off the particle effect.
 */
namespace Game.Main1;

/// <summary>Shows each area of land as open, for sale or wild, and celebrates the town's good news.</summary>
public sealed partial class GridManager : Node
{
    public const string clutterName = "TreeAndOther";

    private readonly Subscriptions m_events = new();
    private readonly ParticleEffect m_ps = Effects.TownCelebration().Hidden();

    /// <summary>The lock whose panel is open.</summary>
    private UnlockAreaGridTheLock? m_currentShowAreaGrid;

    public GridManager() : base(nameof(GridManager))
    {
        // Ids start at 1, as TownAreas numbers them, so an area's index in the list is its id
        // minus 1.
        for (var areaID = 1; areaID <= TownAreas.Count; areaID++)
        {
            var area = Add(new Node($"Area{areaID}") { new AreaCells(areaID), new AreaClutter(areaID) });
            unlockAreaGridBtnList.Add(area.Add(new UnlockAreaGrid(areaID, area, this).Hidden()));
        }

        Add(m_ps).SortingOrder = TownOrder.Celebration;
    }

    public List<UnlockAreaGrid> unlockAreaGridBtnList { get; } = [];

    /// <summary>The areas that may show their lock: those that follow an unlocked one.</summary>
    public static List<int> GetWaitUnlockAreaIDList(List<int> unlockGridAreaList) =>
        [.. unlockGridAreaList.SelectMany(id => TDBuildingAreaConfigTable.unlockNextAreaDic.GetValueOrDefault(id) ?? []).Distinct()];

    public static Vector2 GridPosition(RowColData cell) => cell.Center();

    public UnlockAreaGrid? GetAreaTraByAreaIndex(int areaID) => unlockAreaGridBtnList.Find(area => area.areaID == areaID);

    public void UpdateGridAreaView(List<int> unlockGridAreaList, bool isShowAniWhenClutterHiddle)
    {
        var waiting = GetWaitUnlockAreaIDList(unlockGridAreaList);
        foreach (var area in unlockAreaGridBtnList)
        {
            var isUnlocked = unlockGridAreaList.Contains(area.areaID);
            // The waiting list can include areas that are already open: if 2 follows 1 and both
            // are unlocked, 2 is still listed, and only the first test keeps its lock hidden.
            if (!isUnlocked && waiting.Contains(area.areaID))
            {
                area.ShowUnlockPanel();
            }
            else
            {
                area.HiddleUnlockPanel();
            }

            if (isUnlocked)
            {
                // Runs on every redraw for all unlocked areas, not just the newest, so Clear has
                // to cope with an area it has cleared before.
                area.treeOther?.Clear(isShowAniWhenClutterHiddle);
            }

            // An inactive AreaCells neither draws nor listens for cell changes.
            area.areaTra.Active = isUnlocked;
        }
    }

    /// <summary>Remembers the lock whose panel has just opened, and closes any other's.</summary>
    public void UpdateCurrentShowAreaGrid(UnlockAreaGridTheLock? areaLock)
    {
        // Without this test, a lock reporting itself twice would close its own panel. Null closes
        // whichever panel is open.
        if (m_currentShowAreaGrid != areaLock)
        {
            m_currentShowAreaGrid?.unlockAreaGo.SetPanelOpen(false);
            m_currentShowAreaGrid = areaLock;
        }
    }

    public void PlayFullScreenParticleSystem()
    {
        if (App.GetCurrentScene3DCam() is { } camera)
        {
            m_ps.Active = true;
            // Offsets the camera's zoom to keep the effect the same size on screen: at a
            // magnification of twice PixelsPerUnit, the scale is 0.5.
            m_ps.Scaled(Screen.PixelsPerUnit / camera.Magnification).WorldPosition = camera.WorldPosition;
            m_ps.Play();
        }
    }

    protected override void OnEnable() => m_events
        .On<UnlockAreaGridArgs>(OnUnlockArea)
        .On<CreateBuildingArgs>(PlayFullScreenParticleSystem)
        .On<UpgradBuildingArgs>(PlayFullScreenParticleSystem)
        .On<RecruitNewMinerArgs>(PlayFullScreenParticleSystem);

    protected override void OnDisable() => m_events.Clear();

    protected override void OnFrame()
    {
        // Only a press outside the panel closes it, so its own controls stay usable.
        if (Input.WentDown && m_currentShowAreaGrid is { } open && !open.unlockAreaGo.IsPanelAt(Input.Position))
        {
            UpdateCurrentShowAreaGrid(null);
        }
    }

    private void OnUnlockArea()
    {
        // The panel closes first, so that the redraw decides whether its lock comes back.
        UpdateCurrentShowAreaGrid(null);
        UpdateGridAreaView(App.saveSystem.GetUnlockGridAreaList(), isShowAniWhenClutterHiddle: true);
        PlayFullScreenParticleSystem();
    }
}
