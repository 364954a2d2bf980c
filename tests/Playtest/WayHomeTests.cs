/*
 * Plays a drag that leaves the cancel button in sight but out of reach, then checks that WayHome
 * still gets back to the town when that button vanishes during its walk.
 */
namespace Brackmoor.Tests;

public sealed class WayHomeTests : GameTest
{
    [Fact]
    public void AControlThatTheGameTakesAwayWhileTheFingerWaitsForItEndsOnlyThatStep()
    {
        Start(new TownSave().Lobby().Building(EBuildingType.Furnace, at: new(6, 3)));
        Player.Press("EntityBuild_103");
        Player.Wait(0.5);
        Player.Release();
        Player.Drag("1000,400", "100,1800");
        Assert.True(Player.Sees("CancelMoveBtn") && !Player.CanTap("CancelMoveBtn"));

        // As the tutorial does when a chapter begins, while the buttons are being brought into view.
        var placement = BuildingGameUtils.BussinessLogic.putBuildingManager;
        // Set before Go, so that the cancel falls due 0.1 s later, while Go is under way; with no
        // building dragged by then it does nothing.
        App.timerManager.SetTimeout(() => placement.m_CurrentDragEntityBuilding?.CancelCreateBuilding(), 0.1f);
        new WayHome(Player, new RandomAim(new Random(1))).Go();

        Assert.False(BuildingGameUtils.IsBuildingDragged);
        Assert.True(Player.Sees("MinerPanel"));
    }
}
