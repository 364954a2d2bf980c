/*
 * Wires the HUD's buttons to the panels they lead to. BindButtons runs once from OnInit; every
 * handler then decides at tap time what to open, so it sees the buildings and monsters of that
 * moment. Most taps end in OpenSubPanel, which the notices in the HUD's column may also call
 * because it is public and static.
 */
namespace Game.Main1;

// Where the HUD's buttons lead.
public sealed partial class MainPanel
{
    private static BuildingControllerManager Buildings => BuildingGameUtils.BuildingControllerManager;

    /// <summary>Opens a panel unless it is open already.</summary>
    public static void OpenSubPanel(string path, object? userData = null)
    {
        // An empty path is only logged. For a panel that is already open nothing happens, and the
        // userData of this call is dropped.
        if (string.IsNullOrEmpty(path))
        {
            Log.Error("未找到面板：" + path);
        }
        else if (!App.UI.HasUIForm(path))
        {
            App.OpenUIForm(path, UIGroup.BuildGame, userData);
        }
    }

    private void BindButtons()
    {
        m_AddDiamondBtn.Clicked += OnAddDiamondBtnClick;
        m_AddStaminaBtn.Clicked += OnAddStaminaBtnClick;
        m_BuildBtn.Clicked += OnBuildBtnClick;
        m_PeopleBtn.Clicked += () => OpenSubPanel(Path.UIForm_MinerPanel);
        // With no warehouse controller, ?. yields null and the tip is shown instead of the panel.
        m_InventoryBtn.Clicked += () => OpenOrExplain(
            Path.UIForm_WareHousePanel, Buildings.GetWareHouseBuildingController()?.GetDataBuilding(), "请先建造仓库");
        m_changeProfessionBtn.Clicked += () => OpenOrExplain(Path.UIForm_ChurchPanel, Buildings.GetChurchBuildingContrller(), "请先创建教堂");
        // The subject here is the id of the first lode that a monster holds; an empty sequence
        // gives null.
        m_ExploreBtn.Clicked += () => OpenOrExplain(
            Path.UIForm_GoToFightPanel, LodesWithMonsters().FirstOrDefault(), "矿脉平安无事，暂时没有怪物");
        m_testBtn.Clicked += () => OpenSubPanel(TestPanel.AssetPath);
    }

    private void OpenOrExplain(string path, object? subject, string whenMissing)
    {
        if (subject is null)
        {
            ShowTips(whenMissing);
        }
        else
        {
            OpenSubPanel(path, subject);
        }
    }

    private void OnAddDiamondBtnClick()
    {
        if (Save.GetTodayAddDiamondCount() < ADFreeDiamondPanel.MaxVideosPerDay)
        {
            OpenSubPanel(Path.UIForm_AddDiamondPanel);
        }
        else
        {
            ShowTips("今天观看广告次数已达上限");
        }
    }

    private static void OnAddStaminaBtnClick()
    {
        if (GameSetting.isTest && Save.GetStamina() < GameSetting.maxStamina)
        {
            // Fills up exactly to the maximum: 30 of 100 would add 70.
            Save.AddStamina(GameSetting.maxStamina - Save.GetStamina());
        }
    }

    private void OnBuildBtnClick()
    {
        OpenSubPanel(Path.UIForm_BuildingPanel);
        CloseSelf();
    }
}
