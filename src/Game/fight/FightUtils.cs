namespace Game.Main1;

/// <summary>How the parts of a fight reach its procedure.</summary>
public static class FightUtils
{
    /// <summary>The procedure of the current or last fight; null before the first.</summary>
    public static ProcedureFightGame? m_fightGame;

    static FightUtils() => Statics.OnReset(() => m_fightGame = null);

    public static ProcedureFightGame fightGame => m_fightGame ?? throw new InvalidOperationException("No fight has been entered.");

    public static void InitGameProcedure(ProcedureFightGame procedure) => m_fightGame = procedure;

    public static void GoToBuildingScene() =>
        App.ChangeScene(new ChangeSceneData(Scenes.FIGHT_GAME, Scenes.BUILDING_GAME, sceneAddtive: false, typeof(ProcedureBuildingGame)));
}

public static class Tags
{
    public const string Enemy = "Enemy";
    public const string Miner = "Miner";
}
