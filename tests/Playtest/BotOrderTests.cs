namespace Brackmoor.Tests;

/// <summary>The bot, like a player, builds or raises the workshops that an open order needs, and fills the order.</summary>
public sealed class BotOrderTests : GameTest
{
    private const int CopperOre = 102;
    private const int Stone = 101;
    private const int IronOre = 104;
    private const int Coal = 103;

    [Theory]
    // Both orders ask for copper ingots, and no furnace stands.
    [InlineData("ingots without a furnace", 104, "Furnace 1")]
    // What the town makes already asks for nothing more, though the furnace could be raised.
    [InlineData("ingots with a furnace", 104, "Furnace 1")]
    // The parts factory makes nails from ingots, which no furnace makes.
    [InlineData("nails without a furnace", 202, "Furnace 1, PartsFactory 1")]
    [InlineData("nails without a parts factory", 202, "Furnace 1, PartsFactory 1")]
    // Iron comes from the furnace's second level, which costs nails, which no parts factory makes.
    [InlineData("iron from a furnace a level short", 303, "Furnace 2, PartsFactory 1")]
    public void AnOrderGetsTheWorkshopsThatItsGoodsNeedAndNoMoreAndIsFilled(string town, int orderID, string workshops)
    {
        int[] orders = town.StartsWith("ingots") ? [104, 107] : [orderID];
        OnlyOrders(orders);
        Start(town switch
        {
            "ingots without a furnace" => Town(1, task: 1005).Orders(orders),
            "ingots with a furnace" => Town(3).Building(EBuildingType.Furnace).Orders(orders),
            "nails without a furnace" => Town(2).Building(EBuildingType.PartsFactory).Orders(orders),
            "nails without a parts factory" => Town(2).Building(EBuildingType.Furnace).Orders(orders),
            _ => Town(3).Building(EBuildingType.Furnace).Orders(orders),
        });
        var order = TDOrderConfigTable.Find(orderID)!;
        var (wasOpen, given, stockBefore) = (true, 0, 0);
        Game.Stepped += () =>
        {
            var stock = App.saveSystem.GetMaterialCount(order.requirementId);
            if (wasOpen && App.saveSystem.GetOrderDataByID(orderID) is null)
            {
                // An order that expires takes nothing away; one that is filled takes its goods.
                given = stockBefore - stock;
            }

            (wasOpen, stockBefore) = (App.saveSystem.GetOrderDataByID(orderID) is not null, stock);
        };

        new Bot(Player, new Diary(Game, TextWriter.Null, isTracing: false), watchesVideos: false).Play(() => !wasOpen);

        Assert.Equal(order.requirementCount, given);
        var built = App.saveSystem.GetAllBuildingData()
            .Where(building => BuildingTables.Of((EBuildingType)building.BuildingDrawingID) is IProductionTable)
            .Select(building => $"{(EBuildingType)building.BuildingDrawingID} {building.Level}").Order();
        Assert.Equal(workshops, string.Join(", ", built));
    }

    /// <summary>No other customer walks in to ask for something that would get the workshop built all the same.</summary>
    private void OnlyOrders(int[] orders)
    {
        var folder = Directory.CreateDirectory(System.IO.Path.Combine(Game.DataFolder, "Res", "config"));
        File.WriteAllLines(System.IO.Path.Combine(folder.FullName, "BuildingLobbyConfig.txt"), TableTest.Packaged("BuildingLobbyConfig",
            rows => rows.Skip(3).ToList().ForEach(row => row[rows[2].IndexOf("OrderList")] = string.Join(';', orders))));
    }

    /// <summary>
    /// Rich enough in coins and ore that nothing but the missing workshop stands in the way; its task is to fill orders. No heap is
    /// large enough to bring a customer who takes it away.
    /// </summary>
    private static TownSave Town(int lobby, int task = 1017) => new TownSave().Lobby(lobby).Areas(1, 2).Miners(2).Building(EBuildingType.WareHouse, 3)
        .Task(task).Coins(5000).Stock(CopperOre, 40).Stock(Stone, 40).Stock(IronOre, 30).Stock(Coal, 20);
}
