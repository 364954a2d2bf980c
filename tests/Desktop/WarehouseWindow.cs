using System.Diagnostics;
using SkiaSharp;

namespace Brackmoor.Tests;

/// <summary>A town whose warehouse holds materials, shown in the real window: where its controls are and how they look.</summary>
internal sealed class WarehouseWindow
{
    public const int Stock = 20;

    private const int LookRadius = 12;

    private readonly VirtualDisplay m_display;

    /// <summary>Prepares the town in the data folder headless, and reads where the warehouse's controls lie and how they look.</summary>
    public WarehouseWindow(VirtualDisplay display, string data, (string Name, int Id)[] materials)
    {
        m_display = display;
        using var headless = new HeadlessGame(new GameOptions { DataFolder = data, Config = GameOptions.NoTutorial });
        var save = new TownSave().Lobby().Building(EBuildingType.WareHouse);
        foreach (var (_, id) in materials)
        {
            save = save.Stock(id, Stock);
        }

        headless.Launch(save.Write);
        var player = new Player(headless);
        player.Start();
        (Inventory, TownLook) = (player.PointOf("InventoryBtn"), Look(headless, player.PointOf("InventoryBtn")));
        player.Tap("InventoryBtn");
        Assert.False(Alike(Look(headless, Inventory), TownLook), "The open warehouse leaves its button looking as it did.");
        Cells = materials.ToDictionary(material => material.Name, material => player.PointOf(material.Name));
        Close = player.PointOf("WareHousePanel/CloseBtn");
        player.Tap(Cells[materials[0].Name]);
        (Plus, GiveUp) = (player.PointOf("AddCountBtn"), player.PointOf("GiveUpPartBtn"));
        DialogLook = Look(headless, GiveUp);
        player.Tap("MaterialDetailInfoPanel/CloseBtn");
        Assert.False(Alike(Look(headless, GiveUp), DialogLook), "The warehouse looks as the dialog does where its 丢弃 is.");
        headless.Quit();
    }

    /// <summary>The HUD's 仓库, and how the town looks there while the warehouse is shut.</summary>
    public Vector2 Inventory { get; }

    public SKColor TownLook { get; }

    /// <summary>Each material's cell in the open warehouse.</summary>
    public Dictionary<string, Vector2> Cells { get; }

    public Vector2 Close { get; }

    /// <summary>The material dialog's "+" and 丢弃, and how the dialog looks at its 丢弃.</summary>
    public Vector2 Plus { get; }

    public Vector2 GiveUp { get; }

    public SKColor DialogLook { get; }

    /// <summary>Stops a process until disposed, as a machine that stalls does.</summary>
    public static IDisposable Stop(RunningProgram game)
    {
        Signal("STOP", game.Id);
        return new Resume(game.Id);
    }

    /// <summary>Starts the real game on the town, and waits until its window shows it.</summary>
    public (RunningProgram Game, XWindow Window) Open(string data)
    {
        var game = new RunningProgram(
            m_display.Name, data, ["Brackmoor.Playtest.dll", "open", "BuildGame", "--data", data, "--config", GameOptions.NoTutorial]);
        XWindow window = default;
        game.WaitUntil("the town shows", () => m_display.Find("Brackmoor") is { Width: > 100, Height: > 100 } found
            && Shows(window = found, Inventory, TownLook));
        return (game, window);
    }

    public bool ShowsTown(XWindow window) => Shows(window, Inventory, TownLook);

    public bool ShowsDialog(XWindow window) => Shows(window, GiveUp, DialogLook);

    /// <summary>Presses and releases at a point of the game's screen, held as a finger does.</summary>
    public void HoldClick(XWindow window, Vector2 point, string then = "")
    {
        var (x, y) = WindowTests.InWindow(window, point);
        Assert.True(m_display.Drive($"mousemove --window %1 {x} {y} mousedown 1 sleep 0.15 mouseup 1{then}"));
    }

    /// <summary>Clicks until it is done: a panel takes no click before it has shown, which a loaded machine may delay.</summary>
    public void ClickUntil(RunningProgram game, string what, XWindow window, Vector2 point, Func<bool> done) => game.WaitUntil(what, () =>
    {
        if (!done())
        {
            HoldClick(window, point, " sleep 1");
        }

        return done();
    });

    private static void Signal(string signal, int process)
    {
        using var kill = Process.Start("kill", [$"-{signal}", $"{process}"]);
        kill.WaitForExit();
        Assert.Equal(0, kill.ExitCode);
    }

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

    /// <summary>Whether the window shows at a point of the game's screen what the headless game showed there.</summary>
    private bool Shows(XWindow window, Vector2 point, SKColor look)
    {
        var scale = Math.Min(window.Width / (float)Screen.Width, window.Height / (float)Screen.Height);
        var half = Math.Max(2, (int)(LookRadius * scale));
        var (x, y) = WindowTests.InWindow(window, point);
        return Alike(Mean(m_display.Capture(window.X + x - half, window.Y + y - half, 2 * half, 2 * half)), look);
    }

    private sealed class Resume(int process) : IDisposable
    {
        public void Dispose() => Signal("CONT", process);
    }
}
