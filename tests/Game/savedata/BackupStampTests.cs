using Microsoft.Data.Sqlite;

namespace Brackmoor.Tests;

/// <summary>
/// The renewal replaces only the file that it last judged, kept aside or wrote in the backup's place: any other file found there,
/// however like it in length and times, or put there while the renewal makes its copy, is judged first and kept, and a keep of its own
/// is never taken for a swap.
/// </summary>
public sealed class BackupStampTests : GameTest
{
    private const int Coins = 4321;
    private const string FalseSwap = "The backup was replaced while it was being renewed";

    private string Backup => Path(Prefs.BackupFile);

    private string[] KeptAside => [.. Prefs.KeptCopies(Game.DataFolder)];

    [Theory]
    [InlineData("written into the backup's file")]
    [InlineData("moved into the backup's place")]
    public void AnotherTownOfTheSameLengthWithTheBackupsTimesSetBackIsKept(string how)
    {
        StartAndRenew();
        var laid = AnotherState(Backup, "laid.db", coins: 9999, writes: 100_000);
        Assert.Equal(new FileInfo(Backup).Length, new FileInfo(laid).Length);

        // What `touch -r` does after the swap: the times of the file that was there, to the nanosecond, set on the one that is there now.
        var (written, read) = (File.GetLastWriteTimeUtc(Backup), File.GetLastAccessTimeUtc(Backup));
        var times = Path("times");
        File.WriteAllText(times, "");
        Touch(Backup, times);
        AfterTheBackupsOwnStamp();
        if (how == "written into the backup's file")
        {
            using var from = File.OpenRead(laid);
            using var into = new FileStream(Backup, FileMode.Open, FileAccess.Write);
            from.CopyTo(into);
        }
        else
        {
            File.Copy(laid, Backup + ".moving");
            File.Move(Backup + ".moving", Backup, overwrite: true);
        }

        if (OperatingSystem.IsWindows())
        {
            File.SetLastWriteTimeUtc(Backup, written);
            File.SetLastAccessTimeUtc(Backup, read);
        }
        else
        {
            Touch(times, Backup);
        }

        App.saveSystem.AddCoin(1);
        Game.FastForward(SaveGuard.RenewalSeconds + 1);

        Assert.Equal(File.ReadAllBytes(laid), File.ReadAllBytes(Assert.Single(KeptAside)));
        Assert.Equal(Coins + 2, StoreFiles.Coins(Backup));

        // Keeping it aside moved it from under the renewal, which is no swap: nothing is judged again, and no try is spent.
        Assert.DoesNotContain(Game.LogLines, line => line.Contains(FalseSwap));
    }

    [Fact]
    public void AFileSwappedInWhileTheRenewalKeepsTheOneBeforeIsJudgedAndKeptToo()
    {
        StartAndRenew();
        var first = AnotherState(Backup, "first.db", coins: 9999, writes: 100_000);
        var second = AnotherState(Backup, "second.db", coins: 8888, writes: 200_000);
        File.Copy(first, Backup, overwrite: true);

        // A sync puts another file in the backup's place just after the renewal has moved the one that it found there aside.
        var isArmed = true;
        Log.MessageReceived += (message, _, _) =>
        {
            if (isArmed && message.StartsWith(Prefs.BackupFile) && message.Contains(" is kept as "))
            {
                isArmed = false;
                File.Copy(second, Backup);
            }
        };
        App.saveSystem.AddCoin(1);
        Game.FastForward(SaveGuard.RenewalSeconds + 1);

        Assert.False(isArmed);
        Assert.Equal(
            new[] { first, second }.Select(File.ReadAllBytes).Select(Convert.ToHexString).Order(),
            KeptAside.Select(File.ReadAllBytes).Select(Convert.ToHexString).Order());
        Assert.Equal(Coins + 2, StoreFiles.Coins(Backup));
        Assert.Single(Game.LogLines, line => line.Contains(FalseSwap));
    }

    /// <summary>Starts a town, and lets a renewal write the backup, which the game then trusts.</summary>
    private void StartAndRenew()
    {
        Start(new TownSave().Lobby().Miners(1).Coins(Coins));
        App.saveSystem.AddCoin(1);
        Game.FastForward(SaveGuard.RenewalSeconds + 1);
        Assert.Equal(Coins + 1, StoreFiles.Coins(Backup));
    }

    /// <summary>A copy of a store with other coins and many more writes, changed in place so that its length stays the same.</summary>
    private string AnotherState(string of, string name, int coins, long writes)
    {
        var copy = Path(name);
        File.Copy(of, copy);
        using var connection = new SqliteConnection($"Data Source={copy};Pooling=false");
        connection.Open();
        using var change = connection.CreateCommand();
        change.CommandText = "UPDATE prefs SET value = replace(value, $was, $now) WHERE key = $key; UPDATE writes SET count = $writes";
        change.Parameters.AddWithValue("$was", $"\"coinCount\":{StoreFiles.Coins(of)},");
        change.Parameters.AddWithValue("$now", $"\"coinCount\":{coins},");
        change.Parameters.AddWithValue("$key", SaveDataToolLocal.dataKey);
        change.Parameters.AddWithValue("$writes", writes);
        Assert.Equal(2, change.ExecuteNonQuery());
        connection.Close();
        Assert.Equal(coins, StoreFiles.Coins(copy));
        return copy;
    }

    /// <summary>
    /// Waits until the system stamps a new file later than the backup's last write by a whole tick of its clock, which a player's swap
    /// always is, and which a busy machine only makes sooner.
    /// </summary>
    private void AfterTheBackupsOwnStamp()
    {
        var (probe, last) = (Path("probe"), File.GetLastWriteTimeUtc(Backup));
        for (var ticks = 0; ticks < 2;)
        {
            File.WriteAllText(probe, "");
            if (File.GetLastWriteTimeUtc(probe) is var now && now > last)
            {
                (last, ticks) = (now, ticks + 1);
            }
        }

        File.Delete(probe);
    }

    /// <summary>Sets the times of one file on another as `touch -r` does, to the nanosecond, where the system has it.</summary>
    private static void Touch(string from, string to)
    {
        if (!OperatingSystem.IsWindows())
        {
            using var touch = System.Diagnostics.Process.Start("touch", ["-r", from, to]);
            touch.WaitForExit();
            Assert.Equal(0, touch.ExitCode);
        }
    }

    private string Path(string name) => System.IO.Path.Combine(Game.DataFolder, name);
}
