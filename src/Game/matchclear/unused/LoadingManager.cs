namespace Game.Main1;

/// <summary>The way in for hand-made levels, of which the game ships none.</summary>
public static class LoadingManager
{
    public const string levelPath = "Assets/Resources/Levels/";

    public static LevelData? LoadForPlay(int currentLevel, LevelData? levelData) => levelData;

    public static void LoadlLevel(int currentLevel, LevelData? levelData) => ScriptableLevelManager.LoadLevel(currentLevel);
}

/// <summary>Reads a hand-made level's asset into the cache, if the package has it.</summary>
public static class ScriptableLevelManager
{
    public static void LoadLevel(int level)
    {
        var path = $"Levels/Level_{level}";
        if (Assets.Exists(path))
        {
            Assets.Get<LevelContainer>(path);
        }
    }
}
