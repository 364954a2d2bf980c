/*
 * Takes the first affordable upgrade wish, reaches the upgrade panel by the route that suits the
 * building, and confirms that the level rose.
 */
namespace Brackmoor.Playtest;

/// <summary>Raises a building by a level.</summary>
internal sealed class UpgradeErrand(Hands hands) : Errand(hands)
{
    public override bool TryRun(Plan plan)
    {
        if (plan.Affordable.OfType<UpgradeWish>().FirstOrDefault() is not { Building: var building })
        {
            return false;
        }

        // Production and residential buildings open a panel of their own first, whose button leads
        // to the upgrade; the rest open the upgrade panel directly.
        switch (Town.ControllerOf(building))
        {
            case ProductionBuildingControllerBase:
                Hands.Open<FactoryPanel>(building);
                Hands.Open<BuildingUpgradPanel>("FactoryPanel/UpgradBtn");
                break;
            case ResidentialBuildingController:
                Hands.Open<ResidentialPanel>(building);
                Hands.Open<BuildingUpgradPanel>("ResidentialPanel/UpgradBtn");
                break;
            default:
                Hands.Open<BuildingUpgradPanel>(building);
                break;
        }

        // Read before the tap, because the check compares it with the building's live level.
        var level = building.Level;
        Hands.Tap("BuildingUpgradPanel/UpgradBtn");
        Hands.Expect(() => building.Level > level, "The building was not upgraded");
        return true;
    }
}
