namespace Brackmoor.Tests;

/// <summary>The item tips that open from inside a dialog.</summary>
public sealed class TooltipTests : GameTest
{
    [Theory]
    [InlineData("the order's need")]
    [InlineData("the order's reward")]
    [InlineData("the reward popup's item")]
    [InlineData("the church's material")]
    public void ATipLeavesTheDialogThatItPointsIntoBright(string cellOf)
    {
        var (title, cell) = Open(cellOf);
        Player.Wait(0.5);
        var town = Strength(Player.Find("BuildBtn"));
        Assert.InRange(town, 0.2, 0.5);
        Player.Tap(cell);
        Player.Wait(0.5);

        Assert.True(Player.Sees("MaterialDetailInfoTipsPanel"));
        var look = cell.GetAll<Image>().First(image => image.Picture is not null);
        Widget[] pointedInto = [(Widget)Player.Find(title), look, Player.Find("MaterialDetailInfoTipsPanel").GetAll<Label>()[0]];
        Assert.All(pointedInto, part => Assert.Equal(1, Strength(part), 3));
        Assert.Equal(town, Strength(Player.Find("BuildBtn")), 3);
    }

    private double Strength(Node node) => FrameStrength.Of(Game, (Widget)node);

    /// <summary>Opens the dialog that holds the cell, and gives the dialog's title and the cell.</summary>
    private (string Title, Node Cell) Open(string cellOf)
    {
        switch (cellOf)
        {
            case "the order's need" or "the order's reward":
                Start(new TownSave().With(save => save.SaveOrderData(new() { orderID = 404, itemID = 105 })));
                Player.Tap("Order_404");
                return ("订单", Player.Find(cellOf.EndsWith("need") ? "OrderMaterialItem" : "RewardItemBtn"));
            case "the reward popup's item":
                Start(new TownSave().Lobby(3).Task(1010, 1));
                Player.Tap("TaskItem");
                return ("获得奖励", Player.Find("GetRewardPanel").GetAll<RewardMaterialItem>()[0]);
            default:
                Start(new TownSave().Lobby(3).Building(EBuildingType.Church).Miners(1));
                Player.Tap("ChangeProfessionBtn");
                Player.Tap("miner_101");
                Player.Tap("NextProfession_202");
                return ("教堂", Player.Find("ChurchPanel").GetAll<OrderMaterialItem>()[0]);
        }
    }
}
