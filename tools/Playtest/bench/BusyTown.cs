using static Game.Main1.EBuildingType;

namespace Brackmoor.Playtest;

/// <summary>What is measured: all areas, every building at its last level and at work, 16 miners and 6 visitors.</summary>
internal static class BusyTown
{
    private const int Diggers = 11;
    public const int MonsterLode = 6;
    private const int Monster = 1010;
    private const double LongestFight = 600;

    /// <summary>Five miners of five professions, none of them digging.</summary>
    public static readonly string[] Team = ["Miner12", "Miner13", "Miner14", "Miner15", "Miner16"];

    private static readonly (EBuildingType Type, int Product)[] s_workshops =
        [(Furnace, 201), (PartsFactory, 301), (ForgeHouse, 401), (TailorShop, 501), (JewelleryHouse, 601)];

    /// <param name="change">Adds to the town before it is saved.</param>
    public static Player Enter(HeadlessGame game, Func<TownSave, TownSave>? change = null)
    {
        var player = new Player(game);
        game.Launch((change ?? (town => town))(Arrange()).Write);
        player.Start();
        return player;
    }

    /// <summary>Sets five miners of five professions against a monster, and returns as they run in.</summary>
    public static void EnterFight(Player player)
    {
        player.Game.Host.Run(() =>
        {
            App.ChangeScene(new BuildToFightChangeSceneData(
                $"{MonsterLode}", [.. Team], Scenes.BUILDING_GAME, Scenes.FIGHT_GAME, sceneAddtive: false, typeof(ProcedureFightGame)));
            App.saveSystem.AddMonsterToLode(Monster, $"{MonsterLode}");
        });
        player.WaitUntil(() => Modes.IsShowing(Scenes.FIGHT_GAME));
    }

    public static void AwaitResult(Player player) =>
        player.WaitUntil(() => FightUtils.fightGame.Phase is not (EFightGameState.CG or EFightGameState.Playing), LongestFight);

    public static void LeaveFight(Player player)
    {
        player.WaitUntil(() => player.CanTap("GoOnBtn") || player.CanTap("GiveupBtn"));
        player.Tap(player.CanTap("GoOnBtn") ? "GoOnBtn" : "GiveupBtn");
        player.Start();
    }

    /// <summary>Rests the diggers and puts them at their lodes, for the next time that the town is entered.</summary>
    public static void SendDigging(SaveSystem save)
    {
        foreach (var (i, miner) in save.GetAllMinerData().Take(Diggers).Index())
        {
            save.AddMinerStamia(miner, miner.GetMaxStamina());
            save.AddMinerToDigLode($"{1 + i / 3}", miner.id, digPositionIndex: i % 3);
        }
    }

    private static TownSave Arrange()
    {
        var town = new TownSave().Areas([.. Enumerable.Range(1, 9)]).Lobby(10).Coins(128_400).Diamonds(360)
            .Building(WareHouse, 5).Building(Church, 5).Building(Furnace, 5)
            .Building(Residential, 5).Building(Residential, 5).Building(Residential, 5)
            .Miners(5, level: 20).Miners(2, EProfession.GeologyExpert, 20).Miners(2, EProfession.Acher, 20).Miners(2, level: 12)
            .Miners(1, EProfession.AcherMaster, 20).Miners(1, EProfession.GunMan, 20).Miners(1, EProfession.Scholar, 20)
            .Miners(1, EProfession.Swordman, 20).Miners(1, EProfession.Knight, 20)
            .Orders(101, 106, 102, 107, 103, OrderManager.addDigSpeedOrderID).Candidate().Monster(Monster, MonsterLode)
            .With(save => TDItemConfigTable.dataList.Where(item => item.itemId < SaveSystem.CoinItemID).ToList()
                .ForEach(item => save.AddMaterial(item.itemId, 3, isForceAdd: true)));
        foreach (var (type, product) in s_workshops)
        {
            town.Building(type, 5).Job(type, product);
        }

        return town.With(SendDigging);
    }
}
