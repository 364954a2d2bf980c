namespace Brackmoor.Tests;

/// <summary>The item tips that open from inside a dialog.</summary>
public sealed class TooltipTests : GameTest
{
    [Theory]
    [InlineData("the order's need")]
    [InlineData("the order's reward")]
    [InlineData("the reward popup's item")]
    [InlineData("the reward popup's item over the furnace")]
    [InlineData("the church's material")]
    public void ATipLeavesTheDialogThatItPointsIntoBright(string cellOf)
    {
        var (title, cell, behind) = Open(cellOf);
        Player.Wait(0.5);
        var shaded = Strength(behind);
        Assert.InRange(shaded, 0.01, 0.5);
        Player.Tap(cell);
        Player.Wait(0.5);

        Assert.True(Player.Sees("MaterialDetailInfoTipsPanel"));
        var look = cell.GetAll<Image>().First(image => image.Picture is not null);
        Widget[] pointedInto = [(Widget)Player.Find(title), look, Player.Find("MaterialDetailInfoTipsPanel").GetAll<Label>()[0]];
        Assert.All(pointedInto, part => Assert.Equal(1, Strength(part), 3));
        Assert.Equal(shaded, Strength(behind), 3);
    }

    private double Strength(Node node) => FrameStrength.Of(Game, (Widget)node);

    /// <summary>Opens the dialog that holds the cell, and gives the dialog's title, the cell, and a part of what lies behind the dialog.</summary>
    private (string Title, Node Cell, Node Behind) Open(string cellOf)
    {
        switch (cellOf)
        {
            case "the order's need" or "the order's reward":
                Start(new TownSave().With(save => save.SaveOrderData(new() { orderID = 404, itemID = 105 })));
                Player.Tap("Order_404");
                return ("订单", Player.Find(cellOf.EndsWith("need") ? "OrderMaterialItem" : "RewardItemBtn"), Player.Find("BuildBtn"));
            case "the reward popup's item":
                Start(new TownSave().Lobby(3).Task(1010, 1));
                Player.Tap("TaskItem");
                return ("获得奖励", Player.Find("GetRewardPanel").GetAll<RewardMaterialItem>()[0], Player.Find("BuildBtn"));
            case "the reward popup's item over the furnace":
                // The furnace hands over its finished job as it opens, in a popup over its dialog, which the tip must leave as dark as it was.
                Start(new TownSave().Lobby(3).Building(EBuildingType.Furnace).Job(EBuildingType.Furnace, 201, startedSecondsAgo: 60));
                Player.Tap("EntityBuild_103");
                Player.WaitFor("GetRewardPanel");
                var furnace = Player.Find("FactoryPanel").GetAll<TitleRibbon>()[0].GetAll<Label>()[0];
                return ("获得奖励", Player.Find("GetRewardPanel").GetAll<RewardMaterialItem>()[0], furnace);
            default:
                Start(new TownSave().Lobby(3).Building(EBuildingType.Church).Miners(1));
                Player.Tap("ChangeProfessionBtn");
                Player.Tap("miner_101");
                Player.Tap("NextProfession_202");
                return ("教堂", Player.Find("ChurchPanel").GetAll<OrderMaterialItem>()[0], Player.Find("BuildBtn"));
        }
    }
}
