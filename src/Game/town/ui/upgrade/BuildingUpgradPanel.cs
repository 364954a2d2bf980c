/*
 * Receives a building controller as user data and fills the view from it once per opening. The
 * upgrade button leaves the decision to the controller's UpgradBuilding and turns the returned
 * state into a tip. Success closes the panel, while a refusal leaves it open with the figures it
 * already showed. OnClose drops the controller and clears the material rows for the next opening.
 */
namespace Game.Main1;

/// <summary>Shows what a building's next level brings and costs, and asks the building's controller for it.</summary>
[Template(Path.UIForm_BuildingUpgradPanel)]
public sealed partial class BuildingUpgradPanel : UGuiFormLogicBase
{
    private readonly Repeater<UpgradMaterialItem> m_materialItems;
    private BuildingControllerBase? m_buildingControllerBase;

    /// <summary>
    /// Built in the constructor because a field initialiser cannot refer to another instance field
    /// such as m_materialParent.
    /// </summary>
    public BuildingUpgradPanel() => m_materialItems = new(m_materialParent, () => new UpgradMaterialItem());

    public static void Open(BuildingControllerBase? controller) =>
        App.OpenUIForm(Path.UIForm_BuildingUpgradPanel, UIGroup.BuildGame, controller);

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_closeBtn.Clicked += OnCloseBtnClick;
        m_upgradBtn.Clicked += OnUpgradBtnClick;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Anything but a building controller becomes null; UpdatePanelInfo and the upgrade button
        // then return without doing anything.
        m_buildingControllerBase = userData as BuildingControllerBase;
        UpdatePanelInfo();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_buildingControllerBase = null;
        m_materialItems.Clear();
    }

    private static bool IsAtTopLevel(BuildingControllerBase building) => building.CurrentLevel() >= building.MaxLevel();

    private void UpdatePanelInfo()
    {
        if (m_buildingControllerBase is not { } building)
        {
            return;
        }

        var (kind, level) = (building.BuildingID(), building.CurrentLevel());
        // Capped at the top: level 3 of 5 previews 4, while level 5 of 5 previews 5 again, so both
        // sides show the same building.
        var nextLevel = Math.Min(level + 1, building.MaxLevel());
        m_titleText.Text = "升级" + BuildingLook.NameOf(kind);
        m_currentLevelBuildingIconImg.Show(BuildingLook.PictureOf(kind, level));
        m_nextLevelBuildingIconImg.Show(BuildingLook.PictureOf(kind, nextLevel));
        m_currentLevelText.Text = $"LV:{level}";
        m_nextLevelText.Text = $"LV:{nextLevel}";
        m_upgradDesText.Text = building.GetUpgradDes();
        m_upgradDesText.Active = m_upgradDesText.Text != "";
        m_upgradBtn.SetColor(IsAtTopLevel(building) ? ButtonColor.Grey : ButtonColor.Green);

        // The lobby names the price of its last step even at the top, where no upgrade is left to pay for.
        var price = IsAtTopLevel(building) ? 0 : building.UpgradBuildingNeedCoinCount();
        var coins = App.saveSystem.GetCoin();
        m_coinRow.ShowItem(SaveSystem.CoinItemID);
        m_coinRow.ShowCount(coins, price, CostText.OfCoins(coins, price));
        // Takes one row per material, and a null list adds none. Rows are cleared only in OnClose,
        // so a second run within one opening would ask for further rows.
        building.UpgradBuildingNeedMaterialDataList()?.ForEach(material => GetFreeUpgradMaterialItem().UpdateInfo(material));
    }

    private UpgradMaterialItem GetFreeUpgradMaterialItem() => m_materialItems.Next();

    private void OnUpgradBtnClick()
    {
        if (m_buildingControllerBase is not { } building)
        {
            return;
        }

        var result = building.UpgradBuilding();
        // The order of the arms matters. Success comes first because a step from level 4 to 5 of 5
        // also leaves the building at its top level. The top-level arm precedes the shortages, so
        // a refusal there is not blamed on coins or materials.
        ShowTipsArgs.Create(result.upgradState switch
        {
            EUpgradState.Success => "升级建筑成功",
            _ when IsAtTopLevel(building) => "已经是最大等级，无法在升级了",
            EUpgradState.CoinShortage => "金币不够,再去赚点吧！",
            EUpgradState.LobbyLevelTooLow => $"需要{result.requireLobbyLevel}级大厅",
            EUpgradState.ItemShortage => "升级材料不够,再去挖掘一些吧！",
            _ => "建筑数据错误!!!!!",
        }).Fire(this);
        if (result.upgradState == EUpgradState.Success)
        {
            App.soundMgr.buildingSoundMgr.PlayWinSound();
            CloseSelf();
        }
    }
}
