namespace Brackmoor.Playtest;

/// <summary>Throws away most of the largest useless heap when the warehouse is nearly full.</summary>
internal sealed class DiscardErrand(Hands hands) : Errand(hands)
{
    private const int NearlyFull = 10;
    private const int SmallestHeap = 15;

    public override bool TryRun(Plan plan)
    {
        if (Town.FreeStorage > NearlyFull || Town.LevelOf(EBuildingType.WareHouse) == 0)
        {
            return false;
        }

        // When everything has a use, something must go all the same, or the workshops stay blocked.
        var items = App.saveSystem.GetAllMaterialData().Select(material => material.materialID).ToList();
        var isAllNeeded = items.Max(plan.Spare) < SmallestHeap;
        var itemID = isAllNeeded ? items.MaxBy(Town.Stock) : items.MaxBy(plan.Spare);
        var count = isAllNeeded ? Town.Stock(itemID) / 2 : plan.Spare(itemID) * 3 / 4;

        Hands.Open<WareHousePanel>("InventoryBtn");
        Hands.Open<MaterialDetailInfoPanel>(Hands.Seek<MaterialItem>(cell => cell.materialID == itemID));
        Hands.Tap("CountInputField");
        Hands.Type(count.ToString());
        Hands.Tap("GiveUpPartBtn");
        return true;
    }
}
