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
            second.AssertRefusesToStart("已经在运行", m_display);
        }

        game.AssertQuitsCleanly();
        Assert.DoesNotMatch(@"\[(Error|Exception)\]", File.ReadAllText(Locate("data/logs/game.log")));
        using var host = new GameHost(new HostOptions { DataFolder = Data });
        Assert.Equal(1, Prefs.GetInt("m_privateKey"));
    }

    [Fact]
    public void ANewPlayerClicksThroughConsentLoginAndTheFirstLessonToALobby()
    {
        Statics.Reset();
        Assert.SkipUnless(GameSetting.isOpenGuide, "A test build has no tutorial.");
        var taps = RehearseFirstLesson();
        using var game = new RunningProgram(m_display.Name, Data);
        game.WaitUntil("the window opens", () => m_display.Drive("windowmove %1 0 0 windowsize %1 540 960"));

        // Each screen heeds only its own button, so going round them all gets through however slow the machine is.
        var (events, turn) = (Locate($"data/{Analytics.FileName}"), 0);
        game.WaitUntil("the first lesson ends", () =>
        {
            var tap = taps[turn++ % taps.Count];
            m_display.Drive($"mousemove --window %1 {(int)tap.X / 2} {(int)(Screen.Height - tap.Y) / 2} click 1 sleep 0.3");
            return File.Exists(events) && File.ReadAllText(events).Contains("GuideEnd");
        });

        game.AssertQuitsCleanly();
        Assert.DoesNotMatch(@"\[(Error|Exception)\]", File.ReadAllText(Locate("data/logs/game.log")));
        using var host = new GameHost(new HostOptions { DataFolder = Data });
        var buildings = SaveJson.Read(Prefs.GetString(SaveDataToolLocal.dataKey)).buildingData.allDataBuildingList;
        Assert.Contains(buildings, building => building.BuildingDrawingID == (int)EBuildingType.Lobby);
    }

    /// <summary>
    /// A window manager passes a quick click on twice. Once the first has closed the warehouse, the second would land on the
    /// order notice under its ✕; a dialog dims the HUD's bottom row, so the row tells whether one is open.
    /// </summary>
    [Fact]
    public void AQuickClickOnADialogsCloseUnderAWindowManagerClosesItAndNoMore()
    {
        m_display.AddWindowManager();
        var (inventory, close) = GrowTownHeadless();
        using var game = new RunningProgram(
            m_display.Name, Data, ["Brackmoor.Playtest.dll", "open", "BuildGame", "--data", Data, "--config", GameOptions.NoTutorial]);
        XWindow window = default;
        var town = 0.0;
        game.WaitUntil("the warehouse opens", () =>
        {
            if (m_display.Find("Brackmoor") is not { Width: > 100, Height: > 100 } found)
            {
                return false;
            }

            (window, town) = (found, BottomRow(found));
            HoldClick(window, inventory);
            return BottomRow(window) < 0.6 * town;
        });

        for (var turn = 0; turn < 5; turn++)
        {
            var (x, y) = InWindow(window, close);
            m_display.Drive($"mousemove --window %1 {x} {y} click 1 sleep 1.5");
            Assert.True(BottomRow(window) > 0.8 * town, $"A dialog is open after the quick click of turn {turn + 1}.");
            HoldClick(window, inventory);
            game.WaitUntil("the warehouse opens again", () => BottomRow(window) < 0.6 * town);
        }

        game.AssertQuitsCleanly();
    }

    [Fact]
    public void WhatKeepsTheGameFromStartingIsSaidInOneLine()
    {
        File.WriteAllText(Locate("fonts.conf"), $"<fontconfig><cachedir>{Locate("cache")}</cachedir></fontconfig>");
        // One after another, since their boxes would lie one upon another.
        using (var noFont = new RunningProgram(m_display.Name, Data, ("FONTCONFIG_FILE", Locate("fonts.conf"))))
        {
            noFont.AssertRefusesToStart("No Chinese font was found", m_display, BoxClosing.FallbackButton);
        }

        using (var noFolder = new RunningProgram(m_display.Name, Locate("fonts.conf/data")))
        {
            noFolder.AssertRefusesToStart("是一个文件，不是文件夹", m_display, BoxClosing.Enter);
        }

        Directory.CreateDirectory(Locate($"folder/{Prefs.StoreFile}"));
        using (var folderStore = new RunningProgram(m_display.Name, Locate("folder")))
        {
            folderStore.AssertRefusesToStart("是一个文件夹", m_display, BoxClosing.Escape);
        }

        using var noDisplay = new RunningProgram("", Data);
        noDisplay.AssertRefusesToStart("找不到可以打开窗口的显示器");
        Assert.False(Directory.Exists(Data));
    }

    [Fact]
    public void TheMusicFallsAwayWhenTheGameQuitsInsteadOfStoppingDead()
    {
        using (var headless = new HeadlessGame(new GameOptions { DataFolder = Data, Config = GameOptions.NoTutorial }))
        {
            headless.Launch(new TownSave().Lobby(3).Write);
            new Player(headless).Start();
        }

        var device = Locate("device.raw");
        using (var game = new RunningProgram(m_display.Name, Data, DeviceSound.RecordedTo(device)))
        {
            game.WaitUntil("the town's music has played for two seconds", () => DeviceSound.HasPlayedMusicFor(device, 2));
            game.AssertQuitsCleanly();
        }

        DeviceSound.AssertFallsAway(device);
    }

    public void Dispose()
    {
        m_display.Dispose();
        m_folder.Delete(recursive: true);
    }

    /// <summary>Where a player taps from the first start until the lobby stands.</summary>
    private static List<Vector2> RehearseFirstLesson()
    {
        using var rehearsal = new HeadlessGame(new GameOptions { Config = GameOptions.WithTutorial });
        var player = new Player(rehearsal);
        List<Vector2> taps = [];
        rehearsal.Stepped += () => taps.AddRange(Input.WentUp ? [Input.Position] : []);
        player.Start();
        while (App.saveSystem.LobbyLevel == 0)
        {
            player.WaitUntil(App.guideMgr.IsGuiding);
            player.FollowTutorialStep();
        }

        return taps;
    }

    /// <summary>Where a point of the game's screen lies in the window, which shows the screen letterboxed.</summary>
    internal static (int X, int Y) InWindow(XWindow window, Vector2 point)
    {
        var scale = Math.Min(window.Width / (float)Screen.Width, window.Height / (float)Screen.Height);
        var (left, top) = ((window.Width - Screen.Width * scale) / 2, (window.Height - Screen.Height * scale) / 2);
        return ((int)(left + point.X * scale), (int)(top + (Screen.Height - point.Y) * scale));
    }

    /// <summary>A town with a warehouse and orders in the data folder; and where its warehouse button and the warehouse's ✕ are.</summary>
    private (Vector2 Inventory, Vector2 Close) GrowTownHeadless()
    {
        using var grown = new HeadlessGame(new GameOptions { DataFolder = Data, Config = GameOptions.NoTutorial });
        var player = new Player(grown);
        grown.Launch(Towns.Late().Write);
        player.Start();
        var inventory = player.PointOf("InventoryBtn");
        player.Tap("InventoryBtn");
        var close = player.PointOf("WareHousePanel/CloseBtn");
        Assert.Contains("RightPanelRT/NewOrderItemParent/Order_", UIRay.All(close)[^1].ScenePath);
        grown.Quit();
        return (inventory, close);
    }

    private void HoldClick(XWindow window, Vector2 point)
    {
        var (x, y) = InWindow(window, point);
        m_display.Drive($"mousemove --window %1 {x} {y} mousedown 1 sleep 0.15 mouseup 1 sleep 1");
    }

    /// <summary>How bright the HUD's bottom row is, from 0 to 1.</summary>
    private double BottomRow(XWindow window)
    {
        var (left, top) = InWindow(window, new Vector2(60, 230));
        var (right, bottom) = InWindow(window, new Vector2(1020, 20));
        var pixels = m_display.Capture(window.X + left, window.Y + top, right - left, bottom - top).Pixels;
        return pixels.Average(pixel => (pixel.Red + pixel.Green + pixel.Blue) / 765.0);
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
