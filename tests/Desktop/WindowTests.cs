using Game.Main1;
using SkiaSharp;

namespace Brackmoor.Tests;

public sealed class WindowTests : IDisposable
{
    private const double Alike = 0.002;

    private readonly VirtualDisplay m_display = new();
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("brackmoor-window");

    private string Data => Locate("data");

    [Fact]
    public void AFirstStartLooksAsItDoesWithoutADisplayAndTakesAnInstantClick()
    {
        var (opening, resized, button) = PlayHeadlessToConsent();
        using var game = new RunningProgram(m_display.Name, Data);
        game.WaitUntil("the window opens", () => m_display.Drive("windowmove %1 0 0"));
        game.WaitUntil("it shows the consent screen", () => m_display.Difference(opening) < Alike);

        // 1000x640 holds the screen at a third of its size, 320 pixels from the left.
        m_display.Drive("windowsize %1 1000 640");
        game.WaitUntil("it is sharp in its letterbox", () => m_display.Difference(resized, left: 320) < Alike);
        m_display.Drive($"mousemove --window %1 {320 + (int)button.X / 3} {(int)(Screen.Height - button.Y) / 3} click 1");
        game.WaitUntil("the screen changes", () => m_display.Difference(resized, left: 320) > Alike);

        using (var second = new RunningProgram(m_display.Name, Data))
        {
            second.AssertRefusesToStart("already running");
        }

        game.AssertQuitsCleanly();
        Assert.DoesNotMatch(@"\[(Error|Exception)\]", File.ReadAllText(Locate("data/logs/game.log")));
        using var host = new GameHost(new HostOptions { DataFolder = Data });
        Assert.Equal(1, Prefs.GetInt("m_privateKey"));
    }

    [Fact]
    public void WhatKeepsTheGameFromStartingIsSaidInOneLine()
    {
        File.WriteAllText(Locate("fonts.conf"), $"<fontconfig><cachedir>{Locate("cache")}</cachedir></fontconfig>");
        using var noFont = new RunningProgram(m_display.Name, Data, ("FONTCONFIG_FILE", Locate("fonts.conf")));
        using var noDisplay = new RunningProgram("", Data);
        using var noFolder = new RunningProgram(m_display.Name, Locate("fonts.conf/data"));

        noFont.AssertRefusesToStart("fonts-noto-cjk");
        noDisplay.AssertRefusesToStart("no display");
        noFolder.AssertRefusesToStart("cannot write");
        Assert.False(Directory.Exists(Data));
    }

    public void Dispose()
    {
        m_display.Dispose();
        m_folder.Delete(recursive: true);
    }

    private string Locate(string name) => System.IO.Path.Combine(m_folder.FullName, name);

    private (SKBitmap Opening, SKBitmap Resized, Vector2 Button) PlayHeadlessToConsent()
    {
        using var host = new GameHost(new HostOptions { DataFolder = Locate("headless"), IsReplayable = true });
        Launcher.Launch(host, new LaunchOptions());
        for (var frame = 0; frame < 180; frame++)
        {
            host.Step(1 / 60f);
        }

        var agree = Stage.LiveNodes().OfType<Label>()
            .Single(label => label.Text.StartsWith("同意") && label.GetInParents<Button>() is not null);
        return (Screenshot.Render(host.Draw(), 1 / 2f), Screenshot.Render(host.Draw(), 1 / 3f), agree.ScreenPosition);
    }
}
