namespace Brackmoor.Playtest;

/// <summary>The NPCs in the town, the order panel of each, and the task card.</summary>
public sealed class OrderShots : ShotSubject
{
    /// <summary>Long enough for the camera to reach the NPC and the dimmer behind the dialog to fade in.</summary>
    private const double FadeSeconds = 1;

    public override void Take(Player player, Album album)
    {
        int[] orderIDs = [101, 106, 102, 107, 103];
        var town = new TownSave().Lobby(3).Miners(2).Stock(102, 9).Stock(101, 4).Orders(orderIDs).Task(1010, 1);
        player.Game.Launch(town.With(save => save.GetOrderSaveData().completeOrderCount = 6).Write);
        player.Start();
        player.Wait(5);
        album.Add("orders/npcs");
        foreach (var orderID in orderIDs)
        {
            player.Tap($"Order_{orderID}");
            player.Wait(FadeSeconds);
            album.Add($"orders/order-{orderID}");
            player.Tap("ClosedBtn");
        }

        player.Tap("Order_101");
        player.Tap("RewardItemBtn");
        player.Wait(FadeSeconds);
        album.Add("orders/reward-tooltip");
        player.Tap("ClosedBtn");

        player.Tap("Order_106");
        player.Tap("OrderMaterialItem");
        player.Wait(FadeSeconds);
        album.Add("orders/need-tooltip");

        player.Restart();
        player.Tap("TaskItem");
        album.Add("orders/task-reward");
        player.Tap("ContinueBtn");
        album.Add("orders/task-next");
    }
}
