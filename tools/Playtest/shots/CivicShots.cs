/*
 * Visits the warehouse twice, then the recruit and residence panels, then the test panel. One
 * TownSave serves both launches: it is written bare for the empty warehouse, then gains miners, a
 * candidate and stock before it is written again. Each panel is closed before the next control is
 * tapped.
 */
namespace Brackmoor.Playtest;

/// <summary>The warehouse, hiring, a residence and the test panel.</summary>
public sealed class CivicShots : ShotSubject
{
    public override void Take(Player player, Album album)
    {
        var town = new TownSave().Lobby(4).Building(EBuildingType.WareHouse, 3).Building(EBuildingType.Residential, 3).Coins(12840);
        player.Game.Launch(town.Write);
        player.Start();
        player.Tap("InventoryBtn");
        album.Add("warehouse/empty");

        player.Game.Launch(town.Miners(2).Miners(1, EProfession.Knight).Candidate(EProfession.Acher).With(StockEverything).Write);
        player.Start();
        player.Tap("InventoryBtn");
        player.Wait(1);
        album.Add("warehouse/stock");
        player.Tap("铜矿石");
        player.Tap("AddCountBtn");
        player.Tap("CountInputField");
        album.Add("warehouse/discard");
        player.Tap("MaterialDetailInfoPanel/CloseBtn");
        player.Tap("WareHousePanel/CloseBtn");

        player.Tap("来访");
        album.Add("residence/recruit");
        player.Tap("RecruitNewMinerPanel/CloseBtn");
        player.Tap("EntityBuild_102");
        player.Wait(1);
        album.Add("residence/beds");
        player.Tap("ResidentialPanel/UpgradBtn");
        player.Wait(1);
        album.Add("residence/upgrade-over-beds");
        player.Tap("BuildingUpgradPanel/CloseBtn");
        player.Tap("ResidentialPanel/CloseBtn");

        // Item 604 and a count of 3 are typed into the test panel, and the reward it brings up
        // supplies the item for the tooltip shot.
        player.Tap("TestBtn");
        player.Tap("ItemIDInputField");
        player.Type("604");
        album.Add("test/panel");
        player.Tap("ItemCountInputField");
        player.Type("3");
        player.Tap("ConfirmBtn");
        player.Wait(3);
        player.Tap("GetRewardPanel/MaterialParent/SelfBtn");
        album.Add("test/item-tooltip");
    }

    private static void StockEverything(SaveSystem save)
    {
        foreach (var item in TDItemConfigTable.dataList.Where(item => item.itemId < SaveSystem.CoinItemID))
        {
            // Multiplication and remainder run left to right before the 1 is added, so no item
            // gets zero. Item 102 gives 714 % 140 = 14, so 15 pieces; item 604 gives 4228 % 12 =
            // 4, so 5.
            save.AddMaterial(item.itemId, 1 + item.itemId * 7 % (item.itemId < 200 ? 140 : 12), isForceAdd: true);
        }
    }
}
