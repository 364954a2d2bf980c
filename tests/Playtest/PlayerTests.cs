/*
 * Checks that the scripted player touches only what a person could reach, and that scripts report
 * their steps and failures by line. The constructor launches the engine alone, and each test lays
 * out its own widgets or world nodes. NewButton's buttons write their text into m_clicks, so the
 * list shows which were hit and in what order.
 */
namespace Brackmoor.Tests;

public class PlayerTests : GameTest
{
    private static readonly TextStyle s_style = new(40, Color.White);

    private readonly List<string> m_clicks = [];

    public PlayerTests() => Game.LaunchEngine();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEntryFarDownAListIsDraggedIntoViewWithoutTappingAnother(bool horizontal)
    {
        var entries = Enumerable.Range(0, 30).Select(i => NewButton($"第{i}项")).ToArray();
        Widget content = horizontal ? new Row(gap: 10) : new Column(gap: 10);
        // Thirty entries need 3890 units in a column or 9290 in a row, far more than the view
        // shows, so the last one starts out of sight.
        Stage.RootCanvas.Add(new ScrollView(content.With(entries), horizontal).Sized(700, 600));
        Player.Wait(0.1);
        Assert.DoesNotContain("第29项", Player.Texts);

        Player.Tap("第29项");
        // Going back to the second entry needs a drag the other way. Had either drag counted as a
        // tap, m_clicks would hold more than two entries.
        Player.Tap("第1项");

        Assert.Equal(["第29项", "第1项"], m_clicks);
    }

    [Fact]
    public void AThingOffScreenInTheWorldIsPannedToAndTouchedWhereNothingHidesIt()
    {
        Stage.World.Add(new PanCamera { Bounds = new Rect(-40, -40, 80, 80) });
        var hut = Stage.World.Add(new Node("Hut(Clone)") { Collider.Box("Town", new(3, 3)) }.At(25, -30));
        // The miner stands on the hut's centre, so a tap aimed there would hit the wrong thing.
        // The player has to find a point of the hut outside the small circle.
        Stage.World.Add(new Node("Miner") { Collider.Circle("Town", 0.6f) }.At(25, -30));

        Player.Tap("Hut");

        Assert.Same(hut, Collider.At(Camera.Main!.ScreenToWorld(Input.Position))?.Node);
        Assert.Equal(["Hut(Clone)", "Miner"], Player.Objects);
    }

    [Fact]
    public void ACoveredButtonIsNotTappedAndItsUncoveredTwinIs()
    {
        var hud = Stage.RootCanvas.Add(new Widget("Hud") { NewButton("确定"), NewButton("商店").At(0, 300) });
        // The shade covers both buttons of the Hud, but its own 确定 is its child and lies on top of
        // it, free to be tapped.
        Stage.RootCanvas.Add(new Widget("Shade") { CatchesPointer = true }.Stretch()).Add(NewButton("确定").At(0, -300));

        Player.Tap("确定");
        var failure = Assert.Throws<PlaytestException>(() => Player.Tap("商店"));

        // The centre is at 960, so 660 is the button 300 below it, the one on the shade.
        Assert.Equal(660, Input.Position.Y);
        Assert.Equal(["确定"], m_clicks);
        Assert.Contains("would land on Widget RootCanvas/Shade", failure.Message);
        // Reading a widget's texts takes no account of what covers it, unlike tapping.
        Assert.Equal(["确定", "商店"], Sight.TextsIn(hud));
    }

    [Fact]
    public void AScriptPlaysUpToTheStepThatFails()
    {
        Stage.RootCanvas.With(NewButton("好 的"), new TextField(null, s_style).Named("NameInput").Sized(400, 80).At(0, 300));
        var output = new StringWriter { NewLine = ";" };
        var lines = "# a comment\ntap 好 的\ntap 540,960\ntap NameInput\ntype 矿镇\nwait 0.1\ntexts\ntap Nothing\ntap 好 的";

        var failure = Assert.Throws<PlaytestException>(() => new Script(Player, output).Run(new StringReader(lines)));

        Assert.StartsWith("line 8 (tap Nothing): There is no 'Nothing'", failure.Message);
        Assert.Equal("好 的;矿镇;", output.ToString());
        Assert.Equal(2, m_clicks.Count);
    }

    [Fact]
    public void AScriptThatGoesOnPastTheGamesErrorsPrintsEachAndReadsTheScreenAfterIt()
    {
        var button = NewButton("坏了");
        button.Clicked += () => Log.Error("The button broke.");
        Stage.RootCanvas.Add(button);
        var (output, errors) = (new StringWriter { NewLine = ";" }, new StringWriter());

        var script = new Script(Player, output, errors);
        script.Run(new StringReader("tap 坏了\ntexts\ntap 坏了"));

        Assert.Equal("坏了;", output.ToString());
        Assert.Equal(2, script.ErrorsPrinted);
        Assert.StartsWith("line 1 (tap 坏了): the game logged: The button broke.", errors.ToString());
        Assert.Contains("line 3 (tap 坏了): the game logged: The button broke.", errors.ToString());
        // The script has taken the errors out of the game's list; any left there would fail the
        // test when it is disposed.
        Assert.Empty(Game.Errors);
    }

    /// <summary>
    /// The buttons share the name Btn, so a test can tell them apart only by their text.
    /// </summary>
    private Button NewButton(string text)
    {
        var button = new Button { new Label(text, s_style) }.Named("Btn").Sized(300, 120);
        button.Clicked += () => m_clicks.Add(text);
        return button;
    }
}
