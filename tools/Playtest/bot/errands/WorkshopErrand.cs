/*
 * Goes through the workshops in order and serves the first that has something to do, one per call.
 * Starting planned batches comes before collecting, and collecting before hurrying. TryRun makes
 * the choice from the seats and the plan, and Start, Collect or Hurry carries it out through the
 * panels.
 */
namespace Brackmoor.Playtest;

/// <summary>Visits a workshop to collect its goods and fill its seats, or to hurry a long job that the chain waits for.</summary>
internal sealed class WorkshopErrand(Hands hands, bool watchesVideos) : Errand(hands)
{
    private const float ShortestJobToHurry = 100;

    /// <summary>Kept for a revive or a hire; without videos, the miners' meals come first too.</summary>
    private int DiamondsKept => watchesVideos ? 60 : 200;

    public override bool TryRun(Plan plan)
    {
        // Without free storage nothing is started, collected or hurried.
        if (Town.FreeStorage <= 0)
        {
            return false;
        }

        foreach (var workshop in Town.Workshops)
        {
            var seats = workshop.GetProductionPlaceData().Values.Where(seat => seat.IsUnlock()).ToList();
            // At most one batch per idle unlocked seat: with three unlocked seats and one in
            // production, the first two batches that this workshop can make are taken.
            var batches = plan.Batches.Where(batch => workshop.GetCurrentBuildingUnlockProductData().Contains(batch.itemId))
                .Take(seats.Count(seat => !seat.IsInProduction)).ToList();
            if (batches.Count > 0)
            {
                // Finished goods need no separate visit here, since opening the panel collects
                // them.
                Start(workshop, batches);
            }
            else if (seats.Exists(seat => seat.IsFinished))
            {
                Collect(workshop);
            }
            else if (seats.Find(seat => IsWorthHurrying(seat, plan)) is { } slow)
            {
                Hurry(workshop, slow);
            }
            else
            {
                continue;
            }

            return true;
        }

        return false;
    }

    private bool IsWorthHurrying(ProductionPlace seat, Plan plan)
    {
        // The time left decides both whether the job is long enough and what finishing it now
        // costs.
        var left = seat.TotalProductionTime() - seat.GetProductionTime();
        // No job is hurried while coins are urgent. The price must leave the reserve whole:
        // without videos, 230 diamonds allow a price of 30 but not 31.
        return seat is { IsInProduction: true, productionData: { } job } && left > ShortestJobToHurry
            && plan.Urgent.Contains(job.productID) && !plan.Urgent.Contains(SaveSystem.CoinItemID)
            && Town.Diamonds - ProductionBuildingControllerBase.GetQuickFinishedCoinCount(left) >= DiamondsKept;
    }

    private void Collect(ProductionBuildingControllerBase workshop)
    {
        Hands.Tap(workshop.GetEntityBuilding()?.GetAll<ProductBubble>()[0] ?? throw new FumbleException("The workshop is not shown"));
        Hands.Expect(Hands.IsShowing<GetRewardPanel>, "The bubble gave nothing");
    }

    /// <summary>Opening the panel collects what is finished.</summary>
    private void Start(ProductionBuildingControllerBase workshop, List<TDProductConfig> batches)
    {
        Hands.Open<FactoryPanel>(workshop.GetDataBuilding());
        foreach (var batch in batches)
        {
            // The card has to be chosen before each press of the button, as the batches may be of
            // different products.
            Hands.Tap(Hands.Seek<ProductItem>(card => card.productionConfig == batch));
            Hands.Tap("ProductBtn");
        }
    }

    private void Hurry(ProductionBuildingControllerBase workshop, ProductionPlace seat)
    {
        Hands.Open<FactoryPanel>(workshop.GetDataBuilding());
        Hands.Open<QuickFinishedConfirmPanel>($"Slot{seat.PlaceIndex()}/SpawingGo/QuickFinishedBtn");
        Hands.Tap("ImmediatelyFinishedBtn");
        // The seat itself is watched, so the errand succeeds only when its job has ended.
        Hands.Expect(() => !seat.IsInProduction, "The job still runs");
    }
}
