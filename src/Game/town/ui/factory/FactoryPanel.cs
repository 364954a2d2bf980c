/*
 * Shows one workshop at a time, the controller handed to OnOpen, and starts jobs in it. Tapping a
 * recipe card calls OnItemBtnClick, which fills the material popup; the popup's button, like a
 * drop on the background, goes through FindFreeProductItemAndStartProduction to the first free
 * slot. The slots follow their seats from OnOpen until OnClose releases them. While the panel is
 * open, events refresh the material counts, and an upgrade of this building closes it.
 */
namespace Game.Main1;

/// <summary>The panel of every workshop: its recipes and its seats. The jobs themselves belong to the controller.</summary>
[Template(Path.UIForm_FactoryPanel)]
public sealed partial class FactoryPanel : UGuiFormLogicBase, IProductItemClick
{
    private readonly Repeater<UpgradMaterialItem> m_materialItemList;
    private ProductionBuildingControllerBase? m_controller;
    /// <summary>
    /// The card whose recipe the popup shows, or showed last; null after opening until a card is
    /// tapped.
    /// </summary>
    private ProductItem? m_currentShowProductItem;

    /// <summary>
    /// The repeater needs m_materialRow, which exists by now because field initializers run before
    /// the constructor's body.
    /// </summary>
    public FactoryPanel() => m_materialItemList = new(m_materialRow, () => new UpgradMaterialItem(isCompact: true));

    public void OnItemBtnClick(ProductItem item, List<ProductData> dataList)
    {
        // The old card is unmarked here because OnFrame only looks after the current one, which it
        // marks while the popup is up.
        m_currentShowProductItem?.IsSelected = false;
        m_currentShowProductItem = item;
        m_materialItemList.Clear();
        dataList.ForEach(ShowProductNeedMaterialInfoUI);
        m_itemNameText.Text = item.itemName;
        m_productionTimeText.Text = $"{item.productionConfig.productionTime}秒";
        m_materialItemParent.ShowOver(item);
    }

    /// <summary>
    /// A slot that follows no seat reports itself as locked, so hidden slots are passed over.
    /// </summary>
    public ProductionItem? FindFreeProductionItem() => m_allProductionItemList.Find(slot => slot.isUnlock() && slot.isFree());

    /// <summary>Gives the slot that was tried, even when it refused.</summary>
    public ProductionItem? FindFreeProductItemAndStartProduction(TDProductConfig config)
    {
        var slot = FindFreeProductionItem();
        // The comparison with true catches both failures, no slot and a slot that refused; the tip
        // then tells them apart by whether slot is null.
        if (slot?.StartProduction(config) != true)
        {
            ShowTipsArgs.Create(slot is null ? "没有空闲的生产位" : "材料不足，无法生产").Fire(this);
        }

        return slot;
    }

    public void ReceviAllProduct() => m_controller?.ReciveAllProduct();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_closeBtn.Clicked += OnCloseBtnClick;
        m_upgradBtn.Clicked += OnUpgradBtnClick;
        m_productBtn.Clicked += OnProductBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Anything but a workshop controller, null included, throws before the panel is filled.
        m_controller = userData as ProductionBuildingControllerBase ?? throw new ArgumentException("Not a workshop.", nameof(userData));
        (m_currentShowProductItem, m_materialItemParent.Active) = (null, false);
        ShowBuilding(m_controller.GetDataBuilding());
        // Finished goods are collected before the slots are drawn, so that a seat emptied by this
        // is already shown as free.
        ReceviAllProduct();
        UpdateProductionView(m_controller);
        ShowAllProductView(m_controller);
        Events.On<UpgradBuildingArgs>(OnUpgradBuildingCallBack).On<MaterialCountChangeArgs>(OnMaterialCountChangeCallBack);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_controller = null;
        m_productItemScrollView.RecycleAllItem();
        // Releasing the slots drops their handlers on the seats, which would otherwise go on
        // calling a closed panel's slots.
        m_allProductionItemList.ForEach(slot => slot.OnDestroyItem());
    }

    /// <summary>
    /// Ties the card's mark to the popup, so the mark goes when the popup closes, however that
    /// happens.
    /// </summary>
    protected override void OnFrame() => m_currentShowProductItem?.IsSelected = m_materialItemParent.Active;

    private void ShowProductNeedMaterialInfoUI(ProductData material) => m_materialItemList.Next().UpdateInfo(material);

    private void ShowBuilding(DataBuilding building)
    {
        m_buildingNameText.Text = BuildingLook.NameOf(building.BuildingDrawingID);
        m_buildingDesText.Text = TDBuildingGeneralConfigTable.GetData(building.BuildingDrawingID)?.description ?? "";
        m_buildingIconImg.Show(BuildingLook.PictureOf(building.BuildingDrawingID, building.Level));
        m_levelText.Text = $"{building.Level}级";
    }

    private void UpdateProductionView(ProductionBuildingControllerBase controller)
    {
        // All slots are hidden first, so a workshop with two seats shows two slots even if the one
        // before it had four.
        m_allProductionItemList.ForEach(slot => slot.Active = false);
        foreach (var (number, place) in controller.GetProductionPlaceData())
        {
            // ElementAtOrDefault gives null for a number out of range, such as 0 or 5, and that
            // seat is logged and left out.
            if (m_allProductionItemList.ElementAtOrDefault(number - 1) is { } slot)
            {
                slot.Active = true;
                slot.SetData(number, place, controller);
            }
            else
            {
                Log.Error(">>>>>>>>>>>error>>>>>>>>>>>>>>>>>");
            }
        }
    }

    private void ShowAllProductView(ProductionBuildingControllerBase controller)
    {
        var recipes = ProductItem.RecipesOf(controller);
        CenterCards(recipes.Count);
        // Brings the list back to its start, as the last workshop may have left it scrolled.
        m_productItemScrollView.ScrollToStart();
        m_productItemScrollView.SetData(recipes.Count, () => new ProductItem(), (i, card) => card.SetData(recipes[i], controller, this));
    }

    private void OnUpgradBtnClick() => BuildingUpgradPanel.Open(m_controller);

    private void OnProductBtnClick()
    {
        // The remembered card may have left the tree since it was tapped, and a card that is no
        // longer live starts nothing.
        if (m_currentShowProductItem is { IsLive: true } card)
        {
            FindFreeProductItemAndStartProduction(card.productionConfig);
        }
    }

    private void OnMaterialCountChangeCallBack()
    {
        // Only the counts of the rows on show are renewed; the recipe itself has not changed.
        foreach (var row in m_materialItemList.Shown)
        {
            row.UpdateCountInfo();
        }
    }

    private void OnUpgradBuildingCallBack(UpgradBuildingArgs e)
    {
        // The event can concern any building, so the ids are compared. With no controller the left
        // side is compared with null and the panel stays as it is.
        if (e.dataBuilding.buildingID == m_controller?.GetDataBuilding().buildingID)
        {
            CloseSelf();
        }
    }
}
