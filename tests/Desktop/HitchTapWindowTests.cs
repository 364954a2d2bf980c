namespace Brackmoor.Tests;

/// <summary>Taps that wait in the real window's queue while the game is stalled, and are read only when it goes on.</summary>
public sealed class HitchTapWindowTests : IDisposable
{
    private const int Tries = 5;

    private readonly VirtualDisplay m_display = new();
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("brackmoor-hitch");

    private string Data => System.IO.Path.Combine(m_folder.FullName, "data");

    /// <summary>
    /// With the game stopped, the player taps 仓库 and, a moment later, where the warehouse's first material will be: the town
    /// still shows, so the second tap lands on the town. When the game goes on, the warehouse opens and nothing else does.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("matchbox-window-manager")]
    [InlineData("openbox")]
    public void ATapWhereAPanelWillBeWhileTheGameIsStoppedOpensNothingThere(string manager)
    {
        if (manager != "")
        {
            m_display.AddWindowManager(manager);
        }

        (string Name, int Id)[] materials = [("石料", 101), ("铜矿石", 102)];
        var town = new WarehouseWindow(m_display, Data, materials);
        var (game, window) = town.Open(Data);
        using (game)
        {
            for (var i = 0; i < Tries; i++)
            {
                var (inventory, cell) = (WindowTests.InWindow(window, town.Inventory), WindowTests.InWindow(window, town.Cells["石料"]));
                using (WarehouseWindow.Stop(game))
                {
                    Assert.True(m_display.Drive(
                        $"mousemove --window %1 {inventory.X} {inventory.Y} click 1 sleep 0.1 mousemove --window %1 {cell.X} {cell.Y} click 1"));
                }

                game.WaitUntil("the warehouse opens", () => !town.ShowsTown(window));

                // A dialog that the second tap opened would stand over the warehouse, and keep it from closing.
                town.ClickUntil(game, "the warehouse closes", window, town.Close, () =>
                {
                    Assert.False(town.ShowsDialog(window), $"Try {i + 1}: the tap on the town opened the dialog of what came up under it.");
                    return town.ShowsTown(window);
                });
            }

            game.AssertQuitsCleanly();
        }

        using var after = new HeadlessGame(new GameOptions { DataFolder = Data, Config = GameOptions.NoTutorial });
        after.Launch();
        new Player(after).Start();
        Assert.All(materials, material => Assert.Equal(WarehouseWindow.Stock, App.saveSystem.GetMaterialCount(material.Id)));
    }

    public void Dispose()
    {
        m_display.Dispose();
        m_folder.Delete(recursive: true);
    }
}
