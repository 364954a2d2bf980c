namespace Game.Main1;

/// <summary>The town's HUD: what the player owns, what asks for attention, and the way to every other panel.</summary>
[Template(Path.UIForm_MainPanel)]
public sealed partial class MainPanel : UGuiFormLogicBase
{
    private int m_digSpeedUpIntervalIndex = -1;

    private static SaveSystem Save => App.saveSystem;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        BindButtons();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        ShowCoins();
        ShowDiamonds();
        ShowTownLevel();
        m_TownNameText.Text = App.sdkLogin.GetNickName() is { Length: > 0 } nickName ? nickName : Save.GetName();
        ShowStamina();
        RebuildNotices();
        m_taskItem.SetData(App.taskManager.currentTask);
        Events
            .On<CoinChangeArgs>(ShowCoins)
            .On<DiamondChangeArgs>(ShowDiamonds)
            .On<UpgradBuildingArgs>(ShowTownLevel)
            .On<CreateBuildingArgs>(OnBuildingCreated)
            .On<StaminaChangeArgs>(ShowStamina)
            .On<BuildingGameStateChangeArgs>(e => ShowFor(e.gameState))
            .On<OrderCompleteArgs>(e => RemoveOrderItem(e.orderID))
            .On<OrderSpawnArgs>(e => CreateOrderItem(e.orderData.orderID))
            .On<OnSpawnMonsterInLodeArgs>(e => CreateLodeMonster(e.lodeID))
            .On<OnAddDigSpeedTimeArgs>(StartDigSpeedUpCountdown);
        StartDigSpeedUpCountdown();
        m_testBtn.Active = m_AddStaminaBtn.Active = GameSetting.isTest;

        // The catalogue hands back to the HUD while the chosen building is already being placed.
        ShowFor(BuildingGameUtils.buildingGameFsm.GetBuildingGameState());
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_taskItem.OnLeave();
        ReleaseNotices();
        App.timerManager.ClearInterval(m_digSpeedUpIntervalIndex);
    }

    // Under every other panel, even when it comes back from the catalogue while a dialog is open.
    protected override void OnDepthChanged(int groupDepth, int depthInGroup) => base.OnDepthChanged(groupDepth, 0);

    private void ShowFor(EBuildingGameState state) => Active = state != EBuildingGameState.DragingBuilding;

    private void ShowCoins() => m_CoinValueText.Text = Utils.FormatCoinStr(Save.GetCoin());

    private void ShowDiamonds() => m_DiamondValueText.Text = Utils.FormatCoinStr(Save.GetDiamond());

    private void ShowTownLevel() => m_TownLevelText.Text = $"{Save.LobbyLevel}";

    private void ShowStamina() => m_StaminaValueText.Text = $"{Save.GetStamina()}/{GameSetting.maxStamina}";

    // The lobby is built while the HUD is open, and brings the first level and the recruit seats.
    private void OnBuildingCreated()
    {
        ShowTownLevel();
        WatchRecruitPlaces();
    }

    private void StartDigSpeedUpCountdown()
    {
        App.timerManager.ClearInterval(m_digSpeedUpIntervalIndex);
        ShowDigSpeedUp();
        if (Save.IsDigSpeedUp())
        {
            m_digSpeedUpIntervalIndex = App.timerManager.SetInterval(ShowDigSpeedUp, 1);
        }
    }

    private void ShowDigSpeedUp()
    {
        m_digSpeedUpObj.Active = Save.IsDigSpeedUp();
        m_digSpeedUpCountdownText.Text = Countdown.Text(Save.GetDigSpeedUpRemainTime());
        if (!Save.IsDigSpeedUp())
        {
            App.timerManager.ClearInterval(m_digSpeedUpIntervalIndex);
        }
    }
}
