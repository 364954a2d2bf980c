namespace Brackmoor.Tests;

/// <summary>What the tests of miners and lodes look at: a miner's entity and its figure, and the saved game.</summary>
public abstract class MinerTest : GameTest
{
    protected const string Copper = "LodeEntity_1";

    protected int Digs => (int)Player.Save["totalDigLodeCount"]!;

    /// <summary>A town whose first dig, with its fixed yield, and whose first monster lie in the past.</summary>
    protected static TownSave Town(int miners, int lobby = 1) =>
        new TownSave().Lobby(lobby).Miners(miners).With(save => save.UpdateIsFirstDigLodeFisnished(5));

    protected static Action<SaveSystem> Stamina(int miner, int stamina) => save => save.GetAllMinerData()[miner - 1].stamina = stamina;

    protected static MinerData Record(int miner) => App.saveSystem.GetAllMinerData()[miner - 1];

    protected static EntityMiner Entity(int miner) => (EntityMiner)App.Entity.GetEntity(Record(miner).entityID)!;

    protected static Skeleton FigureOf(Node entity) => entity.GetAll<Skeleton>()[0];

    protected static bool IsDigging(int miner) => FigureOf(Entity(miner)).Clip?.Name == "mining";

    /// <summary>The saved dig records, each as "lode:position:miner".</summary>
    protected string[] Diggers() =>
    [
        .. Player.Save["lodeDataList"]!.AsArray().SelectMany(lode =>
            lode!["allMinerIdList"]!.AsArray().Select(digger => $"{lode["id"]}:{digger!["digPositionIndex"]}:{digger["minerID"]}")),
    ];

    /// <summary>Picks the miner up wherever it is, and drops it on a lode that need not be in the same view.</summary>
    protected void Carry(int miner, string lode)
    {
        Player.Press(Entity(miner));
        App.cameraGroup!.MoveCameraToTargetPosImmediately(Player.Find(lode).WorldPosition);
        Player.MoveTo(lode);
        Player.Release();
    }

    protected double SecondsUntil(Func<bool> condition, double patience = 30)
    {
        var start = Time.Now;
        Player.WaitUntil(condition, patience);
        return Time.Now - start;
    }
}
