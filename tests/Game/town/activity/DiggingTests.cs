/*
 * Plays the digging of miners in a running town, from the drop on a lode to the dig that ends it.
 * Each test starts from a prepared save, lets time pass or moves miners by hand, and then compares
 * the digs counted, the stock, the miner's record and the texts on screen. Diggers are listed as
 * lode:place:miner, with places counted from 0.
 */
namespace Brackmoor.Tests;

public sealed class DiggingTests : MinerTest
{
    [Fact]
    public void AMinerDraggedOntoALodeDigsCopperFirstAndGoesOnAfterARestart()
    {
        Start(new TownSave().Lobby(2).Miners(1));
        var before = App.saveSystem.GetMaterialCount(102);
        Carry(1, "LodeEntity_2");
        Assert.Equal(["2:0:Miner1"], Diggers());
        Assert.Equal("1/2", Player.TextOf("LodeEntity_2"));

        Player.WaitFor("+1");
        // One dig adds one to the stock and 10 experience, and leaves 29 stamina.
        Assert.Equal((before + 1, 29, 10, 1), (App.saveSystem.GetMaterialCount(102), Record(1).stamina, Record(1).experience, Digs));
        Player.WaitFor("Order_90001");

        Player.Restart();
        Assert.True(IsDigging(1));
        Assert.Equal(TDMineListConfigTable.GetDigPosByIndex("2", 0), Entity(1).WorldPosition);
    }

    [Fact]
    public void ACarriedMinerFollowsTheFingerWhileTheViewStaysAndLeavesItsLode()
    {
        Start(Town(miners: 1).Digging("Miner1", 1, 0));
        Player.Press(Entity(1));
        // The grip is the gap between miner and finger at the press; the miner must keep it
        // through the move, not jump to centre itself on the finger.
        var (view, grip) = (Camera.Main!.Position, Entity(1).ScreenPosition - Input.Position);
        Player.MoveTo("500,600");
        Assert.Equal(view, Camera.Main.Position);
        Assert.InRange(Vector2.Distance(new Vector2(500, 600) + grip, Entity(1).ScreenPosition), 0, 1);

        // Auto-dig comes round meanwhile, and must not take the miner out of the player's hand.
        Game.FastForward(61);
        Assert.Empty(Diggers());
        Player.Release();
        Assert.Equal("idle", FigureOf(Entity(1)).Clip?.Name);
        // With no miner in hand, the same kind of drag moves the view instead.
        Player.Drag("900,700", "600,900");
        Assert.NotEqual(view, Camera.Main.Position);
    }

    [Theory]
    [InlineData(0, 6)]
    [InlineData(600, 3)]
    public void ACycleTakesSixSecondsOrThreeSpedUp(float speedUpSeconds, double expected)
    {
        Start(Town(miners: 1).Digging("Miner1", 1, 0).With(save => save.AddDigSpeedUpTime(speedUpSeconds)));
        // The save already counts five digs, so the first one makes 6. Timing from that moment to
        // 7 measures a whole cycle, not the rest of one already begun.
        Player.WaitUntil(() => Digs == 6);
        Assert.Equal(expected, SecondsUntil(() => Digs == 7), tolerance: 0.1);
    }

    [Fact]
    public void ALevelUpHoldsTheCycleForACheer()
    {
        // The 40 experience given here and the 10 of the first dig make 50, which brings level 2.
        Start(Town(miners: 1).Digging("Miner1", 1, 0).With(save => save.AddExperenceToMiner("Miner1", 40)));
        Player.WaitFor("升级");
        Assert.Equal(("cheer", 2), (FigureOf(Entity(1)).Clip?.Name, Record(1).level));
        // The six seconds of a normal cycle and about 1.3 more for the cheer.
        Assert.Equal(7.3, SecondsUntil(() => Digs == 7), tolerance: 0.15);
        Assert.True(IsDigging(1));
    }

    [Fact]
    public void TheLastPointOfStaminaStillYieldsAndThenTheMinerStops()
    {
        Start(Town(miners: 1).Digging("Miner1", 1, 0).With(Stamina(1, 1)));
        var stock = App.saveSystem.GetAllMaterialCount();
        // Longer than two cycles of six seconds, so a second dig without stamina would show in the
        // counts.
        Player.Wait(14);
        Assert.Equal((6, stock + 1, 10), (Digs, App.saveSystem.GetAllMaterialCount(), Record(1).experience));
        Assert.Empty(Diggers());
        Assert.True(Entity(1).Find("SleepIcon")?.IsLive);
    }

    [Fact]
    public void AFullWarehouseStopsEveryone()
    {
        // Leaves room for a single unit: with a capacity of 100 and 60 in stock, 39 are added and
        // 99 lie there.
        Start(Town(miners: 2).Digging("Miner1", 1, 0).Digging("Miner2", 1, 1)
            .With(save => save.AddMaterial(101, save.GetWareHouseCapacity() - save.GetAllMaterialCount() - 1)));
        Player.WaitFor(GameSetting.Tips_warehouseFull);
        // Eight seconds outlast a cycle, so a miner still at work would push the count past 7.
        Player.Wait(8);
        Assert.Equal((7, false, false), (Digs, IsDigging(1), IsDigging(2)));
        Assert.Empty(Diggers());

        Player.Tap(Copper);
        Assert.True(Player.Sees(GameSetting.Tips_warehouseFull));
        Assert.Empty(Diggers());
    }

    [Theory]
    [InlineData(0, 3, "这家伙已经没力气了")]
    [InlineData(9, 3, "这座矿还没有开放")]
    [InlineData(9, 2, "这座矿已经被怪物占领了")]
    [InlineData(9, 1, "这座矿已经满了")]
    public void ARefusedDropIsExplained(int stamina, int lode, string toast)
    {
        // Lode 1 has both places taken, lode 2 holds a monster and lode 3 is closed. The row
        // without stamina also aims at lode 3, so it shows that tiredness is told before the
        // closed lode.
        Start(Town(miners: 3, lobby: 2).Digging("Miner1", 1, 0).Digging("Miner2", 1, 1).Monster(1001, 2).With(Stamina(3, stamina)));
        Carry(3, $"LodeEntity_{lode}");
        Assert.True(Player.Sees(toast));
        Assert.Equal(["1:0:Miner1", "1:1:Miner2"], Diggers());
    }

    [Fact]
    public void EveryDiggerStandsWhollyOverItsLodeSoThatATapSeatsItAgain()
    {
        Start(Town(miners: 1).Digging("Miner1", 1, 1));
        Player.Tap(Entity(1));
        Assert.True(Player.Sees("MinerDetailInfomationPanel"));
        // The miner began at place 1 and is now at 0: the tap took it off and seated it at the
        // first free place.
        Assert.Equal(["1:0:Miner1"], Diggers());

        var body = Entity(1).Get<Collider>()!.Outline;
        foreach (var lode in BuildingGameUtils.LodeControllerManager.GetAllLode().Values)
        {
            // The miner's outline is laid at every place of the lode, and each corner must hit
            // that same lode, neither a neighbour nor empty ground.
            var corners = Enumerable.Range(0, lode.GetTotalDigCount())
                .SelectMany(i => body.Select(at => at + lode.GetDigPositionByIndex(i)));
            Assert.All(corners, corner => Assert.Same(lode.lodeEntity, Collider.At(corner, Layer.Lode)?.Node));
        }
    }
}
