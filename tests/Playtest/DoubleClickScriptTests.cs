/*
 * Runs the script's doubleclick step against two buttons on a bare engine, without a town. The
 * handlers count the clicks that arrive, and a faulty last line ends the script with an error that
 * names it.
 */
namespace Brackmoor.Tests;

public sealed class DoubleClickScriptTests : GameTest
{
    private static readonly TextStyle s_style = new(40, Color.White);

    public DoubleClickScriptTests() => Game.LaunchEngine();

    [Fact]
    public void AScriptedDoubleClickIsOneClickWhereTheScreenMovesOnUnlessItsGapIsLongerThanTheSystemsDoubleClickTime()
    {
        var (added, spoken) = (0, 0);
        var count = new Label("0", s_style);
        var line = new Label("第一句", s_style);
        var add = new Button { new Label("加", s_style) }.Sized(200, 120);
        var next = new Button { new Label("下一句", s_style) }.Sized(300, 120);
        add.Clicked += () => count.Text = $"{++added}";
        next.Clicked += () => line.Text = ++spoken % 2 == 1 ? "第二句" : "第一句";
        Stage.RootCanvas.With(new Row(gap: 20) { count, add }.At(0, 300), new Row(gap: 20) { line, next }.At(0, -300));
        // The first line gives 加 both its clicks. For 下一句 the gap of 60 ms yields one click and
        // the gap of 600 ms two, hence 3. The last line fails on its gap before it clicks, so the
        // counts stay at (2, 3).
        var lines = "doubleclick 加 60\ndoubleclick 下一句 60\ndoubleclick 下一句 600\ndoubleclick 加 soon";

        var failure = Assert.Throws<PlaytestException>(() => new Script(Player, TextWriter.Null).Run(new StringReader(lines)));

        Assert.Equal((2, 3), (added, spoken));
        Assert.StartsWith("line 4 (doubleclick 加 soon): The gap between the clicks is a number of milliseconds", failure.Message);
    }
}
