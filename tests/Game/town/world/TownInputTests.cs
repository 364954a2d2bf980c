/*
 * Checks how a touch on the world becomes down, click, long click and up, and which object
 * receives it. Place puts a collider and a Listener under the middle of the screen, and the
 * Listener writes each callback into m_reports. The tests then compare that list in order, so a
 * missing, extra or misplaced call fails them.
 */
namespace Brackmoor.Tests;

public sealed class TownInputTests : GameTest
{
    private static readonly Vector2 s_spot = Screen.Size / 2;

    private readonly List<string> m_reports = [];

    public TownInputTests() => Start(new TownSave());

    /// <summary>
    /// A finger may stray 15 pixels but not 25. Within that, 0.1 seconds make a click and 1 second
    /// a long click, while 0.3 seconds make neither. Down and up are reported in every case.
    /// </summary>
    [Theory]
    [InlineData(0.1, 15, "down click up")]
    [InlineData(0.1, 25, "down up")]
    [InlineData(0.3, 0, "down up")]
    [InlineData(1.0, 15, "down long up")]
    [InlineData(1.0, 25, "down up")]
    public void APressBecomesATapOrALongPressByItsTimeAndTravel(double seconds, float travel, string reports)
    {
        Place("", Layer.Building, order: 9000);

        Input.Post(InputEvent.Down(s_spot));
        // Gives the press a frame of its own, so that the move arrives as travel of a touch
        // already begun.
        Game.Step();
        Input.Post(InputEvent.Move(s_spot + new Vector2(travel, 0)));
        Game.Run(seconds);
        Player.Release();

        Assert.Equal(reports.Split(' '), m_reports);
    }

    /// <summary>
    /// The first three rows give the object behind the higher layer, and it wins in spite of its
    /// lower sorting order. Only in the last row, with equal layers, does the order decide.
    /// </summary>
    [Theory]
    [InlineData(Layer.Building, Layer.Miner, "back")]
    [InlineData(Layer.Miner, Layer.Bubble, "back")]
    [InlineData(Layer.Lode, Layer.Building, "back")]
    [InlineData(Layer.Miner, Layer.Miner, "front")]
    public void TheHigherLayerTakesTheTouchAndAmongEqualsTheOneInFront(string frontLayer, string backLayer, string touched)
    {
        Place("front ", frontLayer, order: 9001);
        Place("back ", backLayer, order: 9000);

        Player.Tap(s_spot);

        Assert.Equal([$"{touched} down", $"{touched} click", $"{touched} up"], m_reports);
    }

    [Fact]
    public void TheInterfaceShieldsTheWorld()
    {
        Place("", Layer.Building, order: 9000);
        // Stretched over the whole screen, the widget catches the tap before it reaches the object
        // placed beneath.
        Stage.RootCanvas.Add(new Widget { CatchesPointer = true }.Stretch());

        Player.Tap(s_spot);

        Assert.Empty(m_reports);
    }

    private void Place(string name, string layer, int order)
    {
        // The screen point is converted with the camera as it stands now, so the object lies under
        // s_spot only while the camera keeps still.
        var node = Stage.World.Add(new Node { Position = BuildingGameUtils.ScreenToWorld(s_spot), SortingOrder = order });
        node.Add(Collider.Circle(layer, 2));
        node.Add(new Listener(report => m_reports.Add(name + report)));
    }

    private sealed class Listener(Action<string> report) : Component, IClick
    {
        public void OnClickDown() => report("down");

        public void OnClick() => report("click");

        public void OnClickUp() => report("up");

        public void OnLongClick(Vector2 clickPoint) => report("long");
    }
}
