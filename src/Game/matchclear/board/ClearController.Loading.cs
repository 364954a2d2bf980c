/*
 * Tells the loading panel how far the board has come. BeginLoading clears the counts and listens
 * for shown entities, CreateGridRow enters each requested cell in m_entityDic as false, and
 * CountCell marks it as shown and works out the share again. The panel reads the result through
 * the OnLoad methods.
 */
namespace Game.Main1;

// The loading panel's progress: the share of the requested cells that have been shown.
public sealed partial class ClearController : ILoadingProcedure
{
    private const float FinishedProgress = 0.95f;

    private readonly Subscriptions m_events = new();
    private readonly Dictionary<int, bool> m_entityDic = [];
    private int m_loadEntityFinishedCount;
    private float m_progress;

    public void OnInitLoadingPanel(float progress)
    {
        LoadingPanel.Current?.StartLaunchSceneObjects(this);
        m_progress = progress;
    }

    public float OnLoadGameObjectsAskProgress() => m_progress;

    public string OnLoadGameObjectsAskMsg() => Scenes.MATCHCLEAR_GAME;

    public bool OnLoadGameObjectsAskFinish()
    {
        // With 16 full rows of 7, 106 of 112 cells give 0.946 and wait, while 107 give 0.955 and
        // finish.
        if (m_progress <= FinishedProgress)
        {
            return false;
        }

        m_progress = 1;
        return true;
    }

    public void OnLoadPanelClose() => ResetLoading();

    private void BeginLoading()
    {
        ResetLoading();
        m_events.On<ShowEntitySuccessEventArgs>(ShowEntitySuccessEventArgs.EventId, e => CountCell(e.Entity?.EntityId ?? 0));
        OnInitLoadingPanel(0);
    }

    private void ResetLoading()
    {
        (m_progress, m_loadEntityFinishedCount) = (0, 0);
        m_entityDic.Clear();
    }

    private void CountCell(int entityId)
    {
        // Bombs and the monster are shown without an entry here, so they do not count. A missing
        // entity comes as 0, which no cell has, as their ids are negative.
        if (m_entityDic.ContainsKey(entityId))
        {
            m_entityDic[entityId] = true;
            m_loadEntityFinishedCount++;
            UpdateProgress();
        }
    }

    /// <summary>
    /// With no cell requested the board counts as loaded, which also avoids 0 / 0.
    /// </summary>
    private void UpdateProgress() => m_progress = m_entityDic.Count == 0 ? 1 : (float)m_loadEntityFinishedCount / m_entityDic.Count;
}
