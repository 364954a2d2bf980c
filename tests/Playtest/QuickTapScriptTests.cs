/*
 * Runs both spellings of the step through the same checks on a bare engine. The constructor counts
 * frames and notes each touch with the frame in which it began or ended, so the test can verify
 * the timing as well as the clicks.
 */
namespace Brackmoor.Tests;

/// <summary>A script's quick taps: each presses what it names once, lets go in the very next frame, and stops the script where it is not to be had.</summary>
public sealed class QuickTapScriptTests : GameTest
{
    private readonly List<string> m_touches = [];
    private int m_frame;

    public QuickTapScriptTests()
    {
        Game.LaunchEngine();
        Game.Stepped += () => m_frame++;
        Input.TouchStarted += _ => m_touches.Add($"down {m_frame}");
        Input.TouchEnded += _ => m_touches.Add($"up {m_frame}");
    }

    [Theory]
    [InlineData("quicktap")]
    [InlineData("quicktap2")]
    public void AQuickTapStepTapsWhatItNamesOnceAndFailsWhereItIsNotToBeHad(string step)
    {
        var clicks = 0;
        var button = new Button { new Label("好", new TextStyle(40, Color.White)) }.Named("OkBtn").Sized(300, 120);
        button.Clicked += () => clicks++;
        Stage.RootCanvas.Add(button);
        Stage.RootCanvas.Add(new Button { new Label("盖住", new TextStyle(40, Color.White)) }.Named("CoveredBtn").Sized(300, 120).At(0, 400));
        // Larger than CoveredBtn and centred on it, the shade leaves no point of that button free,
        // while OkBtn in the middle stays clear.
        Stage.RootCanvas.Add(new Widget("Shade") { CatchesPointer = true }.Sized(400, 200).At(0, 400));
        var script = new Script(Player, TextWriter.Null);

        // The two lines find the same button, first by its name and then by its label, hence two
        // clicks.
        script.Run(new StringReader($"{step} OkBtn\n{step} 好"));
        var missing = Assert.Throws<PlaytestException>(() => script.Run(new StringReader($"wait 0.1\n{step} Nothing")));
        var covered = Assert.Throws<PlaytestException>(() => script.Run(new StringReader($"{step} CoveredBtn")));

        Assert.Equal(2, clicks);
        // Each tap adds a down and an up, so entries 0 and 2 are the downs; the frame number
        // follows the five characters of "down ".
        var (first, second) = (int.Parse(m_touches[0][5..]), int.Parse(m_touches[2][5..]));
        // The list holds just these four touches, which also proves that the two failed steps
        // never touched the screen.
        Assert.Equal([$"down {first}", $"up {first + 1}", $"down {second}", $"up {second + 1}"], m_touches);
        Assert.StartsWith($"line 2 ({step} Nothing): There is no 'Nothing'", missing.Message);
        Assert.StartsWith($"line 1 ({step} CoveredBtn): ", covered.Message);
        Assert.Contains("would land on Widget RootCanvas/Shade", covered.Message);
    }
}
