namespace Brackmoor.Tests;

public sealed class MinerDragTests : MinerTest
{
    /// <summary>In a grown town the view can move, so a press that the miner did not take would pan it and leave the miner behind.</summary>
    [Fact]
    public void APlainDragCarriesAnIdleMinerOntoALodeWhileTheViewHoldsStill()
    {
        const string Lode = "LodeEntity_4";
        Start(Towns.Late());
        var lode = Player.Find(Lode);
        var idle = Enumerable.Range(13, 4).MinBy(idle => Vector2.Distance(Entity(idle).WorldPosition, lode.WorldPosition));
        var miner = Entity(idle);
        App.cameraGroup!.MoveCameraToTargetPosImmediately((miner.WorldPosition + lode.WorldPosition) / 2);
        var view = Camera.Main!.Position;

        Player.Drag(miner, Lode);

        Assert.Equal(view, Camera.Main.Position);
        Assert.Contains($"4:2:{Record(idle).id}", Diggers());
    }
}
