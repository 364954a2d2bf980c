namespace Pelmora.Game;

/// <summary>The entity groups, each named after its mode's scene so that a scene change can unload it.</summary>
public static class EntityGroup
{
    public const string BuildingGame = "BuildGame";
    public const string FightGame = "FightGame";
    public const string MatchClearGame = "MatchClear";
}
