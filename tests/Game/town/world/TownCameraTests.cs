/*
 * Checks where the town camera opens, how drags and the wheel move it, where its limits lie and
 * how scripted moves end. The constructor starts a new town for each test, so the main camera
 * exists before a test reads it. Most checks compare the camera's view rectangle with world places
 * or with the scene's bounds; two others add up the area of the pictures drawn.
 */
namespace Brackmoor.Tests;

public sealed class TownCameraTests : GameTest
{
    private static readonly Vector2 s_middle = Screen.Size / 2;

    public TownCameraTests() => Start(new TownSave());

    private static Camera Camera => Camera.Main!;

    [Fact]
    public void ANewGameOpensOnTheOpenLandAndTheFirstLodes()
    {
        Assert.Equal(9.6f, Camera.OrthographicSize, 0.001f);
        // A negative inflation shrinks the view, so the place must lie at least 3 units inside its
        // edges, not merely on screen.
        Assert.True(Camera.ViewRect.Inflate(-3).Contains(TownAreas.CenterOf(1)));
        Assert.All(TDMineListConfigTable.dataList.Take(2), lode => Assert.True(Camera.ViewRect.Inflate(-1.5f).Contains(PlaceOf(lode))));
    }

    [Fact]
    public void TheGroundFollowsTheFinger()
    {
        // The world point under the finger is taken before the drag. Afterwards the same point
        // must appear within 2 pixels of where the finger let go.
        var (grabbed, dropped) = (Camera.ScreenToWorld(s_middle), s_middle + new Vector2(-250, 300));

        Player.Drag(s_middle, dropped);

        Assert.InRange(Vector2.Distance(Camera.WorldToScreen(grabbed), dropped), 0, 2);
    }

    [Fact]
    public void TheWheelZoomsOutAndInWithinLimits()
    {
        Player.PauseSeconds = 1;
        Player.Wheel(s_middle, -30);
        // Compared without a tolerance, because the view has to rest on the limit itself: 16 at
        // the widest, 7.2 at the closest.
        Assert.Equal(16, Camera.OrthographicSize);

        Player.Wheel(s_middle, 30);
        Assert.Equal(7.2f, Camera.OrthographicSize);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(-1, -1)]
    public void AtTheWidestViewOfACornerTheValleyStillFillsTheScreen(int x, int y)
    {
        Player.Wheel(s_middle, -30);
        for (var i = 0; i < 5; i++)
        {
            // The ground follows the finger, so dragging away from a corner brings that corner
            // closer. Five drags of 300 pixels on each axis push against the bounds, which must
            // stop the view.
            Player.Drag(s_middle, s_middle - 300 * new Vector2(x, y));
        }

        var corner = x > 0 ? TownScene.Bounds.Max - Camera.ViewRect.Max : TownScene.Bounds.Min - Camera.ViewRect.Min;
        Assert.InRange(corner.Length(), 0, 0.01f);
        Assert.Equal(1, ScreensCoveredBy("valley"), 0.001f);
    }

    [Fact]
    public void EveryCellAndLodeCanBeBroughtIntoViewAndTheWoodsAreCheapToDraw()
    {
        var cells = Enumerable.Range(1, TownAreas.Count).SelectMany(area => TownAreas.CellsOf(area)!).Select(cell => cell.Center());
        var places = cells.Concat(TDMineListConfigTable.dataList.Select(PlaceOf));
        // The view is kept inside the bounds, so a place 3 units within them can be shown clear of
        // the screen's edge.
        Assert.All(places, place => Assert.True(TownScene.Bounds.Inflate(-3).Contains(place)));

        App.cameraGroup!.MoveCameraToTargetPosImmediately(TownAreas.CenterOf(5));
        Assert.InRange(ScreensCoveredBy(".scenery"), 1.5f, 2.6f);
    }

    [Fact]
    public void ANewMoveReplacesTheRunningOneAndEndsAtTheBounds()
    {
        List<string> arrivals = [];
        var cameras = App.cameraGroup!;
        cameras.MoveCameraToTargetPos(new Vector2(-9, -9), () => arrivals.Add("first"), 10);
        Player.Wait(0.2);
        // The target lies far outside, so the move ends with the view's right edge on the bounds
        // and still reports its arrival. The replaced move must never report.
        cameras.MoveCameraToTargetPos(new Vector2(999, -9), () => arrivals.Add("second"), 10);
        Player.Wait(1);
        Assert.Empty(arrivals);

        Player.Wait(1.5);
        Assert.Equal(TownScene.Bounds.Max.X, Camera.ViewRect.Max.X, 0.01f);
        // A move to where the camera already stands has no way to go, yet its callback must still
        // run.
        cameras.MoveCameraToTargetPos(Camera.Position, () => arrivals.Add("in place"), 10);
        Player.Wait(0.1);
        Assert.Equal(["second", "in place"], arrivals);
    }

    private static Vector2 PlaceOf(TDMineListConfig lode) => lode.lodePosition.StringToPositon(',');

    /// <summary>
    /// Clips each matching quad to the screen and adds up the areas in units of one screen.
    /// Overlapping quads count repeatedly, so 1 can mean exactly filled, while 2 means that each
    /// pixel is painted twice on average.
    /// </summary>
    private float ScreensCoveredBy(string pictureName) => Game.Host.Draw().ToArray()
        .Where(quad => quad.Picture?.Name.Contains(pictureName) == true)
        .Select(quad => new Rect(0, 0, 1, 1).Transform(quad.Transform).Intersect(Screen.Bounds))
        .Sum(shown => shown.Width * shown.Height) / (Screen.Width * Screen.Height);
}
