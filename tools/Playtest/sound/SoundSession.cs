namespace Brackmoor.Playtest;

/// <summary>
/// What is listened to: minutes of a busy town with its panels, goods and an order, and in between a fight won, one lost and one
/// won again, each with its way back to the town.
/// </summary>
internal static class SoundSession
{
    /// <summary>The fights after the first, which is picked by hand: the monster, the team, and whether it is meant to be won. The
    /// victories end fights of other lengths, so that they fall at other places in the fight's music.</summary>
    public static readonly (int Monster, string[] Team, bool Won)[] LaterFights =
    [
        (3010, ["Miner10"], false), (Beatable, BusyTown.Team, true), (2009, BusyTown.Team, true), (3008, BusyTown.Team, true),
        (2006, ["Miner12", "Miner13", "Miner14"], true), (3009, BusyTown.Team, true),
    ];

    /// <summary>How long the town is heard between two fights.</summary>
    public const double TownSecondsBetween = 25;

    private const double TownSecondsBefore = 100;
    private const double TownSecondsAfter = 80;
    private const double LongestFight = 300;
    private const double LookSeconds = 4;

    /// <summary>What the first orders ask for.</summary>
    private const int Ore = 102;

    /// <summary>A monster that the team beats in half a minute.</summary>
    public const int Beatable = 1008;

    public static void Play(HeadlessGame game)
    {
        var player = Arrange(game);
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
        foreach (var (monster, team, won) in LaterFights)
        {
            player.Wait(TownSecondsBetween);
            hands.Tap("InventoryBtn");
            player.Wait(LookSeconds);
            hands.Tidy();
            Fight(player, monster, team, won);
        }

        player.Wait(20);
        LookInto<FactoryPanel>(hands, Town.ControllerOf(Town.All(EBuildingType.Furnace).First()).GetEntityBuilding()!);
        player.Wait(Math.Max(0, TownSecondsAfter - 20 - 2 * LookSeconds));
    }

    /// <summary>Launches the game on a busy town with goods to collect, an order to fill and a monster to fight, and enters it.</summary>
    public static Player Arrange(HeadlessGame game) => BusyTown.Enter(game, town => town.Job(EBuildingType.Furnace, 201, startedSecondsAgo: 86400)
        .With(save => save.AddMaterial(Ore, 20, isForceAdd: true)).Monster(Beatable, BusyTown.MonsterLode));

    /// <summary>Sends a team against a monster as the picker would, and leads it back to the town.</summary>
    private static void Fight(Player player, int monster, string[] team, bool won)
    {
        player.Game.Host.Run(() => StartFight(monster, team));
        player.WaitUntil(() => Modes.IsShowing(Scenes.FIGHT_GAME), what: "the fight");
        player.WaitUntil(() => App.UI.Forms.Any(form => form is FightSuccessPanel or FightFailedPanel), LongestFight, "the fight's end");
        if (App.UI.Forms.Any(form => form is FightSuccessPanel) != won)
        {
            throw new PlaytestException($"The fight against {monster} was meant to be {(won ? "won" : "lost")}.");
        }

        player.Wait(LookSeconds);
        BusyTown.LeaveFight(player);
    }

    /// <summary>What the fight picker asks for.</summary>
    public static void StartFight(int monster, string[] team)
    {
        App.saveSystem.AddMonsterToLode(monster, $"{BusyTown.MonsterLode}");
        App.ChangeScene(new BuildToFightChangeSceneData(
            $"{BusyTown.MonsterLode}", [.. team], Scenes.BUILDING_GAME, Scenes.FIGHT_GAME, sceneAddtive: false, typeof(ProcedureFightGame)));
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
