namespace Game.Main1;

// The stock of every item other than the two currencies.
public sealed partial class SaveSystem
{
    public const int CoinItemID = 10001;
    public const int DiamondItemID = 10002;

    /// <summary>The row of the item table that stands for a reward.</summary>
    public static int ItemIDOf(ERewardType type, int itemID) => type switch
    {
        ERewardType.Coin => CoinItemID,
        ERewardType.Diamond => DiamondItemID,
        _ => itemID,
    };

    public int GetMaterialCount(int materialID) => Data.materialData.GetMaterialCountByID(materialID);

    public List<MaterialData> GetAllMaterialData() => Data.materialData.materialList;

    public int GetAllMaterialCount() => Data.materialData.GetAllMaterialCount();

    public int GetWareHouseCapacity()
    {
        var level = FindBuilding(EBuildingType.WareHouse)?.Level ?? 1;
        var row = TDBuildingWareHouseConfigTable.GetData(level);
        if (row == null)
        {
            Log.Error("仓库表格数据未找到,仓库等级：" + level);
            row = TDBuildingWareHouseConfigTable.dataList[0];
        }

        return row.storageCapacity;
    }

    public bool WarehouseIsFull() => GetAllMaterialCount() >= GetWareHouseCapacity();

    /// <summary>Always stores the items; without room it warns first, unless forced. Who must not overfill asks beforehand.</summary>
    public void AddMaterial(int materialID, int count, bool isForceAdd = false)
    {
        switch (materialID)
        {
            case CoinItemID:
                AddCoin(count);
                return;
            case DiamondItemID:
                AddDiamond(count);
                return;
            case > DiamondItemID:
                Log.Error("item id 未找到：" + materialID);
                return;
        }

        if (!isForceAdd && GetWareHouseCapacity() - GetAllMaterialCount() < Math.Max(count, 1))
        {
            ShowTipsArgs.Create(GameSetting.Tips_warehouseFull).Fire(this);
            OnWareHouseFullArgs.Create().Fire(this);
        }

        var material = Data.materialData.GetMaterialDataByID(materialID);
        if (material == null)
        {
            material = new MaterialData { materialID = materialID };
            GetAllMaterialData().Add(material);
        }

        material.materialCount = Sum(material.materialCount, count);
        Announce(MaterialCountChangeArgs.Create(materialID));
    }

    public void AddMaterial(IEnumerable<RewardItemData>? dataList)
    {
        foreach (var reward in dataList ?? [])
        {
            AddMaterial(ItemIDOf(reward.rewardType, reward.materialID), reward.materialCount);
        }
    }

    public bool ReduceMaterial(int materialID, int count)
    {
        var material = Data.materialData.GetMaterialDataByID(materialID);
        if (material == null || material.materialCount < count)
        {
            return false;
        }

        material.materialCount = Sum(material.materialCount, -count);
        Announce(MaterialCountChangeArgs.Create(materialID));
        return true;
    }

    /// <summary>The first item of a cost that is not in stock in full; null when all of them are.</summary>
    public ProductData? FindShortage(IEnumerable<ProductData> cost)
    {
        foreach (var item in cost)
        {
            if (GetMaterialCount(item.itemID) < item.itemCount)
            {
                return item;
            }
        }

        return null;
    }

    /// <summary>Takes a cost in which <see cref="FindShortage"/> has found nothing short.</summary>
    public void ReduceMaterials(IEnumerable<ProductData> cost)
    {
        foreach (var item in cost)
        {
            ReduceMaterial(item.itemID, item.itemCount);
        }
    }
}
