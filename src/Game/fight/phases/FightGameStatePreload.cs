/*
 * Requests the fighters, the effects that their skills need and the backdrop, and compares the
 * answers with the requests to say how far loading is. OnEnter sends the requests and hands this
 * phase to the loading panel as its procedure. The closing of the panel moves the fight on to the
 * run-in.
 */
namespace Game.Main1;

/// <summary>Shows the fighters and fills the pool of effects behind the loading panel.</summary>
public sealed class FightGameStatePreload() : IFightGameState(EFightGameState.Preload), ILoadingProcedure
{
    /// <summary>
    /// Progress must exceed this: 19 answers out of 20 give just 0.95 and do not pass, while 39 out
    /// of 40 do.
    /// </summary>
    private const float FinishedProgress = 0.95f;
    private const int PoolSize = 10;

    private readonly Subscriptions m_events = new();
    private int m_totalPreloadCount;
    private int m_loadEntityFinishedCount;
    private float m_progress;

    public float OnLoadGameObjectsAskProgress() => m_progress;

    public string OnLoadGameObjectsAskMsg() => Scenes.FIGHT_GAME;

    public bool OnLoadGameObjectsAskFinish()
    {
        // A fighter whose clips were still on their way would miss its first change of state.
        if (m_progress <= FinishedProgress || Fight.AniManager.Count < Fight.GetAllPlayerFsm().Count)
        {
            return false;
        }

        m_progress = 1;
        return true;
    }

    public void OnLoadPanelClose() => ChangeState(EFightGameState.CG);

    protected override void OnEnter(Fsm<FightGameFSM> fsm)
    {
        // Subscribed before the first request, so that an answer that comes at once is counted
        // too.
        m_events.On<ShowEntitySuccessEventArgs>(ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccessCallBack);
        Fight.GetAllDataMiner().ForEach(miner => Show(string.Format(Path.PlayerPrefab, EntityPlayer.TemplateName), miner.PlayerID));
        Fight.GetAllDataEnemy().ForEach(enemy => Show(Path.BossEntityPrefab, $"{Fight.MonsterTableID};{enemy.PlayerID}"));
        LoadingPanel.Current?.StartLaunchSceneObjects(this);
        CreateSkillEntityAndEffect();
        // The backdrop is one more request, counted before it is loaded because its answer divides
        // by the total.
        m_totalPreloadCount++;
        App.Resource.LoadAsset(FightGame.Backdrop, _ => UpdateProgress());
    }

    protected override void OnLeave(Fsm<FightGameFSM> fsm, bool isShutdown) => m_events.Clear();

    private void Show(string template, string userData)
    {
        m_totalPreloadCount++;
        App.Entity.ShowEntity(template, EntityGroup.FightGame, userData);
    }

    private void CreateSkillEntityAndEffect()
    {
        foreach (var fighter in Fight.GetAllDataPlayer())
        {
            // FightSkills leaves out the normal attack, so it is put in front here to have its
            // effects loaded as well.
            foreach (var skill in fighter.skillManager.FightSkills.Prepend(fighter.NormalAttack))
            {
                PreloadSkillEntity(Fight.GetSkillDataByID(skill), fighter.profession);
            }
        }
    }

    private void PreloadSkillEntity(SkillConfigBase configBase, EProfession profession)
    {
        // A skill without preload data is logged and adds nothing to the total, so loading does
        // not wait for it.
        if (configBase.GetPreload(profession) is not { } preload)
        {
            Log.Error($"预加载接口为空,skillName:{configBase.eSkillName} 职业:{profession}");
            return;
        }

        foreach (var (prefabPath, initCount) in preload.GetPreloadDataList() ?? [])
        {
            m_totalPreloadCount++;
            Fight.objectPool().Init(prefabPath, initCount, UpdateProgress, PoolSize);
        }
    }

    private void OnShowEntitySuccessCallBack(ShowEntitySuccessEventArgs shown) => UpdateProgress();

    /// <summary>
    /// The cast makes this a division of floats: 3 answers out of 4 give 0.75, where whole numbers
    /// would give 0.
    /// </summary>
    private void UpdateProgress() => m_progress = ++m_loadEntityFinishedCount / (float)m_totalPreloadCount;
}
