namespace Game.Main1;

/// <summary>What a task of the chain counts.</summary>
public enum ETaskType
{
    BuildingLevel = 1,
    BuildingCount = 2,
    DigCount = 3,
    OrderCount = 4,
    FightSuccessCount = 5,
    MinerCount = 6,
    MinerCareer = 7,
}
