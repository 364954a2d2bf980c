/*
 * Considers just the locked area with the lowest lobby requirement, so while that one is out of
 * reach no other area is bought, even one whose price the stock covers.
 */
namespace Brackmoor.Playtest;

/// <summary>Buys land as soon as the lobby and the deeds allow.</summary>
internal sealed class LandErrand(Hands hands) : Errand(hands)
{
    public override bool TryRun(Plan plan)
    {
        if (Town.LockedAreas.MinBy(area => area.unlockRequirement) is not { } next
            || next.unlockRequirement > Town.LobbyLevel
            || next.unlockCost > Town.Stock(next.unlockItemID))
        {
            return false;
        }

        var padlock = $"Area{next.areaId}/UnlockAreaGrid/Lock";
        if (Hands.Player.Sees(padlock))
        {
            Hands.Tap(padlock);
        }

        Hands.Tap("UnlockBtn");
        // The sale counts as done once the area has left the locked list.
        Hands.Expect(() => !Town.LockedAreas.Contains(next), "The land was not sold");
        return true;
    }
}
