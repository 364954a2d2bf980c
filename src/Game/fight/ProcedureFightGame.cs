/*
 * Takes a fight from entry to teardown and holds the state that the class's other parts share.
 * OnEnter checks the request, the monster and the team, then resets the counters, creates the
 * fighters and starts loading their skills. The AI, the phases and the pool stay null until that
 * load completes. OnLeave stops the fighters and empties everything, so that the next entry starts
 * from nothing.
 */
namespace Game.Main1;

/// <summary>One fight of a team of miners against a lode's monster, from its set-up to its teardown.</summary>
public sealed partial class ProcedureFightGame : MainGameProcedureBase
{
    private readonly List<DataPlayer> m_dataMinerList = [];
    private readonly List<DataPlayer> m_dataEnemyList = [];
    private readonly List<MinerData> m_allMinerDataList = [];
    /// <summary>
    /// Ordered because updates and lookups walk it and must meet the fighters in the same order
    /// each time.
    /// </summary>
    private readonly OrderedDictionary<string, PlayerFightFsm> m_playerFightFsmDic = [];
    private readonly Dictionary<ESkillName, SkillConfigBase> m_skillConfigDataDic = [];
    private FightAI? m_fightAI;
    private FightGameFSM? m_fightGameFSM;
    private ObjectPool? m_objectPool;

    /// <summary>The request that started the running fight; null between fights.</summary>
    public BuildToFightChangeSceneData? changeSceneData { get; private set; }

    /// <summary>
    /// Replaced at teardown, so a reference kept from one fight does not serve the next.
    /// </summary>
    public AnimationManager AniManager { get; private set; } = new();

    /// <summary>The monster's row of the enemy table; the lode forgets it at the moment of victory.</summary>
    public int MonsterTableID { get; private set; }

    /// <summary>
    /// FallBack also stands for a fight whose phases do not exist yet or have been cleared.
    /// </summary>
    public EFightGameState Phase => m_fightGameFSM?.GetCurrentState().GameState ?? EFightGameState.FallBack;

    /// <summary>
    /// Throws before the skills have loaded and after teardown.
    /// </summary>
    public ObjectPool objectPool() => m_objectPool ?? throw new InvalidOperationException("The fight has not been set up.");

    protected override void OnEnter(Fsm<ProcedureManager> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        if (SceneRequest is not BuildToFightChangeSceneData fight)
        {
            Abandon("the request names no lode and no team");
            return;
        }

        if (App.saveSystem.FindLodeDataByLodeID(fight.lodeID)?.GetMonster() is not { } monster)
        {
            Abandon($"there is no monster in the lode '{fight.lodeID}'");
            return;
        }

        // Repeated ids count once and ids without a saved miner drop out: 3, 3 and 9, with 9
        // unknown, leave one miner.
        m_allMinerDataList.AddRange(fight.minerIDList.Distinct().Select(App.saveSystem.GetMinerDataById).OfType<MinerData>());
        if (m_allMinerDataList.Count == 0)
        {
            Abandon("the team holds no saved miner");
            return;
        }

        (changeSceneData, MonsterTableID) = (fight, monster.id);
        // Comes after MonsterTableID is set, since Report sends that number.
        Report("Start");
        Log.Info("战斗流程开始");
        (m_logicLeftTime, m_GameSpeed, m_isFightFinished, m_currentReviveCount, StepCount) = (0, 1, false, 0, 0);
        FightUtils.InitGameProcedure(this);
        CreateMinerDataPlayer(monster);
        // Needs changeSceneData set already, because an arriving asset is ignored unless its
        // request is the current one.
        LoadSkillConfig(fight);
    }

    protected override void OnLeave(Fsm<ProcedureManager> procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        App.soundMgr.buildingSoundMgr.StopFightSceneBg();
        OnStop();
    }

    private void Abandon(string reason)
    {
        Log.Warning($"The fight cannot be set up: {reason}.");
        ReturnToPreviousScene();
    }

    private void OnStop()
    {
        m_fightAI?.OnStop();

        // Before the pool goes: a cast that is cut short still gives its bullet back.
        GetAllDataPlayer().ForEach(fighter => fighter.OnStop());
        m_fightGameFSM?.OnStop();
        ClearData();
    }

    private void ClearData()
    {
        // The machines leave while the fighters are still listed; the collections are emptied only
        // afterwards.
        foreach (var fsm in m_playerFightFsmDic.Values)
        {
            fsm.OnLeave();
        }

        m_dataEnemyList.Clear();
        m_dataMinerList.Clear();
        m_allMinerDataList.Clear();
        m_playerFightFsmDic.Clear();
        m_tmpCatchList.Clear();
        m_skillConfigDataDic.Clear();
        // The pool is null when the fight ends before its skills have loaded. Clearing
        // changeSceneData next makes assets that arrive late be ignored.
        m_objectPool?.Clear();
        (changeSceneData, m_fightAI, m_fightGameFSM, m_objectPool, AniManager) = (null, null, null, null, new AnimationManager());
    }

    private void Report(string label) => TDDataManager.CustomEvent("Fight", label, MonsterTableID.ToString());
}
