namespace Brackmoor.Playtest;

/// <summary>The game's modes by the names of their scenes, and a short cut from one to another.</summary>
public static class Modes
{
    private static readonly Dictionary<string, string> s_procedures = new()
    {
        [Scenes.BUILDING_GAME] = "ProcedureBuildingGame",
        [Scenes.MATCHCLEAR_GAME] = "ProcedureMatchClearGame",
        [Scenes.FIGHT_GAME] = "ProcedureFightGame",
    };

    /// <summary>The scene in play; null during the start and while the loading panel is up.</summary>
    public static string? Current => LoadingPanel.Current is null
        ? s_procedures.FirstOrDefault(mode => mode.Value == App.Procedure.CurrentProcedure?.GetType().Name).Key
        : null;

    public static bool IsShowing(string scene) => Current == scene;

    /// <summary>Asks the game, which must be showing a scene, to change to another.</summary>
    public static void Enter(string scene)
    {
        var procedure = typeof(Launcher).Assembly.GetType($"{typeof(Launcher).Namespace}.{s_procedures.GetValueOrDefault(scene)}")
            ?? throw new PlaytestException($"The scenes are: {string.Join(", ", s_procedures.Keys)}.");
        if (Current is { } current && current != scene)
        {
            GameHost.Current.Run(() => App.ChangeScene(new ChangeSceneData(current, scene, sceneAddtive: false, procedure)));
        }
    }
}
