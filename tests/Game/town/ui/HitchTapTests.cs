namespace Brackmoor.Tests;

public sealed class HitchTapTests : GameTest
{
    [Fact]
    public void TapsThatCameWhileTheGameStoodStillDoNotActOnAPanelThatWasNeverDrawn()
    {
        Start(Towns.Late());
        Player.Tap("InventoryBtn");
        var firstItem = Player.Reach("石料");
        App.UI.CloseUIForm(App.UI.Forms[^1]);
        Player.Wait(0.5);

        // A tap on 仓库 and, 100 ms later, one where its first item will be, both read in one frame after a hitch.
        var inventory = Player.Reach("InventoryBtn");
        List<Touch> touches = [];
        Input.TouchStarted += touches.Add;
        Input.Post(InputEvent.Down(inventory));
        Input.Post(InputEvent.Up(inventory));
        Input.Post(InputEvent.Down(firstItem));
        Input.Post(InputEvent.Up(firstItem));
        Player.Wait(1);
        Assert.Equal(nameof(WareHousePanel), App.UI.Forms[^1].GetType().Name);
        Assert.Single(touches);

        // The warehouse has been drawn now, and the same tap opens the item.
        Player.Tap(firstItem);
        Assert.Equal(nameof(MaterialDetailInfoPanel), App.UI.Forms[^1].GetType().Name);
    }
}
