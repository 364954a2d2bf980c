/*
 * Plays two quick clicks on one spot and checks whether the second still counts once the first has
 * changed the screen. A theory row names a button and the counts expected for a double click and
 * for two separate taps. Both are played on a freshly built scene, which is torn down before the
 * next.
 */
namespace Brackmoor.Tests;

public sealed class DoubleClickTests : HostTest
{
    private static readonly Vector2 s_middle = Screen.Size / 2;

    public DoubleClickTests() => Host.UI.AddUIGroup(new UIFormGroup("Town"), 1);

    [Theory]
    [InlineData("a + beside its count", 2, 2, 0, 0)]
    [InlineData("a 继续 beside the line that it moves on", 1, 2, 0, 0)]
    [InlineData("a ✕ over a button, closing its dialog", 1, 1, 0, 1)]
    [InlineData("a button that asks for a form elsewhere", 1, 2, 0, 0)]
    public void TheSecondClickActsOnlyIfTheFirstLeftItsTargetAsItWas(
        string button, int clicksOfADoubleClick, int clicksOfTwoTaps, int beneathADoubleClick, int beneathTwoTaps)
    {
        // The first press is sent with count 1 in both passes; only the second differs, with 2 for
        // a double click and 1 for a separate tap.
        foreach (var (clicks, expected, beneath) in new[] { (2, clicksOfADoubleClick, beneathADoubleClick), (1, clicksOfTwoTaps, beneathTwoTaps) })
        {
            var (clicked, tappedBeneath, fixture) = Build(button);
            Click(clicks: 1);
            Click(clicks);
            Assert.Equal((expected, beneath), (clicked(), tappedBeneath()));
            // The last kind of button leaves a form open in Town, which would still stand there in
            // the second pass.
            Array.ForEach(fixture, node => node.Destroy());
            Host.UI.CloseGroup("Town");
        }
    }

    /// <summary>A click, and time for what it opens to show.</summary>
    private void Click(int clicks)
    {
        Input.Post(InputEvent.Down(s_middle, clicks));
        Input.Post(InputEvent.Up(s_middle));
        Step(6);
    }

    /// <returns>How often the button was clicked, how often the one beneath its dialog, and the two.</returns>
    private (Func<int> Clicked, Func<int> Beneath, Node[] Fixture) Build(string button)
    {
        var (clicks, beneath) = (0, 0);
        // Lies below the dialog, so it gets a tap only once the ✕ has hidden that: one from two
        // taps, none from a double click.
        var under = Stage.RootCanvas.Add(new Button().Sized(300, 300));
        under.Clicked += () => beneath++;
        var dialog = Stage.RootCanvas.Add(new Widget { SortingOrder = 1 }.Stretch());
        var label = new Label("0", new TextStyle(40, Color.Black));
        var target = new Button().Sized(200, 200);
        dialog.Add(new Widget { label, target }.Stretch());
        target.Clicked += () => clicks++;
        target.Clicked += button switch
        {
            "a + beside its count" => () => label.Text = $"{clicks}",
            "a 继续 beside the line that it moves on" => () => label.Text = clicks == 1 ? "宝藏可不会自己跳出来。" : "先盖一座矿工大厅",
            "a ✕ over a button, closing its dialog" => () => dialog.Active = false,
            _ => () => Host.UI.OpenUIForm("Test/ProbeForm.prefab", "Town"),
        };
        Step();
        // The counts go out as functions because the clicks come later; plain numbers would stay
        // at zero.
        return (() => clicks, () => beneath, [under, dialog]);
    }
}
