/*
 * Drives the pointer, wheel and keys through posted input events and checks what buttons, lists,
 * the camera and text fields make of them. Events wait until a frame is stepped, so the tests post
 * first, step next and only then look. Buttons from one helper share a click counter, which lets a
 * test prove that a press reached none of them.
 */
namespace Brackmoor.Tests;

public sealed class PointerTests : HostTest
{
    private static readonly Vector2 s_middle = Screen.Size / 2;

    /// <summary>
    /// Counts for every button that NewButton makes; xUnit builds a new instance for each test, so
    /// it starts at zero.
    /// </summary>
    private int m_clicks;

    [Fact]
    public void AnInstantClickIsSeenInTwoFramesAndTouchesTellWhetherTheyAreOverUI()
    {
        Stage.RootCanvas.Add(NewButton());
        List<bool> overUI = [];
        Input.TouchEnded += touch => overUI.Add(touch.IsOverUI);
        Input.Post(InputEvent.Down(s_middle));
        Input.Post(InputEvent.Up(s_middle));

        // Down and up are both waiting here, yet one frame takes only the press; the release, and
        // the click with it, comes in the next.
        Step();
        Assert.Equal((true, false, 0), (Input.WentDown, Input.WentUp, m_clicks));
        Step();
        Assert.Equal((false, true, 1), (Input.WentDown, Input.WentUp, m_clicks));

        Tap(Vector2.One);
        Assert.Equal([true, false], overUI);
    }

    [Fact]
    public void AButtonIsNotClickedWhenCoveredLockedOrLeftBeforeTheRelease()
    {
        var group = Stage.RootCanvas.Add(new Widget { NewButton() });
        // The button reaches 100 from the middle, so a release 400 away is well off it.
        Drag(s_middle, new Vector2(400, 0));

        group.Interactable = false;
        Tap(s_middle);
        group.Interactable = true;

        var cover = Stage.RootCanvas.Add(new Widget { CatchesPointer = true }.Stretch());
        Tap(s_middle);
        Assert.Equal(0, m_clicks);
        // The hits come front first: the cover, added later, stands before the button in the
        // group.
        Assert.Equal([cover, group.Children[0]], UIRay.All(s_middle));

        // A higher order lifts the group over the cover, so the same tap now arrives, and it is
        // the only one of the four that counts.
        group.SortingOrder = 1;
        Tap(s_middle);
        Assert.Equal(1, m_clicks);
    }

    [Fact]
    public void APressThatWaitedWhileTheScreenChangedUnderItTouchesNothing()
    {
        Stage.RootCanvas.Add(NewButton());
        var dialog = Stage.RootCanvas.Add(new Widget { SortingOrder = 1 }.Stretch());
        var close = dialog.Add(new Button().Sized(100, 100));
        close.Clicked += () => dialog.Active = false;
        List<Touch> touches = [];
        Input.TouchStarted += touches.Add;

        // One quick tap that came twice: the copy was aimed at the dialog, which its first tap closed.
        Input.Post(InputEvent.Down(s_middle));
        Input.Post(InputEvent.Up(s_middle));
        Input.Post(InputEvent.Down(s_middle));
        Input.Post(InputEvent.Up(s_middle));
        Step(4);
        // One touch for two presses: the second is dropped whole, so it neither clicks the button
        // now laid bare nor leaves the pointer held.
        Assert.Equal((false, 0, 1, false), (dialog.Active, m_clicks, touches.Count, Input.IsHeld));

        // Two taps at once on what stays are two taps, and the next press is the player's own.
        Input.Post(InputEvent.Down(s_middle));
        Input.Post(InputEvent.Up(s_middle));
        Tap(s_middle);
        Step(2);
        // The dialog stays closed, so both taps reach the button beneath: two clicks, and two
        // touches on top of the earlier one.
        Assert.Equal((2, 3), (m_clicks, touches.Count));
    }

