namespace Game.Main1;

/// <summary>What lies over a cell, for the cell's view to colour itself by.</summary>
public enum EGridCover
{
    None = 0,
    NoneBuildingCover = 1,
    HaveBuildingCover = 2,
    BeyondTheGrid = 3,
    PathFind = 4,
}
