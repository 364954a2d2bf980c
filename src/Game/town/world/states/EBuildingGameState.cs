namespace Game.Main1;

/// <summary>What the town is doing.</summary>
public enum EBuildingGameState
{
    SpawnView = 0,
    GamePlaying = 1,
    DragingBuilding = 2,
    FallBack = 3,
}
