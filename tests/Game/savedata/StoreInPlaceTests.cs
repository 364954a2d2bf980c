namespace Brackmoor.Tests;

/// <summary>The store and the lock file come back within a second or two of play when deleted, also in a town where nothing happens.</summary>
public sealed class StoreInPlaceTests : GameTest
{
    /// <summary>What the game promises: a deleted store is written again within this much play.</summary>
    private const double Promised = 2;

    private string Store => System.IO.Path.Combine(Game.DataFolder, Prefs.StoreFile);

    private string Lock => System.IO.Path.Combine(Game.DataFolder, StoreGate.FileName);

    [Theory]
    [InlineData("the store")]
    [InlineData("the data folder")]
    [InlineData("the store, and a pipe put in its place")]
    public void WhatIsDeletedInAnIdleTownIsWrittenAgainWithinTwoSecondsOfPlay(string deleted)
    {
        Start(new TownSave().Coins(4321));
        Game.FastForward(5);
        if (deleted.StartsWith("the store"))
        {
            File.Delete(Store);
        }
        else
        {
            Directory.Delete(Game.DataFolder, recursive: true);
        }

        if (deleted.EndsWith("a pipe put in its place"))
        {
            // A pipe holds nothing of the town, which is written in its place; nothing opens it.
            OddFiles.MakePipe(Store);
        }

        // Nothing is touched: no change of the town's asks for a commit.
        Player.WaitUntil(() => File.Exists(Store) && Player.Sees($"存档「{Store}」不见了，已按现在的小镇重新写下，进度照常保存"), Promised);
        Assert.True(IsHeldByTheGame(), "The lock file is not held again.");
        Game.Quit();
        Assert.Equal(4321, StoreFiles.Coins(Store));
    }

    /// <summary>
    /// A copy started while the lock file is gone meets the store's own lock, which says a game is playing on it, and touches nothing
    /// of the game's; the game then holds the lock file that is there, also the one that the copy made, so that the next copy is turned
    /// away at the lock.
    /// </summary>
    [Fact]
    public void ACopyStartedAfterTheLockFileWasDeletedIsToldTheGameIsRunningAndTheGameHoldsTheFolderAgain()
    {
        Start(new TownSave().Coins(4321));
        File.Delete(Lock);

        // As the game leaves it while it writes the backup anew.
        var renewing = System.IO.Path.Combine(Game.DataFolder, Prefs.BackupFile + ".tmp");
        File.WriteAllText(renewing, "half a copy");

        using (var copy = TwoCopiesTests.Copy(Game.DataFolder))
        {
            Assert.True(copy.WaitForExit(TimeSpan.FromMinutes(1)), "The copy plays beside the game.");
            var said = copy.StandardError.ReadToEnd();
            Assert.Equal(1, copy.ExitCode);
            Assert.Contains($"Brackmoor 已经在运行，正用着文件夹「{Game.DataFolder}」里的存档。", said);
            Assert.DoesNotContain("SQLite", said);
        }

        Assert.True(File.Exists(renewing), "The copy that was turned away removed what the game was writing.");

        Game.FastForward(Promised);
        Assert.True(IsHeldByTheGame(), "The lock file that the copy made is held by nobody.");
        App.saveSystem.AddCoin(1);
        Game.Quit();
        Assert.Equal(4322, StoreFiles.Coins(Store));
    }

    [Fact]
    public void ADeletedLockFileIsHeldAgainWithinTwoSecondsOfPlay()
    {
        Start(new TownSave().Coins(4321));
        File.Delete(Lock);

        Player.WaitUntil(IsHeldByTheGame, Promised);
    }

    /// <summary>Whether this process, as a second copy would, is refused the lock file; it makes the file if it has gone.</summary>
    private bool IsHeldByTheGame()
    {
        using var gate = StoreGate.TryTake(Game.DataFolder);
        return gate is null;
    }
}
