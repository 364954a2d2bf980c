namespace Brackmoor.Tests;

/// <summary>Clicks on a "+" in the real window under a window manager, which hands the game a copy of each quick click.</summary>
public sealed class ClickCountWindowTests : IDisposable
{
    private readonly VirtualDisplay m_display = new();
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("brackmoor-clicks");

    private string Data => System.IO.Path.Combine(m_folder.FullName, "data");

    /// <summary>
    /// Each material's dialog gets one kind of click on its "+", then 丢弃 throws away what it counted. With the game stopped, both
    /// clicks of the double click wait in the queue together and are read within a fraction of a millisecond of each other; with
    /// the X server stopped as well, the server stamps both clicks, and the window manager's copies, with one millisecond.
    /// </summary>
    [Fact]
    public void APlusCountsEachClickOnceAndBothOfADoubleClickEvenWhenTheGameWasStopped()
    {
        m_display.AddWindowManager();
        (string Material, int Id, string Clicks, Stall Stall, int Counted)[] rows =
        [
            ("石料", 101, "click 1", Stall.None, 1),
            ("铜矿石", 102, "click --repeat 2 --delay 60 1", Stall.None, 2),
            ("煤炭", 103, "click --repeat 2 --delay 60 1", Stall.Game, 2),
            ("铁矿石", 104, "click 1", Stall.Game, 1),
            ("石绒", 105, "click --repeat 2 --delay 60 1", Stall.GameAndDisplay, 2),
            ("银矿石", 106, "click 1", Stall.GameAndDisplay, 1),
        ];
        var town = new WarehouseWindow(m_display, Data, [.. rows.Select(row => (row.Material, row.Id))]);
        var (game, window) = town.Open(Data);
        using (game)
        {
            foreach (var (material, _, clicks, stall, _) in rows)
            {
                town.ClickUntil(game, "the warehouse opens", window, town.Inventory, () => !town.ShowsTown(window));
                town.ClickUntil(game, $"the dialog of {material} opens", window, town.Cells[material], () => town.ShowsDialog(window));

                var (x, y) = WindowTests.InWindow(window, town.Plus);
                using (stall != Stall.None ? WarehouseWindow.Stop(game) : null)
                {
                    if (stall == Stall.GameAndDisplay)
                    {
                        Assert.True(m_display.Drive($"mousemove --window %1 {x} {y}"));
                        m_display.ClickWhileStalled(clicks);
                    }
                    else
                    {
                        Assert.True(m_display.Drive($"mousemove --window %1 {x} {y} {clicks}"));
                    }
                }

                town.HoldClick(window, town.GiveUp);
                game.WaitUntil($"the dialog of {material} closes", () => !town.ShowsDialog(window));
                town.HoldClick(window, town.Close);
                game.WaitUntil("the warehouse closes", () => town.ShowsTown(window));
            }

            game.AssertQuitsCleanly();
        }

        using var after = new HeadlessGame(new GameOptions { DataFolder = Data, Config = GameOptions.NoTutorial });
        after.Launch();
        new Player(after).Start();
        var counted = rows.Select(row => $"{row.Material} {WarehouseWindow.Stock - App.saveSystem.GetMaterialCount(row.Id)}");
        Assert.Equal(string.Join(", ", rows.Select(row => $"{row.Material} {row.Counted}")), string.Join(", ", counted));
    }

    public void Dispose()
    {
        m_display.Dispose();
        m_folder.Delete(recursive: true);
    }

    private enum Stall
    {
        None,
        Game,
        GameAndDisplay,
    }
}
