namespace Game.Main1;

/// <summary>What a building level needs and costs.</summary>
public sealed class TDConfigUpgradBuildingConditionsData
{
    public int lobbyLevel;
    public int coin;
    public List<ProductData> productDataList = [];
}

/// <summary>A candidate waiting for a recruit seat; part of the saved game.</summary>
public sealed class LobbyRecruitData
{
    public bool isTriggerMiner;
    public int minerProfessionID;
    public ERewardType costItemType;
    public int itemCount;
}

/// <summary>What a lobby level costs.</summary>
public sealed record LobbyUpgradData(List<ProductData> productDataList, int coinCount);

/// <summary>A monster that may occupy a lode, with its share of the draw.</summary>
public sealed record LobbyMonsterData(int monsterID, float weight);
