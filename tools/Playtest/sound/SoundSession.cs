namespace Brackmoor.Playtest;

/// <summary>What is listened to: three minutes of a busy town with its panels, goods and an order, and a fight won in between.</summary>
internal static class SoundSession
{
    private const double TownSecondsBefore = 100;
    private const double TownSecondsAfter = 80;
    private const double LongestFight = 300;
    private const double LookSeconds = 4;

    /// <summary>What the first orders ask for.</summary>
    private const int Ore = 102;

    /// <summary>A monster that the team beats in half a minute.</summary>
    private const int Beatable = 1008;

    public static void Play(HeadlessGame game)
    {
        var player = BusyTown.Enter(game, town => town.Job(EBuildingType.Furnace, 201, startedSecondsAgo: 86400)
            .With(save => save.AddMaterial(Ore, 20, isForceAdd: true)).Monster(Beatable, BusyTown.MonsterLode));
        var hands = new Hands(player);
        var townStart = game.SecondsPlayed;
        player.Wait(20);

        // The goods in the bubble, the reward popup and its button.
        var furnace = Town.Workshops.First(workshop => workshop.GetProductionPlaceData().Values.Any(seat => seat.IsFinished));
        hands.Tap(furnace.GetEntityBuilding()?.GetAll<ProductBubble>()[0] ?? throw new PlaytestException("The furnace shows no goods."));
        hands.Expect(Hands.IsShowing<GetRewardPanel>, "The goods gave nothing");
        player.Wait(LookSeconds);
        hands.Tidy();
        player.Wait(15);

        var order = Town.Orders.FirstOrDefault(open => Town.Stock(open.requirementId) >= open.requirementCount)
            ?? throw new PlaytestException("No order can be filled.");
        hands.Open<OrderPanel>($"Order_{order.orderId}");
        player.Wait(LookSeconds);
        hands.Touch("FinishedBtnNormal");
        player.Wait(LookSeconds);
        hands.Tidy();
        player.Wait(15);

        LookInto<WareHousePanel>(hands, "InventoryBtn");
        LookInto<ChurchPanel>(hands, "ChangeProfessionBtn");
        LookInto<MinerPanel>(hands, "PeopleBtn");
        player.Wait(Math.Max(0, townStart + TownSecondsBefore - game.SecondsPlayed));

        Fight(player, hands);
        player.Wait(20);
        LookInto<FactoryPanel>(hands, Town.ControllerOf(Town.All(EBuildingType.Furnace).First()).GetEntityBuilding()!);
        player.Wait(Math.Max(0, TownSecondsAfter - 20 - 2 * LookSeconds));
    }

    private static void LookInto<TPanel>(Hands hands, Target opener) where TPanel : UIFormLogic
    {
        hands.Open<TPanel>(opener);
        hands.Player.Wait(LookSeconds);
        hands.Tidy();
        hands.Player.Wait(LookSeconds);
    }

    private static void Fight(Player player, Hands hands)
    {
        hands.Open<GoToFightPanel>($"Monster_{BusyTown.MonsterLode}");
        var picker = App.UI.Forms.OfType<GoToFightPanel>().Single();
        var changes = Town.Miners.Index().Where(miner => picker.IsChoiceMiner(miner.Item.id) != BusyTown.Team.Contains(miner.Item.id));
        foreach (var (index, _) in changes.OrderBy(miner => BusyTown.Team.Contains(miner.Item.id)).ToList())
        {
            hands.Tap(hands.Seek<GoToFightMinerItem>(cell => cell.Name == $"Miner_{index}"));
        }

        hands.Tap("FightBtn");
        player.WaitUntil(() => Modes.IsShowing(Scenes.FIGHT_GAME), what: "the fight");
        player.WaitUntil(() => App.UI.Forms.Any(form => form is FightSuccessPanel or FightFailedPanel), LongestFight, "the fight's end");
        if (!App.UI.Forms.Any(form => form is FightSuccessPanel))
        {
            throw new PlaytestException("The fight was lost, and no victory was heard.");
        }

        player.Wait(LookSeconds);
        player.Tap("GoOnBtn");
        player.WaitUntil(() => Modes.IsShowing(Scenes.BUILDING_GAME), what: "the town");
    }
}
