namespace Game.Main1;

/// <summary>The town's name and what the player holds outside the warehouse.</summary>
public sealed class ModulePlayerData
{
    public string name = "";
    public int level = 1;
    public int coinCount;
    public int diamondCount;
    public int stamina;
    public long lastRecoverStaminaTime = SaveData.NotSet;
}

/// <summary>The warehouse: one record for each item ever stored, kept even when its count is 0.</summary>
public sealed class ModuleMaterialData
{
    public List<MaterialData> materialList = [];

    public int GetMaterialCountByID(int mateiralID) => GetMaterialDataByID(mateiralID)?.materialCount ?? 0;

    public MaterialData? GetMaterialDataByID(int mateiralID) => materialList.FindBy(mateiralID, material => material.materialID);

    public int GetAllMaterialCount()
    {
        long total = 0;
        foreach (var material in materialList)
        {
            total += material.materialCount;
        }

        return int.CreateSaturating(total);
    }
}

/// <summary>The stock of one item.</summary>
public sealed class MaterialData
{
    public int materialID;
    public int materialCount;
}

/// <summary>Today's uses of the video offers, and what is left of the dig speed-up.</summary>
public sealed class ADData
{
    public int todayMultipleOrderRewardCount;
    public int todayAddDiamondCout;

    /// <summary>Seconds; outlasts the daily reset.</summary>
    public float addDigSpeedUpTime;
    public int todayFreeRecoverStaminaCount;

    public void ResetValue() => todayMultipleOrderRewardCount = todayAddDiamondCout = todayFreeRecoverStaminaCount = 0;
}
