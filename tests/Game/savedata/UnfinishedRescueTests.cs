namespace Brackmoor.Tests;

/// <summary>
/// A rescue that cannot be put in place at the start leaves the store as it was, is written as soon as it can be, at the latest at
/// the quit, and while it waits says truly what stands in its way.
/// </summary>
public sealed class UnfinishedRescueTests : GameTest
{
    private const int Coins = 4321;
    private const string Damage = "no store at all";

    private string Store => System.IO.Path.Combine(Game.DataFolder, Prefs.StoreFile);

    // A folder where the store's journal index goes: nothing of the game made it, so nothing of the game may remove it, and the
    // backup cannot take the store's place while it is there.
    private string Obstacle => Store + "-shm";

    private string[] KeptAside => [.. Prefs.KeptCopies(Game.DataFolder)];

    public UnfinishedRescueTests()
    {
        ExpectError("The store could not be replaced, so nothing is saved");
    }

    [Fact]
    public void TheDamagedStoreStaysInItsPlaceUntilTheRescueIsWrittenAndTheQuitWritesIt()
    {
        StartOverADamagedStore();

        // Nothing on disk has changed: the store that could not be replaced is back in its place, and no copy of it is kept. The
        // player reads what stands in the way.
        Assert.True(Player.Sees($"「{Obstacle}」是一个文件夹，不是文件"), string.Join('\n', Player.Texts));
        Assert.Equal(Coins, App.saveSystem.GetCoin());
        Assert.Equal(Damage, File.ReadAllText(Store));
        Assert.Empty(KeptAside);

        // The player takes the folder away and quits at once, before the rescue is tried again in play: the quit writes it.
        Directory.Delete(Obstacle);
        App.saveSystem.AddCoin(1);
        Game.Quit();

        Assert.Equal(Coins + 1, StoreFiles.Coins(Store));
        Assert.Equal(Damage, File.ReadAllText(Assert.Single(KeptAside)));
    }

    [Fact]
    public void ADataFolderDeletedWhileTheRescueWaitsIsSaidToBeGone()
    {
        StartOverADamagedStore();

        Directory.Delete(Game.DataFolder, recursive: true);

        Player.WaitFor($"文件夹「{Game.DataFolder}」不见了", seconds: 60);
    }

    private void StartOverADamagedStore()
    {
        Start(new TownSave().Coins(Coins));
        Game.Quit();
        File.WriteAllText(Store, Damage);
        File.Delete(Store + "-wal");
        Directory.CreateDirectory(Obstacle);
        Player.Start();
    }
}
