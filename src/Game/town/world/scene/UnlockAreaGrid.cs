/*
 * Sells one area of land by switching between two children: a lock, and a panel with the
 * conditions and a pay button. A tap on the lock calls SetPanelOpen(true), which fills in the
 * panel through UpdateUnlockInfo and pops it in. The condition checks share the panel's text and
 * button colour with that method, because Require writes them when a check fails. Paying reads the
 * saved game again before it asks the data grid manager to unlock the area. While the node is
 * enabled, changes to the lobby building refresh the text.
 */
namespace Game.Main1;

/// <summary>The sale of one area: its lock, and the panel that states the conditions and takes the payment.</summary>
public sealed partial class UnlockAreaGrid : Node, IClickListener
{
    private static readonly Color s_greyed = new(0.5f, 0.5f, 0.5f);

    private readonly Subscriptions m_events = new();
    private readonly Node m_areaTra;
    private readonly GridManager m_gridManager;
    private readonly UnlockAreaGridTheLock m_unlockAreadTheLockGo;

    public UnlockAreaGrid(int id, Node area, GridManager gridManager) : base(nameof(UnlockAreaGrid))
    {
        (areaID, m_areaTra, m_gridManager) = (id, area, gridManager);
        // The area must already hold its AreaCells here, since an empty result makes the index
        // throw.
        areaTra = area.GetAll<AreaCells>()[0];
        // LockPosition reads areaID, so the ids must be assigned first.
        Position = LockPosition();
        m_unlockAreadTheLockGo = Add(new UnlockAreaGridTheLock(this, gridManager));
        rootGo = Add(BuildPanel().Hidden());
        m_closeBtn.Clicked += OnCloseBtnClick;
        m_unlockBtn.Clicked += OnImmediatelyUnlockBtnClick;
    }

    public int areaID { get; }

    /// <summary>The panel.</summary>
    public Node rootGo { get; }

    public AreaCells areaTra { get; }

    /// <summary>
    /// Looked up by name at each read, so clutter that GridManager destroys and grows anew is still
    /// found; null when there is none.
    /// </summary>
    public AreaClutter? treeOther => m_areaTra.Find(GridManager.clutterName) as AreaClutter;

    /// <summary>
    /// An id the table lacks yields a blank row, so callers need no null check.
    /// </summary>
    private TDBuildingAreaConfig Row => TDBuildingAreaConfigTable.GetData(areaID) ?? new TDBuildingAreaConfig();

    /// <summary>Puts the area up for sale; one that already is stays as the player left it.</summary>
    public void ShowUnlockPanel()
    {
        if (!IsLive)
        {
            Active = true;
            SetPanelOpen(false);
        }
    }

    /// <summary>
    /// Clears all three flags; ShowUnlockPanel later brings back the lock, not the panel.
    /// </summary>
    public void HiddleUnlockPanel() => rootGo.Active = m_unlockAreadTheLockGo.Active = Active = false;

    /// <summary>The panel takes the place of the lock, or the other way round.</summary>
    public void SetPanelOpen(bool isOpen)
    {
        (rootGo.Active, m_unlockAreadTheLockGo.Active) = (isOpen, !isOpen);
        if (isOpen)
        {
            UpdateUnlockInfo();
            m_background.PopIn();
        }
    }

    /// <summary>Whether a screen point lies on the open panel.</summary>
    public bool IsPanelAt(Vector2 point) => UIRay.All(point).Exists(hit => hit.IsWithin(m_background));

    public bool IsReachLobbyLevel() =>
        Require(App.saveSystem.LobbyLevel >= Row.unlockRequirement, $"需要<color=red>{Row.unlockRequirement}级</color>矿工大厅");

    public bool IsPreAreaUnlock() =>
        Require(App.saveSystem.GetUnlockGridAreaList().Contains(Row.preArea), $"解锁此区域，需要先解锁{Row.preArea}号区域");

    /// <summary>
    /// The level is checked first and a failure stops there, so the panel states one unmet
    /// condition at a time.
    /// </summary>
    public bool IsCanUnlock() => IsReachLobbyLevel() && IsPreAreaUnlock();

