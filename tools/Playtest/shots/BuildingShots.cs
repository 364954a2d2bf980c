/*
 * Drives one furnace town through its building screens by tapping controls by name, with a shot
 * after each step of interest. Take writes the save, starts the game and hands the same player to
 * Produce and then Build. The order matters, because each part starts from the screen that the
 * last one left: Produce closes both panels it opened before Build reaches for the build button.
 */
namespace Brackmoor.Playtest;

/// <summary>Building, moving, upgrading and producing.</summary>
public sealed class BuildingShots : ShotSubject
{
    public override void Take(Player player, Album album)
    {
        // The two furnace jobs give the factory panel slots already in use, which Produce relies
        // on when it taps the quick-finish button in Slot2.
        var town = new TownSave().Lobby(6).Building(EBuildingType.WareHouse, 4).Building(EBuildingType.Residential, 2)
            .Building(EBuildingType.Furnace, 3, new(6, 6)).Coins(12800).Diamonds(60)
            .Stock(102, 30).Stock(202, 20).Stock(303, 8).Stock(104, 3)
            .Job(EBuildingType.Furnace, 201, startedSecondsAgo: 60).Job(EBuildingType.Furnace, 204, startedSecondsAgo: 20);
        player.Game.Launch(town.Write);
        player.Start();
        album.Add("buildings/bubble");
        Produce(player, album);
        Build(player, album);
        player.Tap("EntityBuild_101");
        player.WaitFor("BuildingUpgradPanel");
        player.Settle();
        album.Add("buildings/upgrade-lobby");
    }

    private static void Produce(Player player, Album album)
    {
        player.Tap("EntityBuild_103");
        player.Tap("ContinueBtn");
        album.Add("buildings/factory");
        player.Tap("Product_203");
        album.Add("buildings/factory-recipe");
        // Press without Release keeps the recipe in hand, so the shot shows it over the slot in
        // mid-drag.
        player.Press("Product_201");
        player.MoveTo("Slot3");
        album.Add("buildings/factory-drag");
        player.Release();
        player.Tap("Slot2/SpawingGo/QuickFinishedBtn");
        album.Add("buildings/quick-finish");
        player.Tap("QuickFinishedConfirmPanel/CloseBtn");
        player.Tap("FactoryPanel/UpgradBtn");
        album.Add("buildings/upgrade");
        player.Tap("BuildingUpgradPanel/CloseBtn");
        player.Tap("FactoryPanel/CloseBtn");
    }

    private static void Build(Player player, Album album)
    {
        player.Tap("BuildBtn");
        album.Add("buildings/catalogue");
        player.Tap("PartsFactory");
        album.Add("buildings/catalogue-price");
        player.Tap("CostGo/BuildBtn");
        player.Settle();
        album.Add("buildings/placing");
        // The new building is held over EntityBuild_101, the lobby, so the shot is taken while the
        // spot is occupied.
        player.Press("EntityBuild_106_TmpCreateBuildingState");
        player.MoveTo("EntityBuild_101");
        album.Add("buildings/placing-blocked");
        player.Release();
        player.Tap("ConfirmMoveBtn");
        player.Wait(3);
    }
}
