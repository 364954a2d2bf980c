using SkiaSharp;

namespace Brackmoor.Tests;

/// <summary>A double click in the real window, whose clicks the system counts by its own double-click time.</summary>
public sealed class DoubleClickWindowTests : IDisposable
{
    private readonly VirtualDisplay m_display = new();
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("brackmoor-window");

    [Fact]
    public void ADoubleClickOnTheQueensLineLeavesTheTreasurersLineToRead()
    {
        Statics.Reset();
        Assert.SkipUnless(GameSetting.isOpenGuide, "A test build has no tutorial.");
        var (gates, next) = RehearseToTheQueensLine();
        using var game = new RunningProgram(m_display.Name, System.IO.Path.Combine(m_folder.FullName, "data"));
        game.WaitUntil("the window opens", () => m_display.Drive("windowmove %1 0 0 windowsize %1 540 960"));

        // Each screen heeds only its own button, so going round them gets through however slow the machine is.
        var turn = 0;
        game.WaitUntil("the queen speaks", () => IsTalking() || !Click(gates[turn++ % gates.Length], "click 1 sleep 0.3"));
        var queen = Speaker();
        Click(next, "click --repeat 2 --delay 60 1");
        game.WaitUntil("someone else speaks", () => Changed(queen, Speaker()));

        // The second click came a few frames after the first; the screen is read again once it has stopped changing.
        var shown = Speaker();
        game.WaitUntil("the screen settles", () =>
        {
            Thread.Sleep(500);
            return !Changed(shown, shown = Speaker(), share: 0);
        });
        Assert.True(IsTalking(), "The double click skipped the treasurer's line.");
        game.AssertQuitsCleanly();
    }

    public void Dispose()
    {
        m_display.Dispose();
        m_folder.Delete(recursive: true);
    }

    /// <summary>Where a new player taps for consent and login, and where the queen's 继续 is.</summary>
    private static (Vector2[] Gates, Vector2 Next) RehearseToTheQueensLine()
    {
        using var rehearsal = new HeadlessGame(new GameOptions { Config = GameOptions.WithTutorial });
        var player = new Player(rehearsal);
        rehearsal.Launch();
        var accept = player.Reach("同意");
        player.Tap(accept);
        var login = player.Reach("快玩登录");
        player.Start();
        player.WaitUntil(() => App.guideMgr.guidePanel?.Fingertip is not null);
        return ([accept, login], App.guideMgr.guidePanel!.Fingertip!.Value);
    }

    private static bool Changed(SKColor[] was, SKColor[] now, double share = 0.05)
    {
        var differing = was.Where((color, i) => Math.Abs(color.Red - now[i].Red) + Math.Abs(color.Green - now[i].Green) > 60).Count();
        return differing > share * was.Length;
    }

    /// <summary>True if the window took the clicks; the window shows the screen at half its size.</summary>
    private bool Click(Vector2 point, string how) =>
        m_display.Drive($"mousemove --window %1 {(int)point.X / 2} {(int)(Screen.Height - point.Y) / 2} {how}");

    /// <summary>The name plate over the speech bubble.</summary>
    private SKColor[] Speaker()
    {
        using var plate = m_display.Capture(370, 660, 120, 30);
        return plate.Pixels;
    }

    /// <summary>Whether the speech bubble's cream shows below its line of text.</summary>
    private bool IsTalking()
    {
        using var patch = m_display.Capture(40, 795, 200, 20);
        return patch.Pixels.All(color => color is { Red: > 230, Green: > 225, Blue: > 205 });
    }
}
