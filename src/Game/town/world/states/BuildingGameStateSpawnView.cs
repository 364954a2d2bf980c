namespace Game.Main1;

/// <summary>Shows the saved town's entities behind the loading panel, and tells the panel how far that has come.</summary>
public sealed class BuildingGameStateSpawnView() : IBuildingGameState(EBuildingGameState.SpawnView)
{
    private const float FinishedProgress = 0.95f;

    private readonly List<int> m_entityIds = [];

    public float OnLoadGameObjectsAskProgress()
    {
        // An entity that could not be shown is no longer loading either, so it cannot hold the town up.
        var finished = m_entityIds.Count(id => !GameHost.Current.Entity.IsLoadingEntity(id));
        return m_entityIds.Count == 0 ? 1 : (float)finished / m_entityIds.Count;
    }

    public string OnLoadGameObjectsAskMsg() => "";

    public bool OnLoadGameObjectsAskFinish() => OnLoadGameObjectsAskProgress() > FinishedProgress;

    public void OnLoadPanelClose() => ChangeState(EBuildingGameState.GamePlaying);
}
