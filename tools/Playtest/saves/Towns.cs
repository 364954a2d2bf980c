namespace Brackmoor.Playtest;

/// <summary>Lived-in towns for the verbs and tests that need more than a new game.</summary>
public static class Towns
{
    /// <summary>Lobby level 4, with the means to build, upgrade, hire and buy land.</summary>
    public static TownSave Middle() => new TownSave().Areas(2).Lobby(4).Coins(200_000).Diamonds(400).Stock(901, 20)
        .Building(EBuildingType.WareHouse, 5).Building(EBuildingType.Furnace, 2).Building(EBuildingType.Church, 2)
        .Miners(3, level: 10).Miners(1, EProfession.Swordman, 20).Candidate(EProfession.Acher)
        .Digging("Miner1", 1, 0).Monster(1004, 2).Task(1020)
        .With(save => StockAll(save, 80));

    /// <summary>All land, every building at its highest level, sixteen miners of whom twelve dig, a monster, jobs and orders.</summary>
    public static TownSave Late()
    {
        var town = new TownSave().Areas(2, 3, 4, 5, 6, 7, 8, 9).Lobby(10).Coins(200_000).Diamonds(900).Task(1078);
        EBuildingType[] others = [.. Enum.GetValues<EBuildingType>().Where(type => type > EBuildingType.Lobby)];
        foreach (var type in others.Concat([EBuildingType.Residential, EBuildingType.Residential]))
        {
            town.Building(type, 5);
        }

        town.Miners(2, EProfession.Miner, 10).Miners(2, EProfession.Scholar, 20).Miners(2, EProfession.Swordman, 20)
            .Miners(2, EProfession.Acher, 20).Miners(2, EProfession.GeologyExpert, 25).Miners(2, EProfession.Knight, 25)
            .Miners(2, EProfession.AcherMaster, 25).Miners(2, EProfession.GunMan, 25);
        for (var miner = 0; miner < 12; miner++)
        {
            town.Digging($"Miner{miner + 1}", lodeId: 2 + miner % 5, position: miner / 5);
        }

        return town.Monster(1010, 1).Candidate(EProfession.Knight).Orders(701, 802, 903, 1001)
            .Job(EBuildingType.Furnace, 201, startedSecondsAgo: 60).Job(EBuildingType.Furnace, 202).Job(EBuildingType.JewelleryHouse, 604)
            .With(save => StockAll(save, 40));
    }

    private static void StockAll(SaveSystem save, int count)
    {
        foreach (var item in TDItemConfigTable.dataList.Where(item => item.itemId < SaveSystem.CoinItemID))
        {
            save.AddMaterial(item.itemId, count, isForceAdd: true);
        }

        save.UpdateIsFirstDigLodeFisnished(count);
        save.GetOrderSaveData().completeOrderCount = count;
    }
}
