namespace Brackmoor.Playtest;

/// <summary>Fills an order, five-fold for a video when it is among the better ones that the lobby brings.</summary>
internal sealed class OrderErrand(Hands hands, bool watchesVideos) : Errand(hands)
{
    public override bool TryRun(Plan plan)
    {
        // An order that the purse could pay never leaves, so it is better paid than left to hold its place.
        var order = plan.Affordable.OfType<OrderWish>().FirstOrDefault()?.Order ?? Town.Orders.FirstOrDefault(open =>
            open.RequirementType != ERewardType.Item && Town.Stock(open.requirementId) >= open.requirementCount);
        if (order is null)
        {
            return false;
        }

        Hands.Open<OrderPanel>($"Order_{order.orderId}");
        if (watchesVideos && IsWorthAVideo(order) && Hands.Player.Sees("FinishedBtnMultiple"))
        {
            Hands.Tap("FinishedBtnMultiple");
            Hands.SitThroughVideo();
        }
        else
        {
            Hands.Tap("FinishedBtnNormal");
        }

        Hands.Expect(() => !Town.IsOpen(order.orderId), "The order is still open");
        return true;
    }

    private static bool IsWorthAVideo(TDOrderConfig order) => order.RewardType == ERewardType.Coin && order.lobbyLevel == Town.LobbyLevel;
}
