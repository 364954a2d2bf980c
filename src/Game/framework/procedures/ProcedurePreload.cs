/*
 * Starts two independent loads on entry, the tables through a routine and the assets through
 * callbacks. Each reports back only by changing a field, and OnUpdate polls both fields and moves
 * on when nothing is outstanding. The saved game is therefore loaded, in ProcedureGameStart, only
 * after the tables have been read.
 */
namespace Game.Main1;

/// <summary>Reads the tables and loads what the town needs first.</summary>
public sealed class ProcedurePreload : MainGameProcedureBase
{
    private static readonly string[] s_assets = [Path.GridItemPrefab];

    /// <summary>
    /// Paths whose load callback has not run yet; empty means that no asset is awaited.
    /// </summary>
    private readonly HashSet<string> m_awaitedAssets = [];
    private bool m_isLoadConfigFinished;

    /// <summary>The tables that the game plays with, in the order in which they are read.</summary>
    public static TDTableMetaData[] Tables =>
    [
        TDBuildingLobbyConfigTable.metaData,
        TDBuildingResidentialConfigTable.metaData,
        TDBuildingFurnaceConfigTable.metaData,
        TDBuildingWareHouseConfigTable.metaData,
        TDBuildingWaterTankConfigTable.metaData,
        TDBuildingDistillerConfigTable.metaData,
        TDBuildingForgeHouseConfigTable.metaData,
        TDBuildingTailorShopConfigTable.metaData,
        TDBuildingChurchConfigTable.metaData,
        TDBuildingGeneralConfigTable.metaData,
        TDElementConfigTable.metaData,
        TDEnemiesConfigTable.metaData,
        TDItemConfigTable.metaData,
        TDLevelMainConfigTable.metaData,
        TDProductConfigTable.metaData,
        TDCarearConfigTable.metaData,
        TDBuildingAreaConfigTable.metaData,
        TDRoleExpConfigTable.metaData,
        TDRandomNameConfigTable.metaData,
        TDOrderConfigTable.metaData,
        TDNPCConfigTable.metaData,
        TDNewRoleAttributesConfigTable.metaData,
        TDSkillConfigTable.metaData,
        TDBuildingPartsFactoryConfigTable.metaData,
        TDBuildingJewelleryHouseConfigTable.metaData,
        TDMineListConfigTable.metaData,
        TDTheNameConfigTable.metaData,
        TDTestGuideTable.metaData,
        TDTasksConfigTable.metaData,
    ];

    protected override void OnEnter(Fsm<ProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        m_isLoadConfigFinished = false;
        LoadConfig();
        LoadAssets();
        Log.Info("pre load enter");
    }

    protected override void OnUpdate(Fsm<ProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        // Both tests are needed, since either load may end first.
        if (m_isLoadConfigFinished && m_awaitedAssets.Count == 0)
        {
            ChangeState<ProcedureGameStart>(fsm);
        }
    }

    private void LoadConfig()
    {
        // Tables builds a new array at each read, so it is stored once and that stored array is
        // the one read.
        TableConfig.preLoadTableArray = Tables;
        App.taskHost.StartRoutine(TableMgr.S.ReadAll(TableConfig.preLoadTableArray, () =>
        {
            m_isLoadConfigFinished = true;
            Log.Info("读取表格数据结束");
        }));
    }

    private void LoadAssets()
    {
        foreach (var path in s_assets)
        {
            // Added before the load starts, so that a callback that runs at once finds its path to
            // remove. The loaded object itself is not kept here.
            m_awaitedAssets.Add(path);
            App.Resource.LoadAsset(path, _ => m_awaitedAssets.Remove(path));
        }
    }
}
