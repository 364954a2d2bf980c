/*
 * Covers buying land, from tapping an area's lock to the saved list of open areas. Locks and wild
 * growth are read from the stage by node path, deeds and open areas from the save, so each test
 * compares what is shown with what is stored. An area is on offer while its lock stands on the
 * stage, and the lock is away while that area's panel is open.
 */
namespace Brackmoor.Tests;

public sealed class AreaUnlockTests : GameTest
{
    private const int Deed = 901;

    private static int[] LockedForSale => [.. Enumerable.Range(1, TownAreas.Count).Where(area => Stage.Find(LockOf(area)) is not null)];

    /// <summary>
    /// An area counts as wild while its clutter node still has scenery or anything else left in it.
    /// </summary>
    private static int[] Wild => [.. Enumerable.Range(1, TownAreas.Count).Where(
        area => Stage.Find($"Area{area}/TreeAndOther") is AreaClutter clutter && (clutter.Scenery is not null || clutter.Any()))];

    [Fact]
    public void PayingClearsTheAreaAndOffersItsNeighboursAlsoAfterARestart()
    {
        Start(new TownSave().Lobby(3).Stock(Deed, 3));
        // Only the neighbours of the open first area are on offer at the start.
        Assert.Equal([2, 4], LockedForSale);

        Player.Tap(LockOf(2));
        Assert.True(Player.Sees("3/1"));
        Player.Tap("UnlockBtn");
        Assert.True(Player.Find("GridManager/Ps") is ParticleEffect { IsPlaying: true });
        Player.Wait(1);

        AssertSecondAreaIsOpen();
        Player.Restart();
        AssertSecondAreaIsOpen();

        // Runs before and after the restart, so the same state must come from play and from the
        // save. Area 4 was on offer already, 3 and 5 are new, and one deed of the 3 is spent.
        void AssertSecondAreaIsOpen()
        {
            Assert.Equal([3, 4, 5], LockedForSale);
            Assert.Equal([3, 4, 5, 6, 7, 8, 9], Wild);
            Assert.False(Player.Sees("UnlockBtn"));
            Assert.Equal(2, App.saveSystem.GetMaterialCount(Deed));
            Assert.All(TownAreas.CellsOf(2)!, cell => Assert.True(BuildingGameUtils.DataGridManager.IsEmptyGrid(cell)));
        }
    }

    [Theory]
    [InlineData(2, 0, "需要3级矿工大厅", "矿工大厅等级不足")]
    [InlineData(2, 5, "需要3级矿工大厅", "矿工大厅等级不足")]
    [InlineData(3, 0, "0/1", "土地契约数量不足", "土地契约来自：任务、战斗、订单")]
    public void ARefusalSaysWhyAndChangesNothing(int lobbyLevel, int deeds, string condition, string toast, string? source = null)
    {
        var town = new TownSave().Lobby(lobbyLevel);
        Start(deeds > 0 ? town.Stock(Deed, deeds) : town);

        Player.Tap(LockOf(2));
        Player.Tap("UnlockBtn");

        Assert.Contains(condition, Player.Texts);
        Assert.Contains(toast, Player.Texts);
        // Find gives null when no text names a source, which matches the rows refused for the
        // lobby's level.
        Assert.Equal(source, Player.TextsIn("UnlockPanel").Find(text => text.Contains("来自")));
        Assert.Equal([1], App.saveSystem.GetUnlockGridAreaList());
        Assert.Equal(deeds, App.saveSystem.GetMaterialCount(Deed));
    }

    [Fact]
    public void AnAreaOfferedBeforeItsPredecessorIsRefusedInTheLogOnly()
    {
        Start(new TownSave().Lobby(10).Stock(Deed, 9));
        // Puts area 5 on offer although area 2, which must be opened before it, is still locked.
        // Deeds and lobby level are ample, so the order of areas is the one reason left to refuse.
        TDBuildingAreaConfigTable.unlockNextAreaDic[1].Add(5);
        BuildingGameUtils.DataGridManager.UnlockArea(4);
        Player.Wait(1);

        Player.Tap(LockOf(5));
        Player.Tap("UnlockBtn");

        Assert.Contains("解锁此区域，需要先解锁2号区域", Player.Texts);
        Assert.False(Player.Sees("不足"));
        Assert.Contains(Game.LogLines, line => line.Contains("前置区域是否解锁:False"));
        Assert.Equal([1, 4], App.saveSystem.GetUnlockGridAreaList());
    }

    [Fact]
    public void HoweverThePanelIsClosedTheLockComesBackAndStillWorks()
    {
        Start(new TownSave().Lobby(3).Stock(Deed, 1));

        Player.Tap(LockOf(2));
        Player.Tap("开拓土地");
        // A tap on the panel's title does not close it, so the lock of area 2 is still away.
        Assert.Equal([4], LockedForSale);
        Player.Tap(LockOf(4));
        // Going straight from one lock to another gives the first one back and takes the second.
        Assert.Equal([2], LockedForSale);
        Player.Tap("CloseBtn");
        Assert.Equal([2, 4], LockedForSale);
        Player.Tap(LockOf(2));
        // A press outside the panel closes it as the button does.
        Player.Tap(new Vector2(540, 330));
        Assert.Equal([2, 4], LockedForSale);

        Player.Tap(LockOf(4));
        Player.Tap("CloseBtn");
        // After every way of closing, the lock must still open a panel that can sell the area.
        Player.Tap(LockOf(2));
        Player.Tap("UnlockBtn");
        Assert.Equal([1, 2], App.saveSystem.GetUnlockGridAreaList());
    }

    private static string LockOf(int area) => $"Area{area}/UnlockAreaGrid/Lock";
}
