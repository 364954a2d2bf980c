/*
 * Shows the coins, the fill of the warehouse and a grid of the materials in stock. OnOpen finds
 * the controller by the id of the building passed in, subscribes to changes of stock, coins and
 * level, and then draws everything once. Stock and capacity are read from the save system on each
 * refresh, while the controller supplies the level, the picture and the list of materials. A tap
 * on a cell comes back through IMaterialItemClick and opens the detail panel.
 */
namespace Game.Main1;

/// <summary>The town's stock, and how much of the warehouse it fills.</summary>
[Template(Path.UIForm_WareHousePanel)]
public sealed partial class WareHousePanel : UGuiFormLogicBase, IMaterialItemClick
{
    private const float NearlyFullShare = 0.8f;

    private WareHouseBuildingController? m_controller;

    public void OnMaterialItemBtnClick(int itemID) => App.OpenUIForm(Path.UIForm_MaterialDetailInfoPanel, UIGroup.BuildGame, itemID);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CloseBtn.Clicked += OnCloseBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        var buildingID = ((DataBuilding)userData!).buildingID;
        // A controller of another type becomes null; level, picture and grid are then left alone,
        // while coins and capacity still update.
        m_controller = BuildingGameUtils.BuildingControllerManager.GetBuildingController(buildingID) as WareHouseBuildingController;
        Events.On<MaterialCountChangeArgs>(OnMaterialCountChange).On<CoinChangeArgs>(UpdateCoinText).On<UpgradBuildingArgs>(args =>
        {
            if (args.dataBuilding.buildingID == buildingID)
            {
                UpdateCurrentLevel();
            }
        });
        UpdateCoinText();
        UpdateCurrentLevel();
        m_scrollView.ScrollToStart();
        ShowMaterialView();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        m_controller = null;
        base.OnClose(isShutdown, userData);
    }

    private void OnMaterialCountChange(MaterialCountChangeArgs args)
    {
        // A used-up material has to lose its cell, and a visible hint has to give way to the first
        // one, so both cases rebuild the list; other changes only refresh the cells.
        if (App.saveSystem.GetMaterialCount(args.materialID) <= 0 || m_emptyHint.Active)
        {
            ShowMaterialView();
        }
        else
        {
            m_scrollView.RefreshUpdate();
        }

        UpdateCapacityView();
    }

    private void UpdateCoinText() => m_coinText.Text = $"金币:{App.saveSystem.GetCoin()}";

    private void UpdateCurrentLevel()
    {
        if (m_controller is not null)
        {
            m_levelText.Text = $"{m_controller.CurrentLevel()}级";
            m_buildingImg.ShowBuilding(m_controller.BuildingID(), m_controller.CurrentLevel());
        }

        // Runs even without a controller, since the bar reads only the save system.
        UpdateCapacityView();
    }

    private void UpdateCapacityView()
    {
        var (held, capacity) = (App.saveSystem.GetAllMaterialCount(), App.saveSystem.GetWareHouseCapacity());
        m_CapacitySliderText.Text = $"{held}/{capacity}";
        (m_capacitySlider.MaxValue, m_capacitySlider.Value) = (capacity, held);
        // With a capacity of 200 the bar is green up to 159, gold from 160 and red from 200. The
        // red test comes first because a full warehouse also passes the gold one.
        var fill = held >= capacity ? Skin.BarRed : held >= capacity * NearlyFullShare ? Skin.BarGold : Skin.BarGreen;
        m_capacitySlider.Bar.Picture = Assets.Picture(fill);
    }

    private void ShowMaterialView() => App.spriteManager.LoadAssetsByPath(MaterialItem.AssetPath, asset =>
    {
        // The callback may run after OnClose has cleared the controller, and then it must not fill
        // the grid.
        if (m_controller is not null && asset is Template template)
        {
            // Drops used-up materials and every id from the coin's upwards. The result is a new
            // list that the cell callback indexes until the next rebuild; only the id is taken
            // from it, as each cell reads its own stock from the save system.
            var held = m_controller.GetAllMaterialData().FindAll(m => m is { materialID: < SaveSystem.CoinItemID, materialCount: > 0 });
            m_emptyHint.Active = held.Count == 0;
            m_scrollView.SetData(
                held.Count, () => (MaterialItem)template.Instantiate(), (i, cell) => cell.SetData(held[i].materialID, this));
        }
    });
}
