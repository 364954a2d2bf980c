namespace Brackmoor.Tests;

/// <summary>A window that another program destroys ends the game as a quit does, with or without a window manager.</summary>
public sealed class WindowLossTests : IDisposable
{
    private readonly VirtualDisplay m_display = new();
    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("brackmoor-window-loss");

    private string Data => Locate("data");

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AWindowDestroyedFromOutsideSavesFadesAndEndsWithSuccess(bool windowManager)
    {
        if (windowManager)
        {
            m_display.AddWindowManager();
        }

        using (var headless = new HeadlessGame(new GameOptions { DataFolder = Data, Config = GameOptions.NoTutorial }))
        {
            headless.Launch(new TownSave().Lobby(3).Write);
            new Player(headless).Start();
        }

        var (device, destroying, backup) = (Locate("device.raw"), Locate("destroying"), Locate($"data/{Prefs.BackupFile}"));
        var headlessBackup = File.GetLastWriteTimeUtc(backup);
        string errors;
        using (var game = new RunningProgram(m_display.Name, Data, DeviceSound.RecordedTo(device)))
        {
            // The town is open once it has renewed the backup; from then on a quit renews it again.
            game.WaitUntil("the town opens and its music has played for two seconds",
                () => File.GetLastWriteTimeUtc(backup) != headlessBackup && DeviceSound.HasPlayedMusicFor(device, 2));

            // The file's time marks the moment, by the same clock as the backup's.
            File.WriteAllText(destroying, "");
            Assert.True(m_display.Drive("windowclose %1"));
            errors = game.AssertEndsCleanly();
        }

        Assert.DoesNotContain("X Error", errors);
        DeviceSound.AssertFallsAway(device);

        // The store was closed, which empties its journal into it, and the quit renewed the backup from the last save.
        Assert.False(File.Exists(Locate($"data/{Prefs.StoreFile}-wal")), "The store's journal was left behind.");
        Assert.True(File.GetLastWriteTimeUtc(backup) > File.GetLastWriteTimeUtc(destroying),
            "The quit did not renew the backup.");
        var log = File.ReadAllText(Locate("data/logs/game.log"));
        Assert.Contains("destroyed by another program", log);
        Assert.DoesNotMatch(@"\[(Error|Exception)\]", log);
        using var host = new GameHost(new HostOptions { DataFolder = Data });
        var saved = Prefs.GetString(SaveDataToolLocal.dataKey);
        Assert.NotEqual("", saved);
        Assert.Equal(saved, Prefs.GetBackupString(SaveDataToolLocal.dataKey));
    }

    public void Dispose()
    {
        m_display.Dispose();
        m_folder.Delete(recursive: true);
    }

    private string Locate(string name) => System.IO.Path.Combine(m_folder.FullName, name);
}
