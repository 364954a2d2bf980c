namespace Game.Main1;

/// <summary>The kinds of tutorial step: a line of dialogue, or a tap that the player must make.</summary>
public enum EGuideType
{
    JuQing = 1,
    ForceClick = 2,
}
