/*
 * Watches the visitors that orders bring into the town as they rest, stroll, and deal with
 * buildings in their way. The tests set an NPC's position by hand, let time run and check the cell
 * it reaches. Both helper properties look the NPC up anew at each use, so they follow it as it
 * moves.
 */
namespace Brackmoor.Tests;

public sealed class NPCTests : GameTest
{
    private EntityNPC NPC => (EntityNPC)Player.Find("NPC_101");

    private RowColData Cell => BuildingGameUtils.WorldPosChangeToRowColData(NPC.Position);

    [Fact]
    public void AnNPCRestsAndStrollsOverFreeCellsFacingItsWay()
    {
        Start(new TownSave().Lobby().Building(EBuildingType.Furnace).Areas(2, 4, 5).Stock(102, 8).Orders(101));
        var (npc, clips) = (NPC, new HashSet<string?>());
        var figure = npc.GetAll<Skeleton>().Single();
        npc.Position = new RowColData(7, 7).Center();
        // 400 frames of 0.25 seconds give 100 seconds, time enough for both resting and walking to
        // be seen.
        for (var frame = 0; frame < 400; frame++)
        {
            var from = npc.Position;
            Game.Step(0.25);
            clips.Add(figure.Clip?.Name);
            Assert.True(BuildingGameUtils.DataGridManager.IsEmptyGrid(Cell));
            // A quarter second may carry the NPC a quarter unit at most; the extra 0.001 allows
            // for rounding.
            Assert.InRange(Vector2.Distance(from, npc.Position), 0, 0.251f);
            if (npc.Position != from)
            {
                // Checked only after a move, as a resting NPC has no direction. A sorting order of
                // null counts as 0.
                Assert.Equal((npc.Position.X > from.X, TownOrder.Standing(npc.Position)), (figure.Scale.X < 0, npc.SortingOrder ?? 0));
            }
        }

        Assert.Equal(["idle", "move"], clips.Order());
    }

    [Fact]
    public void AnNPCWhoArrivesWhileABuildingIsPlacedIsFadedAndOutOfReachUntilThatEnds()
    {
        Start(new TownSave().Lobby());
        Player.Hold("EntityBuild_101");
        BuildingGameUtils.OrderManager.SpawnNPCByOrderID(101, isNewOrder: true);
        Player.WaitFor("NPC_101");
        // While a building is being placed, the newcomer must be half faded and its collider off,
        // like whoever was there before.
        Assert.Equal((0.5f, false), (NPC.Alpha, NPC.Get<Collider>()!.Enabled));

        Player.Tap("CancelMoveBtn");
        Assert.Equal((1f, true), (NPC.Alpha, NPC.Get<Collider>()!.Enabled));
    }

    [Fact]
    public void AnNPCWhoIsShutInWalksOutThroughTheWallsOnlyOnce()
    {
        // The two buildings close off the cells (0, 0) and (0, 1), which leaves no free way out of
        // that yard.
        Start(new TownSave().Building(EBuildingType.Furnace, at: new(1, 0)).Building(EBuildingType.Residential, at: new(0, 2)).Orders(101));
        var yard = new RowColData(0, 0).Center();
        foreach (var getsOut in new[] { true, false })
        {
            Player.WaitUntil(() => NPC.GetAnimator().Clip?.Name == "idle");
            NPC.Position = yard;
            Game.FrameSeconds = 0.25;
            // RunUntil tells whether the NPC left the yard within 60 seconds: it must the first
            // time, and must not once it is put back.
            Assert.Equal(getsOut, Game.RunUntil(() => Cell.Row > 0 || Cell.Col > 1, seconds: 60));
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(20, 20)]
    public void AnNPCUnderABuildingOrOnLockedLandWalksToTheFreeEdgeCellNearestTheCorner(int row, int col)
    {
        // The furnace covers (0, 0), and (20, 20) is locked land; from both the NPC has to end at
        // (2, 0).
        Start(new TownSave().Building(EBuildingType.Furnace, at: new(0, 0)).Orders(101));
        NPC.Position = new RowColData(row, col).Center();

        Player.WaitUntil(() => Vector2.Distance(NPC.Position, new RowColData(2, 0).Center()) < 0.02f, seconds: 60);
    }
}
