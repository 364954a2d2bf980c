using System.Diagnostics;
using SkiaSharp;

namespace Brackmoor.Tests;

/// <summary>Clicks on a "+" in the real window under a window manager, which hands the game a copy of each quick click.</summary>
public sealed class ClickCountWindowTests : IDisposable
{
    private const int Stock = 20;

    private readonly VirtualDisplay m_display = new();
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("brackmoor-clicks");

    private string Data => System.IO.Path.Combine(m_folder.FullName, "data");

    /// <summary>
    /// Each material's dialog gets one kind of click on its "+", then 丢弃 throws away what it counted. With the game stopped, both
    /// clicks of the double click wait in the queue together and are read within a fraction of a millisecond of each other.
    /// </summary>
    [Fact]
    public void APlusCountsEachClickOnceAndBothOfADoubleClickEvenWhenTheGameWasStopped()
    {
        m_display.AddWindowManager();
        (string Material, int Id, string Clicks, bool Stopped, int Counted)[] rows =
        [
            ("石料", 101, "click 1", false, 1),
            ("铜矿石", 102, "click --repeat 2 --delay 60 1", false, 2),
            ("煤炭", 103, "click --repeat 2 --delay 60 1", true, 2),
            ("铁矿石", 104, "click 1", true, 1),
        ];
        var town = PrepareTown([.. rows.Select(row => row.Material)], [.. rows.Select(row => row.Id)]);
        using var game = new RunningProgram(
            m_display.Name, Data, ["Brackmoor.Playtest.dll", "open", "BuildGame", "--data", Data, "--config", GameOptions.NoTutorial]);
        XWindow window = default;
        game.WaitUntil("the town shows", () => m_display.Find("Brackmoor") is { Width: > 100, Height: > 100 } found
            && Shows(window = found, town.Inventory, town.TownLook));

        foreach (var (material, _, clicks, stopped, _) in rows)
        {
            ClickUntil(game, "the warehouse opens", window, town.Inventory, () => !Shows(window, town.Inventory, town.TownLook));
            ClickUntil(game, $"the dialog of {material} opens", window, town.Cells[material], () => Shows(window, town.GiveUp, town.DialogLook));

            var (x, y) = WindowTests.InWindow(window, town.Plus);
            using (stopped ? Stop(game) : null)
            {
                Assert.True(m_display.Drive($"mousemove --window %1 {x} {y} {clicks}"));
            }

            HoldClick(window, town.GiveUp);
            game.WaitUntil($"the dialog of {material} closes", () => !Shows(window, town.GiveUp, town.DialogLook));
            HoldClick(window, town.Close);
            game.WaitUntil("the warehouse closes", () => Shows(window, town.Inventory, town.TownLook));
        }

        game.AssertQuitsCleanly();
        using var after = new HeadlessGame(new GameOptions { DataFolder = Data, Config = GameOptions.NoTutorial });
        after.Launch();
        new Player(after).Start();
        var counted = rows.Select(row => $"{row.Material} {Stock - App.saveSystem.GetMaterialCount(row.Id)}");
        Assert.Equal(string.Join(", ", rows.Select(row => $"{row.Material} {row.Counted}")), string.Join(", ", counted));
    }

    public void Dispose()
    {
        m_display.Dispose();
        m_folder.Delete(recursive: true);
    }

    /// <summary>Stops the game's process until disposed, as a machine that stalls does.</summary>
    private static IDisposable Stop(RunningProgram game)
    {
        Signal("STOP", game.Id);
        return new Resume(game.Id);
    }

