namespace Game.Main1;

/// <summary>How panels reach the digging puzzle.</summary>
public static class MatchClearGameUtils
{
    /// <summary>Null until the mode has been entered.</summary>
    public static ProcedureMatchClearGame? m_MatchClearGame;

    static MatchClearGameUtils() => Statics.OnReset(() => m_MatchClearGame = null);

    public static ProcedureMatchClearGame MatchClearGame =>
        m_MatchClearGame ?? throw new InvalidOperationException("The puzzle has not been entered.");

    public static void InitGameProcedure(ProcedureMatchClearGame matchClearGame) => m_MatchClearGame = matchClearGame;

    /// <summary>What the present or last board has yielded: item id and count, in the order first dug.</summary>
    public static IReadOnlyDictionary<int, int> GetGainData() => ClearController.S.GainData;

    public static int GetMoveCount() => ClearController.S.Strength;

    public static void GoToBuildingScene() => MatchClearGame.ChangeScene(
        new ChangeSceneData(Scenes.MATCHCLEAR_GAME, Scenes.BUILDING_GAME, sceneAddtive: false, typeof(ProcedureBuildingGame)));
}
