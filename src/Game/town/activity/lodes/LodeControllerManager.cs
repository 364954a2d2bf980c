/*
 * Builds one controller per row of the mine table and keeps them for as long as the town runs.
 * OnInit must come first, since the frame updates, the event handlers and the monster half of the
 * class all read the dictionary it fills. OnUpdate then drives two separate timers, one for
 * monsters and one for auto-dig, until OnLeave drops the subscriptions and the controllers.
 */
namespace Game.Main1;

/// <summary>The town's lodes, to which it sends idle miners once a minute.</summary>
public sealed partial class LodeControllerManager
{
    private const float AutoDigTime = 60;

    /// <summary>Auto-dig needs an idle miner with more stamina than this.</summary>
    private const int AutoDigStamina = 10;

    private readonly OrderedDictionary<string, LodeController> m_lodeDic = [];
    private readonly Subscriptions m_events = new();
    /// <summary>
    /// Cached so that the monster timer need not scan the lodes each frame; while false, that timer
    /// stands still.
    /// </summary>
    private bool m_isHaveLodeUnlock;
    private float m_autoDigTimer;

    public static bool IsHaveStaminaAndNotDigMiner() => MinersWithoutLode().Any(miner => miner.stamina > AutoDigStamina);

    /// <summary>In the order of their hiring.</summary>
    public static IEnumerable<MinerData> MinersWithoutLode() =>
        App.saveSystem.GetAllMinerData()
            .Where(miner => miner.HasKnownProfession() && App.saveSystem.FindLodeDataByMinerID(miner.id, out _) == null);

    public void OnInit()
    {
        foreach (var controller in TDMineListConfigTable.dataList.Select(row => new LodeController(row, this)))
        {
            // If two rows share an id, the first one stays.
            m_lodeDic.TryAdd(controller.Key, controller);
        }

        UpdateLodeUnlockData();
        FindSavedMonster();
        // Passing false opens the lodes for a save already past the thresholds without spawning
        // the first monster again.
        JudgeLodeIsOpen(isApplyTime: false);
        m_events
            .On<UpgradBuildingArgs>(OnUpgradBuildingCallBack)
            .On<CreateBuildingArgs>(OnCreateBuildingCallBack)
            .On<OnDigLodeFinishedArgs>(OnDigLodeFinishedCallBack)
            .On<RecruitNewMinerArgs>(OnRecruitNewMinerCallBack);
    }

    public void OnUpdate(float gameDelta)
    {
        UpdateMonsterTimer(gameDelta);
        m_autoDigTimer += gameDelta;
        if (m_autoDigTimer >= AutoDigTime)
        {
            // Drops any overshoot, and a round skipped for a full warehouse waits another whole
            // interval.
            m_autoDigTimer = 0;
            AutoDig();
        }
    }

    public void OnLeave()
    {
        m_events.Clear();
        m_lodeDic.Clear();
    }

    /// <summary>Null for an id that the table does not have.</summary>
    public LodeController? GetControllerByID(string lodeID) => m_lodeDic.GetValueOrDefault(lodeID);

    /// <summary>By id, in the table's order.</summary>
    public IReadOnlyDictionary<string, LodeController> GetAllLode() => m_lodeDic;

    public void UpdateLodeUnlockData() => m_isHaveLodeUnlock = m_lodeDic.Values.Any(lode => lode.IsUnlock());

    private void OnUpgradBuildingCallBack() => UpdateLodeUnlockData();

    private void OnCreateBuildingCallBack() => UpdateLodeUnlockData();

    /// <summary>
    /// Digs and hires each have a threshold and either may be met last, so both events ask.
    /// </summary>
    private void OnDigLodeFinishedCallBack() => JudgeLodeIsOpen(isApplyTime: true);

    private void OnRecruitNewMinerCallBack() => JudgeLodeIsOpen(isApplyTime: true);

    private void AutoDig()
    {
        if (App.saveSystem.WarehouseIsFull())
        {
            return;
        }

        foreach (var lode in m_lodeDic.Values)
        {
            // Free places are counted once, which bounds the loop even if a tap sends nobody: 3
            // open positions with 1 miner give at most 2 taps.
            for (var free = lode.GetFreeDigPositionCount(); free > 0 && IsHaveStaminaAndNotDigMiner(); free--)
            {
                lode.lodeEntity?.OnClick();
            }
        }
    }
}
