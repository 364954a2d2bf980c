namespace Brackmoor.Tests;

/// <summary>A double click out of habit on the buttons of the start and of the tutorial's talk acts once, whatever comes up under it.</summary>
public sealed class StartDoubleClickTests() : GameTest(GameOptions.WithTutorial)
{
    private const string Queen = "欢迎你，新镇长！";
    private const string Treasurer = "宝藏可不会自己跳出来。";

    // How to come to the button, the button, and what the screen must show after a double click and after two taps apart.
    private static readonly Dictionary<string, (Action<StartDoubleClickTests> Come, string Button, string Once, string Twice)> s_rows = new()
    {
        ["privacy 同意"] = (test => test.Game.Launch(), "同意", "the choice of login", Queen),
        ["login 快玩登录"] = (test => test.ComeToLogin(), "快玩登录", Queen, Queen),
        ["the queen's 继续"] = (test => test.ComeToLine(Queen), "继续", Treasurer, "the hand on 建造"),
        ["the treasurer's 继续"] = (test => test.ComeToLine(Treasurer), "继续", "the hand on 建造", "the hand on 建造"),
    };

    public static TheoryData<string, int> Rows => [.. s_rows.Keys.SelectMany(row => new[] { (row, 60), (row, 150), (row, 600) })];

    [Theory]
    [MemberData(nameof(Rows))]
    public void TheSecondClickOfADoubleClickDoesNotActOnWhatCameUpInstead(string row, int gapMilliseconds)
    {
        var (come, button, once, twice) = s_rows[row];
        come(this);
        Player.DoubleClick(button, gapMilliseconds / 1000.0);
        var expected = gapMilliseconds / 1000.0 <= Player.DoubleClickSeconds ? once : twice;
        Player.Wait(1);
        // The start goes on from a login to the tutorial's first line, through loads that take real time.
        if (expected == Queen && !Player.Sees("游客登录"))
        {
            Player.StartUntil(() => App.guideMgr.guidePanel?.Fingertip is not null);
        }

        Assert.Equal(expected, Shown());
    }

    private void ComeToLogin()
    {
        Game.Launch();
        Player.Tap("同意");
        Player.WaitFor("快玩登录");
    }

    private void ComeToLine(string line)
    {
        Player.Start();
        Player.WaitUntil(() => App.guideMgr.guidePanel?.Fingertip is not null);
        if (line == Treasurer)
        {
            Player.Tap("继续");
        }

        Assert.Equal(line, Shown());
    }

    /// <summary>Which of the screens that the rows lead to is up.</summary>
    private string Shown()
    {
        if (Player.Sees("游客登录"))
        {
            return "the choice of login";
        }

        if (!App.sdkLogin.IsLoginSuccess)
        {
            return "neither the choice nor a login";
        }

        if (App.guideMgr.CurrentStep is not { } step)
        {
            return "logged in";
        }

        return step.guideSmallStepID == 102 ? "the hand on 建造" : step.guideDes.Split(@"\n")[0];
    }
}
