/*
 * Owns one set of town managers for one stay in the town and passes calls on to them. Making the
 * hub makes nearly all of them, but their start-up work waits for OnInit. The ticks are split by
 * caller, so production, orders, stamina, lodes and miners run on while input and dragging depend
 * on the state the town is in.
 */
namespace Game.Main1;

/// <summary>The hub that makes, starts, ticks and stops the town's managers, each in a fixed order.</summary>
public sealed class BussinessLogic
{
    private readonly InputManager m_InputManager = new();
    private readonly StaminaManager m_staminaMnager = new();
    private readonly EntityMinerControllerManager m_entityMinerControllerMamager = new();

    public DataManager dataManager { get; } = new();

    /// <summary>
    /// Made at first use, because an initialiser cannot read dataManager, another instance member;
    /// later reads return the same view.
    /// </summary>
    public GridViewManager gridViewManager => field ??= new(dataManager.DataGridManager);

    public BuildingControllerManager buildingControllerManger { get; } = new();

    public PutBuildingManager putBuildingManager { get; } = new();

    public OrderManager orderManager { get; } = new();

    public LodeControllerManager lodeControllerManager { get; } = new();

    /// <summary>
    /// Runs once the procedure has stored this hub, so a manager can look up the others through
    /// BuildingGameUtils here, which its constructor cannot count on.
    /// </summary>
    public void OnInit()
    {
        buildingControllerManger.OnInit();
        putBuildingManager.OnInit();
        m_InputManager.OnInit();
        orderManager.OnInit();
        m_staminaMnager.OnInit();
        lodeControllerManager.OnInit();
        m_entityMinerControllerMamager.OnInit();
    }

    /// <summary>
    /// Miners and lodes stop before dataManager lets go of the cell table, and the building
    /// controllers stop last.
    /// </summary>
    public void OnLeave()
    {
        m_entityMinerControllerMamager.OnLeave();
        lodeControllerManager.OnLeave();
        orderManager.OnLeave();
        m_InputManager.OnLeave();
        dataManager.OnLeave();
        buildingControllerManger.OnLeave();
    }

    // Ticked by the procedure, whatever state the town is in.

    public void OnUpdateProductionBuildingManager(float gameDelta) => buildingControllerManger.OnUpdate(gameDelta);

    public void OnUpdateOrderManager(float gameDelta) => orderManager.OnUpdate(gameDelta);

    public void OnUpdateStaminaManager(float gameDelta) => m_staminaMnager.OnUpdate(gameDelta);

    public void OnUpdateLodeControllerManager(float gameDelta) => lodeControllerManager.OnUpdate(gameDelta);

    public void OnUpdateMinerControllerManager(float gameDelta) => m_entityMinerControllerMamager.OnUpdate(gameDelta);

    // Ticked by the town's states.

    public void OnUpdateInputManager(float gameDelta) => m_InputManager.OnUpdate(gameDelta);

    public void OnUpdatePutBuildingManager(float gameDelta) => putBuildingManager.OnUpdate(gameDelta);

    public void OnUpdateDragBuildingBg(float gameDelta, bool isCheckBuilding) => putBuildingManager.CheckDragBg(isCheckBuilding);

    /// <summary>
    /// The frame time is not passed on, so the drag step does not depend on it.
    /// </summary>
    public void OnUpdateDragBuilding(float gameDelta) => putBuildingManager.OnUpdateDragingBuilding();

    public void CancelDragBuildingBg() => putBuildingManager.CancelDragBg();
}
