/*
 * Declares the concrete older panels, most of which only pass a title, an emblem and a card choice
 * to their base class. The type arguments matter most: the controller type decides which buildings
 * a panel accepts, since opening throws for any other, and the slot type decides how seats are
 * drawn. Only the water tank panel adds widgets of its own.
 */
namespace Game.Main1;

/// <summary>The pictures and asset paths that only the older panels have.</summary>
public static class OlderPanels
{
    public const string Shop = "Assets/Game/UIForm/BuildingGame/ShopPanel/ShopPanel.prefab";
    public const string Kitchen = "Assets/Game/UIForm/BuildingGame/KitchenPanel/KitchenPanel.prefab";
    public const string Lobby = "Assets/Game/UIForm/BuildingGame/LobbyPanel/LobbyPanel.prefab";

    /// <summary>
    /// Puts the resource name into the shared icon path pattern, so it takes a bare name such as
    /// "cloth", not a path.
    /// </summary>
    public static string Emblem(string itemRes) => string.Format(Path.MaterialIconPath, itemRes);
}

[Template(Path.UIForm_FurnacePanel)]
public sealed class FurnacePanel()
    : OlderWorkshopPanel<FurnaceBuildingController, FurnaceItem>("熔炉", OlderPanels.Emblem("copper_ingot"), hasCards: true)
{
    /// <summary>
    /// An upgrade fills the slots and the cards again, not just the level.
    /// </summary>
    protected override bool RefreshesSlotsOnUpgrade => true;
}

[Template(Path.UIForm_DistillerPanel)]
public sealed class DistillerPanel()
    : OlderWorkshopPanel<DistillerBuildingController, DistillerItem>("蒸馏器", Icons.Wrench, hasCards: true);

[Template(Path.UIForm_ForgeHousePanel)]
public sealed class ForgeHousePanel()
    : OlderWorkshopPanel<ForgeHouseBuildingController, ForgeHouseItem>("铁匠铺", Icons.Sword, hasCards: true);

/// <summary>
/// Without cards the panel consists of the header and the slots alone.
/// </summary>
[Template(Path.UIForm_TailorShopPanel)]
public sealed class TailorShopPanel()
    : OlderWorkshopPanel<TailorShopBuildingController, TailorShopItem>("裁缝铺", OlderPanels.Emblem("cloth"), hasCards: false);

/// <summary>
/// Shares controller and slot type with the tailor shop, so it opens only for a building whose
/// controller is a TailorShopBuildingController.
/// </summary>
[Template(OlderPanels.Shop)]
public sealed class ShopPanel() : OlderWorkshopPanel<TailorShopBuildingController, TailorShopItem>("商店", Icons.Gift, hasCards: false);

/// <summary>
/// Works on a water tank controller and adds no sections, so it shows only the header.
/// </summary>
[Template(OlderPanels.Kitchen)]
public sealed class KitchenPanel() : OlderBuildingPanel<WaterTankBuildingController>("厨房", Icons.House);

[Template(Path.UIForm_SawmillPanel)]
public sealed class SawmillPanel() : OlderBuildingPanel<SawmillBuildingController>("锯木厂", Icons.Hammer);

[Template(Path.UIForm_WaterTankPanel)]
public sealed class WaterTankPanel() : OlderBuildingPanel<WaterTankBuildingController>("水箱", Icons.Wrench)
{
    private readonly Label m_CapacityText = new("", Styles.Body);
    private readonly Bar m_CapacitySlider = new(720, 52, Skin.BarBlue);

    protected override Widget[] Sections => [m_CapacityText, m_CapacitySlider];

    /// <summary>
    /// The capacity depends on the level, so it is read here, where both opening and upgrading pass
    /// through. The base call keeps the level label up to date.
    /// </summary>
    protected override void UpdateCurrentPanel(WaterTankBuildingController controller)
    {
        base.UpdateCurrentPanel(controller);
        m_CapacityText.Text = $"储水量:0/{controller.GetCapacityInCurrentLevel()}";
        (m_CapacitySlider.MaxValue, m_CapacitySlider.Value) = (controller.GetCapacityInCurrentLevel(), 0);
    }
}
