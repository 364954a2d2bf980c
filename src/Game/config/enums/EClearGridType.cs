namespace Game.Main1;

/// <summary>The kinds of match-clear cell, spelled by name in the element table.</summary>
public enum EClearGridType
{
    Disable = 0,
    Normal = 1,
    Treasure = 2,
    Props = 3,
    Cage = 4,
    Boom = 5,
    Resource = 6,
}
