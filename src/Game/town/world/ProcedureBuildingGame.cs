/*
 * Enters, ticks and leaves the town as one procedure of the game's state machine. OnEnter
 * publishes this object through BuildingGameUtils, then makes the hub of managers and after it the
 * town's own state machine. OnUpdate drives the hub's managers, and OnLeave stops both. The two
 * getters throw until a first entry has made their objects.
 */
namespace Game.Main1;

/// <summary>The town mode, which builds its whole object graph from the save on every entry and ticks it in real time.</summary>
public sealed partial class ProcedureBuildingGame : MainGameProcedureBase
{
    private BussinessLogic? m_bLogic;
    private BuildingGameFsm? m_buildingGameFsm;

    public BussinessLogic GetBussinessLogic => m_bLogic ?? throw NotEntered();

    public BuildingGameFsm GetBuildingGameFsm => m_buildingGameFsm ?? throw NotEntered();

    public GridPathFind GetGridPathFind { get; } = new();

    protected override void OnEnter(Fsm<ProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        App.taskManager.OnInit();
        App.soundMgr.buildingSoundMgr.OnInit();
        Log.Info("building game scene");
        // Comes before the managers are made, since any lookup through BuildingGameUtils throws
        // until this is set.
        BuildingGameUtils.InitGameProcedure(this);
        m_bLogic = new BussinessLogic();
        // The hub is stored first and started second, so that code run from here can already read
        // GetBussinessLogic.
        m_bLogic.OnInit();
        m_buildingGameFsm = new BuildingGameFsm();
        WatchForTutorial();
    }

    protected override void OnUpdate(Fsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        var logic = GetBussinessLogic;
        logic.OnUpdateProductionBuildingManager(realElapseSeconds);
        logic.OnUpdateOrderManager(realElapseSeconds);
        logic.OnUpdateStaminaManager(realElapseSeconds);
        logic.OnUpdateLodeControllerManager(realElapseSeconds);
        logic.OnUpdateMinerControllerManager(realElapseSeconds);
    }

    protected override void OnLeave(Fsm<ProcedureManager> fsm, bool isShutdown)
    {
        base.OnLeave(fsm, isShutdown);
        // Cleared before the managers stop, so that no event raised on the way out can start a
        // chapter.
        m_tutorialEvents.Clear();
        m_bLogic?.OnLeave();
        m_buildingGameFsm?.OnLeave();
        App.soundMgr.buildingSoundMgr.OnLeave();
    }

    private static InvalidOperationException NotEntered() => new("The town has not been entered.");
}
