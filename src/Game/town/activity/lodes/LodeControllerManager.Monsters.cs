namespace Game.Main1;

// The monsters, of which one at a time takes a lode once the town has begun to dig in earnest.
public sealed partial class LodeControllerManager
{
    /// <summary>Asks <see cref="SpawnMonster"/> to draw one of the monsters of the lobby's level.</summary>
    public const int AnyMonster = -1;

    private const int FirstMonsterID = 9001;
    private const int DigsBeforeMonsters = 5;
    private const int MinersBeforeMonsters = 2;

    private string? m_haveMonsterLodeID;
    private bool m_lodeIsOpen;
    private float m_timer;

    public bool IsHaveMonsterInLode(string lodeID) => m_haveMonsterLodeID == lodeID;

    /// <summary>Opens the lodes to monsters when the time has come; during play, the first monster arrives at once.</summary>
    public void JudgeLodeIsOpen(bool isApplyTime)
    {
        var save = App.saveSystem;
        if (m_lodeIsOpen || save.GetTotalDigLodeCount() < DigsBeforeMonsters || save.GetAllMinerData().Count < MinersBeforeMonsters)
        {
            return;
        }

        m_lodeIsOpen = true;
        if (isApplyTime)
        {
            SpawnMonster(FirstMonsterID);
            App.guideMgr.StartGuide(GuideSteps.FirstMonster);
        }
    }

    public void SpawnMonster(int monsterTableID)
    {
        if (m_haveMonsterLodeID != null || GetRandomUnlockLode() is not { } lode
            || (monsterTableID == AnyMonster ? DrawMonster() : monsterTableID) is not { } monster)
        {
            return;
        }

        m_haveMonsterLodeID = lode.Key;
        var taken = App.saveSystem.AddMonsterToLode(monster, lode.Key);
        App.Entity.ShowEntity(Path.LodeMonsterEntityPrefab, EntityGroup.BuildingGame, taken);

        // The diggers have left by themselves, except those whose figures are still loading and so heard nothing.
        taken.allMinerIdList.ToList().ForEach(digger => App.saveSystem.RemoveMinerDigLode(digger.minerID));
    }

    public LodeController? GetRandomUnlockLode()
    {
        var unlocked = m_lodeDic.Values.Where(lode => lode.IsUnlock()).ToList();
        return unlocked.Count == 0 ? null : unlocked[Rng.Range(0, unlocked.Count)];
    }

    private static int? DrawMonster() =>
        WeightedDraw.Pick(TDBuildingLobbyConfigTable.GetMonsterDataByLevel(App.saveSystem.LobbyLevel), entry => entry.weight)?.monsterID;

    private void FindSavedMonster()
    {
        var unknown = App.saveSystem.GetLodeDataList()
            .Where(saved => !m_lodeDic.ContainsKey(saved.id) || (saved.monsterTableID != "" && saved.GetMonster() == null))
            .Select(saved => m_lodeDic.ContainsKey(saved.id) ? $"{saved.id} (monster '{saved.monsterTableID}')" : saved.id);
        SavedIds.ReportUnknown(unknown, "The tables do not know the saved lodes or their monsters: ");

        m_haveMonsterLodeID = m_lodeDic.Keys.FirstOrDefault(id => App.saveSystem.FindLodeDataByLodeID(id)?.GetMonster() != null);
    }

    private void UpdateMonsterTimer(float seconds)
    {
        if (!m_lodeIsOpen || !m_isHaveLodeUnlock || m_haveMonsterLodeID != null)
        {
            return;
        }

        m_timer += seconds;
        if (m_timer >= GameSetting.spawnMonsterTime)
        {
            m_timer = 0;
            SpawnMonster(AnyMonster);
        }
    }
}