    private static void Signal(string signal, int process)
    {
        using var kill = Process.Start("kill", [$"-{signal}", $"{process}"]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>A town with a warehouse of each material; where its controls are, and how they look with and without the dialog.</summary>
    private Town PrepareTown(string[] materials, int[] ids)
    {
        using var headless = new HeadlessGame(new GameOptions { DataFolder = Data, Config = GameOptions.NoTutorial });
        var save = new TownSave().Lobby().Building(EBuildingType.WareHouse);
        foreach (var id in ids)
        {
            save = save.Stock(id, Stock);
        }

        headless.Launch(save.Write);
        var player = new Player(headless);
        player.Start();
        var (inventory, townLook) = (player.PointOf("InventoryBtn"), Look(headless, player.PointOf("InventoryBtn")));
        player.Tap("InventoryBtn");
        Assert.False(Alike(Look(headless, inventory), townLook), "The open warehouse leaves its button looking as it did.");
        var cells = materials.ToDictionary(material => material, material => player.PointOf(material));
        var close = player.PointOf("WareHousePanel/CloseBtn");
        player.Tap(materials[0]);
        var (plus, giveUp) = (player.PointOf("AddCountBtn"), player.PointOf("GiveUpPartBtn"));
        var dialogLook = Look(headless, giveUp);
        player.Tap("MaterialDetailInfoPanel/CloseBtn");
        Assert.False(Alike(Look(headless, giveUp), dialogLook), "The warehouse looks as the dialog does where its 丢弃 is.");
        headless.Quit();
        return new Town(inventory, townLook, cells, close, plus, giveUp, dialogLook);
    }

    /// <summary>Whether the window shows at a point of the game's screen what the headless game showed there.</summary>
    private bool Shows(XWindow window, Vector2 point, SKColor look)
    {
        var scale = Math.Min(window.Width / (float)Screen.Width, window.Height / (float)Screen.Height);
        var half = Math.Max(2, (int)(LookRadius * scale));
        var (x, y) = WindowTests.InWindow(window, point);
        return Alike(Mean(m_display.Capture(window.X + x - half, window.Y + y - half, 2 * half, 2 * half)), look);
    }

    private const int LookRadius = 12;

    private static SKColor Look(HeadlessGame game, Vector2 point)
    {
        using var shot = Screenshot.Render(game.Host.Draw(), 1);
        using var box = new SKBitmap(2 * LookRadius, 2 * LookRadius);
        var (x, y) = ((int)point.X - LookRadius, Screen.Height - (int)point.Y - LookRadius);
        Assert.True(shot.ExtractSubset(box, new SKRectI(x, y, x + 2 * LookRadius, y + 2 * LookRadius)));
        return Mean(box);
    }

    private static SKColor Mean(SKBitmap box)
    {
        var pixels = box.Pixels;
        return new SKColor(
            (byte)pixels.Average(pixel => pixel.Red), (byte)pixels.Average(pixel => pixel.Green), (byte)pixels.Average(pixel => pixel.Blue));
    }

    private static bool Alike(SKColor one, SKColor other) =>
        Math.Abs(one.Red - other.Red) + Math.Abs(one.Green - other.Green) + Math.Abs(one.Blue - other.Blue) < 40;

    private void HoldClick(XWindow window, Vector2 point, string then = "")
    {
        var (x, y) = WindowTests.InWindow(window, point);
        Assert.True(m_display.Drive($"mousemove --window %1 {x} {y} mousedown 1 sleep 0.15 mouseup 1{then}"));
    }

    /// <summary>Clicks until it is done: a panel takes no click before it has shown, which a loaded machine may delay.</summary>
    private void ClickUntil(RunningProgram game, string what, XWindow window, Vector2 point, Func<bool> done) => game.WaitUntil(what, () =>
    {
        if (!done())
        {
            HoldClick(window, point, " sleep 1");
        }

        return done();
    });

    private sealed record Town(
        Vector2 Inventory, SKColor TownLook, Dictionary<string, Vector2> Cells, Vector2 Close, Vector2 Plus, Vector2 GiveUp, SKColor DialogLook);

    private sealed class Resume(int process) : IDisposable
    {
        public void Dispose() => Signal("CONT", process);
    }
}
