namespace Brackmoor.Tests;

public abstract partial class GameTest
{
    /// <summary>
    /// Starts on a town whose store was damaged while the backup is sound, on a disk too full for the rescue to be written: the town
    /// plays from the backup in memory, and nothing is saved until there is room.
    /// </summary>
    private protected void StartOnARescueThatAFullDiskHoldsBack(SmallDisk disk, int coins)
    {
        var store = System.IO.Path.Combine(Game.DataFolder, Prefs.StoreFile);
        disk.Mount();
        Start(new TownSave().Coins(coins));
        Game.Quit();
        ExpectError("The store could not be replaced, so nothing is saved: 磁盘已满");
        File.WriteAllText(store, "no store at all");
        File.Delete(store + "-wal");
        disk.Fill();

        Game.Launch();
        Player.StartUntil(() => Player.Sees("存档已损坏，已改用备份。磁盘已满"));
    }
}
