namespace Game.Main1;

/// <summary>A request for a change of scene, as <see cref="ProcedureChangeScene"/> reads it.</summary>
public interface IChangeSceneData
{
    string GetPrevSceneName();

    string GetPrevSceneAssets();

    string GetSceneName();

    string GetSceneAssets();

    /// <summary>Whether the previous scene stays loaded.</summary>
    bool GetSceneAdditive();

    Type GetSceneProcedure();

    /// <summary>Whether the forms of the previous scene's group are closed.</summary>
    bool IsUnloadUIForm();

    /// <summary>Whether the entities of the previous scene's group are hidden.</summary>
    bool IsUnloadEntity();
}

/// <summary>Where the procedure machine's data keeps the request.</summary>
public static class ChangeSceneDataKey
{
    public const string key = "chang scene key";
}
