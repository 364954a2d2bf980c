namespace Game.Main1;

/// <summary>One entry of a reward; the id counts only for an item.</summary>
public sealed record RewardItemData(ERewardType rewardType, int materialID, int materialCount);
