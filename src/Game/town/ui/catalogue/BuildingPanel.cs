/*
 * Lists the kinds of building as cards and starts the placement of the chosen one. Opening
 * rebuilds the cards from the table and the save; a tap on a card calls RefreshCostUI, which
 * remembers it and fills the popup, and the build button then checks that remembered card. The
 * panel hides while a building is being dragged, and closes, bringing the main panel back, on the
 * close button or on a CreateBuildingArgs event.
 */
namespace Game.Main1;

/// <summary>The catalogue of buildings, which stands in for the HUD while it is open and hands a choice over to the placement.</summary>
[Template(Path.UIForm_BuildingPanel)]
public sealed partial class BuildingPanel : UGuiFormLogicBase
{
    private readonly List<BuildingPanelItem> m_allBuildingItem = [];
    private BuildingPanelItem? m_currentSelectItem;

    /// <summary>The price of a new building is that of its first level.</summary>
    public static TDConfigUpgradBuildingConditionsData? GetBuildingCost(EBuildingType buildingType) =>
        BuildingTables.Of(buildingType)?.GetUpgradDataByBuildingLevel(1);

    public static string GetSelectedBuildingTextInfo(EBuildingType buildingType)
    {
        var row = TDBuildingGeneralConfigTable.GetData((int)buildingType);
        // Reads as name(built/allowed), such as 2/5 in the brackets for two built of five.
        return $"{row?.dscName}({App.saveSystem.GetBuildingCountByType(buildingType)}/{row?.buildingCounts})";
    }

    public void RefreshCostUI(EBuildingType buildingType, BuildingPanelItem item)
    {
        m_currentSelectItem = item;
        m_CostGo.ShowOver(item);
        m_SelectedBuildingName.Text = GetSelectedBuildingTextInfo(buildingType);
        RefreshCoinInfoUI(item);
    }

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_BackBtn.Clicked += OnCloseBtnClick;
        m_buildBtn.Clicked += OnBuildBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_currentSelectItem, m_CostGo.Active) = (null, false);
        ShowAllBuilding();
        Events.On<BuildingGameStateChangeArgs>(OnBuildingGameStateChangeCallBack).On<CreateBuildingArgs>(OnCloseBtnClick);
    }

    protected override void OnFrame()
    {
        // Derived anew each frame from the popup's state, so the mark goes out however the popup
        // was closed.
        foreach (var card in m_allBuildingItem)
        {
            card.IsSelected = m_CostGo.Active && card == m_currentSelectItem;
        }
    }

    private void ShowAllBuilding()
    {
        // Cards work out their count, tint and padlock once, when constructed, so each opening
        // makes new ones.
        m_buildingItemParent.DestroyChildren();
        m_allBuildingItem.Clear();
        var rows = TDBuildingGeneralConfigTable.dataList.OrderBy(row => row.uISort);
        m_allBuildingItem.AddRange(rows.Select(row => new BuildingPanelItem(this, row)));
        // OrderBy is stable and false sorts before true: cards at their maximum go to the end, and
        // both groups keep the uISort order. With A full, A, B, C becomes B, C, A.
        m_buildingItemParent.Add(m_allBuildingItem.OrderBy(card => card.IsReachMaxBuildingCount()));
        m_buildingScrollView.ScrollToStart();
    }

    private void RefreshCoinInfoUI(BuildingPanelItem item)
    {
        var cost = GetBuildingCost(item.BuildingType);
        m_selectedBuildingDesText.Text = cost is null ? "" : item.Config.description;
        // The coins owned are capped at the price: 5000 owned against a price of 300 shows 300 of
        // 300.
        m_selectedBuildingCostCoinText.Text =
            cost is null ? "" : CostText.OfCoins(Math.Min(App.saveSystem.GetCoin(), cost.coin), cost.coin);
    }

    private void OnBuildBtnClick()
    {
        if (m_currentSelectItem is not { } card)
        {
            return;
        }

        // The first reason that applies is the one shown, so a kind at its maximum is refused for
        // that before lobby level or coins are looked at.
        var refusal = card.IsReachMaxBuildingCount() ? "当前建筑已经超过上限，无法继续建造"
            : App.saveSystem.LobbyLevel < card.NeededLobbyLevel ? $"需要{card.NeededLobbyLevel}级大厅"
            : App.saveSystem.GetCoin() < GetBuildingCost(card.BuildingType)?.coin ? "金币不够啊，再去赚点吧！"
            : null;
        if (refusal is null)
        {
            // No coins are taken here; the manager is only told which kind to place.
            BuildingGameUtils.BussinessLogic.putBuildingManager.CreateBuildingByBuildingDrawType(card.BuildingType);
        }
        else
        {
            ShowTipsArgs.Create(refusal).Fire(this);
        }
    }

    /// <summary>
    /// Hidden rather than closed, so the cards and the selection are still there when the state
    /// changes from dragging to another.
    /// </summary>
    private void OnBuildingGameStateChangeCallBack(BuildingGameStateChangeArgs e) =>
        Active = e.gameState != EBuildingGameState.DragingBuilding;

    protected override void OnCloseBtnClick()
    {
        // The main panel gave way to this one, so it has to be opened again on every way out,
        // including the CreateBuildingArgs event.
        App.OpenUIForm(Path.UIForm_MainPanel, UIGroup.BuildGame);
        CloseSelf();
    }
}
