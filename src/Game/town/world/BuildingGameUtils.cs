namespace Game.Main1;

/// <summary>The way to the running town and its managers; of use only while the town is the current procedure.</summary>
public static partial class BuildingGameUtils
{
    private static ProcedureBuildingGame? s_buildingGame;

    static BuildingGameUtils() => Statics.OnReset(() => s_buildingGame = null);

    public static ProcedureBuildingGame BuildingGame => s_buildingGame ?? throw new InvalidOperationException("The town is not running.");

    public static BussinessLogic BussinessLogic => BuildingGame.GetBussinessLogic;

    public static BuildingGameFsm buildingGameFsm => BuildingGame.GetBuildingGameFsm;

    public static DataGridManager DataGridManager => BussinessLogic.dataManager.DataGridManager;

    public static DataBuildingDrawingManager DataBuildingDrawingManager => BussinessLogic.dataManager.DataBuildingDrawingManager;

    public static BuildingControllerManager BuildingControllerManager => BussinessLogic.buildingControllerManger;

    public static OrderManager OrderManager => BussinessLogic.orderManager;

    public static LodeControllerManager LodeControllerManager => BussinessLogic.lodeControllerManager;

    /// <summary>The placement manager's answer; the town's state follows it, told by the manager when a drag starts and ends.</summary>
    public static bool IsBuildingDragged => BussinessLogic.putBuildingManager.m_IsDrargingBuildingState;

    public static void InitGameProcedure(ProcedureBuildingGame procedure) => s_buildingGame = procedure;
}
