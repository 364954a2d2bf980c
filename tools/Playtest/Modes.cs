namespace Brackmoor.Playtest;

/// <summary>The game's modes by the names of their scenes, and a short cut from one to another.</summary>
public static class Modes
{
    private static readonly Dictionary<string, Type> s_procedures = new()
    {
        [Scenes.BUILDING_GAME] = typeof(ProcedureBuildingGame),
        [Scenes.MATCHCLEAR_GAME] = typeof(ProcedureMatchClearGame),
        [Scenes.FIGHT_GAME] = typeof(ProcedureFightGame),
    };

    /// <summary>The scene in play; null during the start and while the loading panel is up.</summary>
    public static string? Current => LoadingPanel.Current is null
        ? s_procedures.FirstOrDefault(mode => mode.Value == App.Procedure.CurrentProcedure?.GetType()).Key
        : null;

    public static bool IsShowing(string scene) => Current == scene;

    public static Type ProcedureOf(string scene) =>
        s_procedures.GetValueOrDefault(scene) ?? throw new PlaytestException($"The scenes are: {string.Join(", ", s_procedures.Keys)}.");

    /// <summary>Asks the game, which must be showing a scene, to change to another.</summary>
    public static void Enter(string scene)
    {
        var procedure = ProcedureOf(scene);
        if (Current is { } current && current != scene)
        {
            GameHost.Current.Run(() => App.ChangeScene(new ChangeSceneData(current, scene, sceneAddtive: false, procedure)));
        }
    }
}
