namespace Game.Main1;

/// <summary>The names of the scenes. Those of the three modes also name their UI and entity groups.</summary>
public static class Scenes
{
    public const string GAME_ENTRY = "GameEntry";
    public const string BUILDING_GAME = "BuildGame";
    public const string MATCHCLEAR_GAME = "MatchClear";
    public const string FIGHT_GAME = "FightGame";
}
