namespace Game.Main1;

/// <summary>A plain request for a change of scene.</summary>
public class ChangeSceneData(
    string prevSceneName, string sceneName, bool sceneAddtive, Type procedureType, bool isUnloadUIForm = true, bool isUnloadEntity = true)
    : IChangeSceneData
{
    public string GetPrevSceneName() => prevSceneName;

    public string GetPrevSceneAssets() => AssetUtility.GetSceneAsset(prevSceneName);

    public string GetSceneName() => sceneName;

    public string GetSceneAssets() => AssetUtility.GetSceneAsset(sceneName);

    public bool GetSceneAdditive() => sceneAddtive;

    public Type GetSceneProcedure() => procedureType;

    public bool IsUnloadUIForm() => isUnloadUIForm;

    public bool IsUnloadEntity() => isUnloadEntity;
}

/// <summary>A request that also tells the fight for which lode it is fought, and by whom.</summary>
public sealed class BuildToFightChangeSceneData(
    string lodeID,
    List<string> minerIDList,
    string prevSceneName,
    string sceneName,
    bool sceneAddtive,
    Type procedureType,
    bool isUnloadUIForm = true,
    bool isUnloadEntity = true) : ChangeSceneData(prevSceneName, sceneName, sceneAddtive, procedureType, isUnloadUIForm, isUnloadEntity)
{
    public string lodeID { get; } = lodeID;

    /// <summary>The team, in fight order.</summary>
    public List<string> minerIDList { get; } = minerIDList;
}
