/*
 * Builds small node trees on the Stage, lets the host run frames with Step, and checks the outcome
 * in node properties, in the quads from Host.Draw or in Errors. Together the tests cover drawing
 * order, hit order, layout, tweens, failing nodes and allocation. A step lasts 0.02 seconds, and
 * the expected positions and angles are worked out from that.
 */
namespace Brackmoor.Tests;

public sealed class StageTests : HostTest
{
    [Fact]
    public void QuadsAreSortedStablyWithTheInterfaceLastAndNothingOffScreen()
    {
        // The red part of the tint carries the id, so the drawn quads can be told apart and should
        // come out as 0 to 5.
        static Solid Box(float id, int? order = null) => new Solid(new Color(id, 0, 0)) { SortingOrder = order }.Sized(2, 2);
        Stage.RootCanvas.Add(Box(5, order: -9));
        // Box 4 has no order of its own and follows its parent at 7, whereas box 0 sets -1 and
        // goes to the very back. Boxes 1 and 2 tie and keep their tree order. Both boxes numbered
        // 9 must be missing, one being off screen and the other hidden.
        Stage.World.With(new Camera(), Box(3, order: 7).With(Box(4), Box(0, order: -1)), Box(1), Box(2), Box(9).At(30, 0), Box(9).Hidden());
        Step();

        Assert.Equal([0, 1, 2, 3, 4, 5], Host.Draw().ToArray().Select(quad => quad.Tint.R));
    }

    [Fact]
    public void HitsComeFrontMostFirstAndSkipWhatIsSwitchedOff()
    {
        Collider Place(int order)
        {
            var collider = Collider.Circle("Any", 1);
            Stage.World.Add(new Node { SortingOrder = order }.At(5, 5)).Add(collider);
            return collider;
        }

        var (middle, ground, front, disabled, hidden) = (Place(1), Place(-1), Place(2), Place(3), Place(4));
        (disabled.Enabled, hidden.Node.Active) = (false, false);

        Assert.Equal([front, middle, ground], Collider.AllAt(new Vector2(5.5f, 5.5f)));
        Assert.Same(front, Collider.At(new Vector2(5, 5)));
        // The point is about 1.27 from the centre, outside the radius of 1 but inside the square
        // around the circle; 5.5 is about 0.71 away and hits.
        Assert.Empty(Collider.AllAt(new Vector2(5.9f, 5.9f)));
    }

    [Fact]
    public void LayoutsWrapTheirActiveChildren()
    {
        var (first, last) = (new Widget(100, 40), new Widget(60, 20));
        var column = Stage.RootCanvas.Add(new Column(gap: 10)
        {
            new Row(gap: 10) { first, new Widget(500, 500).Hidden(), new Widget(90, 20) },
            new Grid(columns: 2) { new Widget(60, 20), new Widget(60, 20), last },
        }.Padded(new Insets(5)).Pin(Anchor.BottomLeft));
        Step();

        // The row is 100 + 10 + 90 wide and 40 high, the hidden widget counting for nothing, and
        // the grid is 120 by 40. The column is therefore 200 by 40 + 10 + 40, plus 5 of padding on
        // each side.
        Assert.Equal(new Rect(0, 0, 210, 100), column.ScreenRect);
        Assert.Equal(new Rect(5, 55, 100, 40), first.ScreenRect);
        // The grid is centred in the width of 200, which gives x = 5 + (200 - 120) / 2 = 45; y
        // counts upwards from the bottom.
        Assert.Equal(new Rect(45, 5, 60, 20), last.ScreenRect);
    }

    [Fact]
    public void TweensWaitLoopCompleteOnceAndDieWithTheirNode()
    {
        var (node, doomed, completed) = (Stage.World.Add(new Node()), Stage.World.Add(new Node()), 0);
        node.MoveTo(new Vector2(10, 0), 0.2f).Eased(Ease.Linear).Delayed(0.1f).Looped(2, yoyo: true).Then(() => completed++);
        doomed.FadeTo(0, 0.1f).Then(() => completed++);
        doomed.Destroy();

        Step(10);
        // After 0.2 seconds, 0.1 went to the delay and 0.1 is half of the way out, hence 5 of 10.
        Assert.Equal(5, node.Position.X, tolerance: 0.01);
        Step(30);
        // The second loop runs backwards and ends at 0. Completion counts once for both loops, and
        // the destroyed node adds nothing.
        Assert.Equal((0f, 1), (node.Position.X, completed));
    }

    [Fact]
    public void AFaultyNodeIsLoggedAndTheFrameGoesOn()
    {
        var (faulty, moved) = (new Faulty { new IdleMotion { Spin = 100 } }, new Solid(Color.White).Sized(2, 2));
        Stage.RootCanvas.With(faulty, moved);
        moved.MoveTo(Vector2.One, 0);
        Step();

        Assert.Equal(Vector2.One, moved.Position);
        // The motion attached to the faulty node still ran: 100 degrees a second for 0.02 seconds.
        Assert.Equal(2, faulty.Rotation, tolerance: 0.01);
        Assert.Equal(1, Host.Draw().Length);
        Assert.Equal(["InvalidOperationException: frame", "InvalidOperationException: draw"], Errors);
    }

    [Fact]
    public void AFrameInWhichNothingChangesAllocatesNothing()
    {
        Stage.World.With(new PanCamera(), new Sprite("Assets/Game/UI/Icons/star.png"));
        Stage.RootCanvas.Add(new Column { new Button("Assets/Game/UI/Kit/button-green.png") { new Label("你好", new(40, Color.White)) } });
        long Frame()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Host.Step(0.02f);
            // An empty picture would make the zero below worthless.
            Assert.False(Host.Draw().IsEmpty);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        Frame();
        Frame();
        Assert.Equal(0, Frame());
    }

    private sealed class Faulty : Node
    {
        protected override void OnFrame() => throw new InvalidOperationException("frame");

        protected override void Draw(DrawList list) => throw new InvalidOperationException("draw");
    }
}
