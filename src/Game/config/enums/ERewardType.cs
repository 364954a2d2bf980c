namespace Game.Main1;

/// <summary>What a reward or a price is paid in.</summary>
public enum ERewardType
{
    Coin = 0,
    Diamond = 1,
    Item = 2,
}