    [Fact]
    public void APressThatCameBeforeAFormWasAskedForTouchesNothingWhileTheFormIsOnItsWay()
    {
        Host.UI.AddUIGroup(new UIFormGroup("Town"), 1);
        var opener = Stage.RootCanvas.Add(NewButton());
        opener.Clicked += () => Host.UI.OpenUIForm("Test/ProbeForm.prefab", "Town");
        List<Touch> touches = [];
        Input.TouchStarted += touches.Add;

        // The game stood still while the player tapped the opener and then elsewhere. The form shows only in the frame of
        // that second press, which was aimed at a screen without it.
        var elsewhere = s_middle + new Vector2(0, 400);
        Input.Post(InputEvent.Down(s_middle));
        Input.Post(InputEvent.Up(s_middle));
        Input.Post(InputEvent.Down(elsewhere));
        Input.Post(InputEvent.Up(elsewhere));
        Step(4);
        // The opener got its click, but the press elsewhere started no touch, though its release
        // was posted too.
        Assert.Equal((1, 1, false), (m_clicks, touches.Count, Input.IsHeld));
        Assert.NotNull(Host.UI.GetUIForm("Test/ProbeForm.prefab"));

        // Once it is there, a tap is the player's own.
        Tap(elsewhere);
        Assert.Equal(2, touches.Count);
    }

    [Fact]
    public void AListTakesTheDragFromItsButtonsGlidesStaysInRangeAndClipsHits()
    {
        // Ten buttons of 200 make 2000, of which 400 show, so the offset can run from 0 to 1600.
        var list = Stage.RootCanvas.Add(new ScrollView(new Column { Enumerable.Range(0, 10).Select(_ => NewButton()) }).Sized(300, 400));
        Step();

        Drag(s_middle, new Vector2(0, 80));
        // The list ends 200 from its middle, so this tap falls on a button that is cut off from
        // view and must not be hit.
        Tap(s_middle - new Vector2(0, 300));
        Assert.Equal(0, m_clicks);
        Assert.Equal(80, list.Offset, tolerance: 1);

        Drag(s_middle, new Vector2(0, 150), fling: true);
        Step(100);
        // The finger alone would bring the list from 80 to 230; anything past 300 is the glide
        // after the release.
        Assert.InRange(list.Offset, 300, 1000);

        Input.Post(InputEvent.Wheel(s_middle, -50));
        Step(100);
        Assert.Equal(1600, list.Offset);

        Drag(s_middle, new Vector2(0, 150));
        Step(100);
        Assert.Equal(1600, list.Offset);
    }

    [Fact]
    public void TheCameraFollowsTheFingerAndItsViewStaysInBounds()
    {
        var bounds = new Rect(-20, -20, 40, 40);
        var camera = Stage.World.Add(new PanCamera { Bounds = bounds, MaxSize = 16 });

        Drag(s_middle, new Vector2(300, 0));
        // The camera moves against the finger: 300 to the right takes it 3 units to the left.
        Assert.Equal(-3, camera.Position.X, tolerance: 0.01);

        Drag(s_middle, new Vector2(0, -5000), fling: true);
        Input.Post(InputEvent.Wheel(s_middle, -20));
        Step(100);
        Assert.Equal(16, camera.OrthographicSize);
        // The drag and fling push far past the top and the wheel zooms out as far as MaxSize, yet
        // the view ends at the bounds' upper edge, 20.
        Assert.Equal(bounds.Max.Y, camera.ViewRect.Max.Y, tolerance: 0.01);
    }

    [Fact]
    public void ATextFieldTakesKeysOnlyWhileItHasTheFocus()
    {
        var field = Stage.RootCanvas.Add(new TextField(null, new TextStyle(36, Color.Black)).Sized(400, 90));
        Input.Post(InputEvent.Typed("x"));
        Tap(s_middle);
        Input.Post(InputEvent.Typed("102"));
        Input.Post(InputEvent.Pressed(Key.Backspace));
        Tap(Vector2.One);
        Input.Post(InputEvent.Typed("y"));
        // The last key is still waiting until a frame runs; without this step the check would pass
        // even if the field took it.
        Step();

        // The x came before the focus and the y after it was lost; 102 less one Backspace leaves
        // 10.
        Assert.Equal("10", field.Text);
    }

    private Button NewButton()
    {
        var button = new Button().Sized(200, 200);
        button.Clicked += () => m_clicks++;
        return button;
    }
}
