/*
 * Opens ten panels by prefab path, each with the data it expects, then shoots and closes them.
 * Open asks DataFor for that data, and DataFor either looks up a building of the town or borrows
 * the church through LendChurch. Open needs a running game launched from Town, since the lookups
 * go by that save's building names.
 */
namespace Brackmoor.Playtest;

/// <summary>The older per-building panels, which no control opens.</summary>
public sealed class OlderPanelShots : ShotSubject
{
    /// <summary>
    /// Builds a new save at each access, so a caller may add to it without changing the next one.
    /// </summary>
    public static TownSave Town => new TownSave().Lobby(4).Candidate().Coins(9000).Stock(102, 12).Stock(101, 6)
        .Building(EBuildingType.Furnace, 2).Building(EBuildingType.ForgeHouse).Building(EBuildingType.TailorShop)
        .Building(EBuildingType.Church).Building(EBuildingType.WareHouse, 3).Building(EBuildingType.Residential)
        .Job(EBuildingType.Furnace, 201, startedSecondsAgo: 60).Job(EBuildingType.TailorShop, 501, startedSecondsAgo: 5);

    /// <summary>Opens a panel, such as "FurnacePanel", on the running <see cref="Town"/>.</summary>
    public static void Open(Player player, string panel)
    {
        // UnlockAreaConfirmPanel2 is the one panel whose folder and prefab names differ.
        var folder = panel == nameof(UnlockAreaConfirmPanel2) ? "UnlockAreaConfirmPanel" : panel;
        App.OpenUIForm($"Assets/Game/UIForm/BuildingGame/{folder}/{panel}.prefab", UIGroup.BuildGame, DataFor(panel));
        player.WaitFor(panel);
        player.Settle();
    }

    public override void Take(Player player, Album album)
    {
        player.Game.Launch(Town.Write);
        player.Start();
        string[] kinds = ["Furnace", "Distiller", "ForgeHouse", "TailorShop", "Shop", "Kitchen", "Lobby", "Sawmill", "WaterTank"];
        foreach (var panel in kinds.Select(kind => kind + "Panel").Append(nameof(UnlockAreaConfirmPanel2)))
        {
            Open(player, panel);
            album.Add($"older/{panel}");
            player.Tap($"{panel}/CloseBtn");
        }
    }

    /// <summary>
    /// By default the panel's name yields the building's: "FurnacePanel" becomes "Furnace1". The
    /// arms above cover panels for which the town has no such building, and the land sale, which
    /// takes area 2.
    /// </summary>
    private static object? DataFor(string panel) => panel switch
    {
        nameof(UnlockAreaConfirmPanel2) => new UnlockAreaData(2),
        nameof(DistillerPanel) => LendChurch((building, drawing) => new DistillerBuildingController(building, drawing)),
        nameof(SawmillPanel) => LendChurch((building, drawing) => new SawmillBuildingController(building, drawing)),
        nameof(KitchenPanel) or nameof(WaterTankPanel) =>
            LendChurch((building, drawing) => new WaterTankBuildingController(building, drawing)),
        nameof(ShopPanel) => App.saveSystem.GetBuildingData("TailorShop1"),
        _ => App.saveSystem.GetBuildingData(panel.Replace("Panel", "1")),
    };

    /// <summary>No town can build a distiller, a sawmill or a water tank, so the church stands in for them.</summary>
    private static DataBuilding LendChurch(Func<DataBuilding, DataBuildingDrawing, BuildingControllerBase> make)
    {
        var controllers = BuildingGameUtils.BuildingControllerManager;
        var church = controllers.GetBuildingController("Church1") ?? throw new PlaytestException("The town has no church.");
        // The swap happens while the arguments of OpenUIForm are worked out, so the new controller
        // is in place before the panel opens. The church keeps it afterwards, and Take borrows the
        // church four times, so "Church1" must still be found after a swap.
        controllers.ReplaceController(make(church.GetDataBuilding(), church.GetDataBuildingDrawing()));
        return church.GetDataBuilding();
    }
}
