namespace Game.Main1;

/// <summary>The layers of the interface, back to front. Those of the three modes bear the names of their scenes.</summary>
public enum UIGroup
{
    Default = 0,
    BuildGame = 1,
    FightGame = 2,
    MatchClear = 3,
    TopPanel = 4,
}
