/*
 * Tries the offers in a fixed order and takes at most one per call: the meal, then faster digging,
 * then diamonds. The last two need videos allowed, and the first two need a plan short of ore.
 * Each goes through Take, which opens the notice's panel and presses the chosen button.
 */
namespace Brackmoor.Playtest;

/// <summary>Takes the three offers: stamina and faster digging while ore is short, and the day's free diamonds.</summary>
internal sealed class OfferErrand(Hands hands, bool watchesVideos) : Errand(hands)
{
    public override bool TryRun(Plan plan)
    {
        var needsOre = DigErrand.NeedsOre(plan);
        // With no way to pay, the pattern fails and the later offers still get their turn.
        if (needsOre && Town.IsOpen(OrderManager.recoverStaminaOrderID) && WayToPayForStamina() is { } button)
        {
            Take($"Order_{OrderManager.recoverStaminaOrderID}", button);
            Hands.Expect(() => !Town.IsOpen(OrderManager.recoverStaminaOrderID), "The miners got no meal");
        }
        else if (watchesVideos && needsOre && Town.IsOpen(OrderManager.addDigSpeedOrderID))
        {
            Take($"Order_{OrderManager.addDigSpeedOrderID}", "LookADBtn");
        }
        else if (watchesVideos && Town.LobbyLevel > 1 && !BuildingGameUtils.IsAddDiamondADCooling()
            && App.saveSystem.GetTodayAddDiamondCount() < ADFreeDiamondPanel.MaxVideosPerDay)
        {
            Take("AddDiamondBtn", "LookADBtn");
        }
        else
        {
            return false;
        }

        return true;
    }

    /// <summary>
    /// The day's free meal goes first. With videos allowed, diamonds are never spent here; null
    /// means no videos and too few diamonds.
    /// </summary>
    private string? WayToPayForStamina() =>
        App.saveSystem.GetTodayFreeRecoverStaminaCount() == 0 ? "FreeRecoverStaminaBtn"
        : watchesVideos ? "LookADBtn"
        : Town.Diamonds >= GameSetting.recoverStaminaCostDiamandCount ? "CostDiamondRecoverStaminaBtn"
        : null;

    private void Take(string notice, string button)
    {
        Hands.Open<OfferPanel>(notice);
        Hands.Touch(button);
        Hands.SitThroughVideo();
    }
}
