namespace Brackmoor.Playtest;

/// <summary>Sends an idle miner to the lode whose ore is most missed.</summary>
internal sealed class DigErrand(Hands hands) : Errand(hands)
{
    /// <summary>Of every ore, so much is welcome beyond what the wishes need.</summary>
    private const int Cushion = 20;

    /// <summary>Whether more digging would help anything along.</summary>
    public static bool NeedsOre(Plan plan) => Town.Task?.taskType == (int)ETaskType.DigCount
        || Town.OpenLodes.Any(lode => !lode.IsHaveMonster() && plan.Lacking.Keys.Any(itemID => Town.YieldOf(lode, itemID) > 0));

    public override bool TryRun(Plan plan)
    {
        // With no ore to want, whoever is idle may rest; the town sends the rested back by itself.
        var lode = Town.OpenLodes.Where(open => open.IsHaveDigPosition()).MaxBy(open => Worth(open, plan));
        if (lode?.lodeEntity is not { } entity || Town.FreeStorage <= 0 || !NeedsOre(plan)
            || !LodeControllerManager.MinersWithoutLode().Any(miner => miner.stamina > 0))
        {
            return false;
        }

        Hands.Tap(entity);
        return true;
    }

    private static float Worth(LodeController lode, Plan plan) => TDItemConfigTable.dataList.Select(item => item.itemId).Sum(itemID =>
        Town.YieldOf(lode, itemID) * (plan.Urgent.Contains(itemID) ? 3 : 1)
        * Math.Max(0, plan.Lacking.GetValueOrDefault(itemID) + Cushion - plan.Spare(itemID))) / (1 + lode.GetDigMinerCount());
}