    public void UpdateUnlockInfo()
    {
        // This call also writes the text: with lobby level 3 and a requirement of 5, Require has
        // already put the level message in place and greyed the button. Only when both conditions
        // hold does the branch below replace it with the price, such as 2/5, and whiten the button
        // again.
        m_itemIconImg.Active = IsCanUnlock();
        m_unlcokRequireText.WrapWidth = m_itemIconImg.Active ? 0 : ConditionWidth;
        m_sourceText.Active = false;
        if (m_itemIconImg.Active)
        {
            var count = App.saveSystem.GetMaterialCount(Row.unlockItemID);
            m_unlockBtn.Color = Color.White;
            m_unlcokRequireText.Text = $"{count}/{Row.unlockCost}";
            m_itemIconImg.ShowItem(Row.unlockItemID);

            // A player who lacks the price is told where it comes from.
            if (count < Row.unlockCost && TDItemConfigTable.Find(Row.unlockItemID) is { approachWayDescribe.Length: > 0 } item)
            {
                (m_sourceText.Text, m_sourceText.Active) = ($"{item.itemName}来自：{item.approachWayDescribe}", true);
            }
        }
    }

    void IClickListener.OnButtonClicked(Button button) => App.soundMgr.buildingSoundMgr.PlayBtnSound();

    protected override void OnEnable() => m_events
        .On<CreateBuildingArgs>(e => OnBuildingChanged(e.dataBuilding))
        .On<UpgradBuildingArgs>(e => OnBuildingChanged(e.dataBuilding));

    protected override void OnDisable() => m_events.Clear();

    /// <summary>
    /// Passes the condition through, and on failure leaves its message on the panel. Success resets
    /// nothing, which is why UpdateUnlockInfo restores the colour itself.
    /// </summary>
    private bool Require(bool condition, string otherwise)
    {
        if (!condition)
        {
            (m_unlcokRequireText.Text, m_unlockBtn.Color) = (otherwise, s_greyed);
        }

        return condition;
    }

    private void OnBuildingChanged(DataBuilding building)
    {
        // Of the buildings, the lobby alone bears on the conditions, through its level.
        if (building.BuildingDrawingID == TDBuildingGeneralConfigTable.GetLobbyDrawingID())
        {
            UpdateUnlockInfo();
        }
    }

    /// <summary>
    /// Null tells the grid manager that no area is shown; the lock passes itself there when it
    /// opens the panel.
    /// </summary>
    private void OnCloseBtnClick() => m_gridManager.UpdateCurrentShowAreaGrid(null);

    private void OnImmediatelyUnlockBtnClick()
    {
        if (BuildingGameUtils.IsBuildingDragged)
        {
            return;
        }

        // Read once, so the checks and the log line below agree. The greyed colour does not stand
        // in for these checks.
        var (row, lobbyLevel) = (Row, App.saveSystem.LobbyLevel);
        var count = App.saveSystem.GetMaterialCount(row.unlockItemID);
        var isPreAreaUnlocked = App.saveSystem.GetUnlockGridAreaList().Contains(row.preArea);
        if (lobbyLevel < row.unlockRequirement)
        {
            ShowTipsArgs.Create("矿工大厅等级不足").Fire(this);
        }
        else if (count < row.unlockCost)
        {
            ShowTipsArgs.Create("土地契约数量不足").Fire(this);
        }
        else if (isPreAreaUnlocked)
        {
            BuildingGameUtils.DataGridManager.UnlockArea(areaID);
            // Returns before the log line, which records refusals only.
            return;
        }

        Log.Info($"解锁区域失败,解锁条件:所需lobby等级：{row.unlockRequirement}，前置解锁区域ID：{row.preArea}，所需itemID：{row.unlockItemID}"
            + $"，所需item个数：{row.unlockCost},当前lobby等级：{lobbyLevel}，前置区域是否解锁:{isPreAreaUnlocked},背包item个数：{count}");
    }
}
