namespace Brackmoor.Tests;

public sealed class PrefsTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("brackmoor-prefs").FullName;

    private string Store => System.IO.Path.Combine(m_folder, Prefs.StoreFile);

    private string Backup => System.IO.Path.Combine(m_folder, Prefs.BackupFile);

    /// <summary>A judge of copies that hold a count of coins: none is no town, below nothing is at odds with itself, a text is damage.</summary>
    internal static Verdict Coins(IReadOnlyDictionary<string, object> values) => values.GetValueOrDefault("coins") switch
    {
        null => new Verdict(Grade.Empty),
        long coins when coins < 0 => new Verdict(Grade.Contradicting, "below nothing"),
        long => Verdict.Sound,
        _ => new Verdict(Grade.Damaged, "not a count"),
    };

    private static void Renew()
    {
        Assert.True(Prefs.RenewBackup());
        Prefs.WaitForRenewal();
        Assert.True(Prefs.TakeRenewal()?.IsRenewed);
    }

    public void Dispose()
    {
        Statics.Reset();
        Directory.Delete(m_folder, recursive: true);
    }

    [Fact]
    public void ValuesAndDeletionsSurviveARestart()
    {
        Prefs.Open(m_folder);
        Prefs.SetString("text", "矿镇 '; DROP TABLE prefs");
        Prefs.SetString("digits", "007");
        Prefs.SetInt("int", int.MinValue);
        Prefs.SetFloat("float", 0.1f);
        Prefs.SetInt("gone", 1);
        Prefs.Commit();
        Prefs.DeleteKey("gone");

        Prefs.Open(m_folder);

        Assert.Equal("矿镇 '; DROP TABLE prefs", Prefs.GetString("text"));
        Assert.Equal("007", Prefs.GetString("digits"));
        Assert.Equal(int.MinValue, Prefs.GetInt("int"));
        Assert.Equal(0.1f, Prefs.GetFloat("float"));
        Assert.False(Prefs.HasKey("gone"));
        Assert.Equal(5, Prefs.GetInt("text", 5));
    }

    [Theory]
    [InlineData("")]
    [InlineData("this is no database, and it is long enough to be taken for a header")]
    public void ADamagedStoreIsKeptAsideOnceAndTheBackupUsed(string damage)
    {
        Prefs.Open(m_folder, Coins);
        Prefs.SetInt("coins", 800);
        Renew();
        Prefs.SetInt("coins", 900);
        Prefs.Close();

        // The same damage twice, as a rescue cut short by a kill and made again meets it.
        for (var time = 0; time < 2; time++)
        {
            File.WriteAllText(Store, damage);
            File.Delete(Store + "-wal");
            Prefs.Open(m_folder, Coins);
            Assert.Equal(800, Prefs.GetInt("coins"));
            Prefs.Close();
        }

        // A file cut to nothing holds nothing to keep.
        string[] kept = damage.Length == 0 ? [] : [damage];
        Assert.Equal(kept, Directory.GetFiles(m_folder, "prefs.damaged-*.db").Select(File.ReadAllText));
        Assert.Empty(Directory.GetFiles(m_folder, "*.tmp"));
        Prefs.Open(m_folder, Coins);
        Assert.Equal(800, Prefs.GetInt("coins"));
    }

    [Fact]
    public void AStoreThatHasLostWritesOfItsBackupIsKeptAsideAndTheBackupTakesItsPlaceWhateverTheClockSays()
    {
        Prefs.Open(m_folder, Coins);
        Prefs.SetInt("coins", 1);
        Renew();
        Prefs.Close();
        var older = System.IO.Path.Combine(m_folder, "older");
        File.Copy(Store, older);
        Prefs.Open(m_folder, Coins);
        Prefs.SetInt("coins", 2);
        Renew();
        Prefs.Close();

        // A copy of the store from before, such as a sync or a lost journal brings back, on a clock that is set back as well.
        File.Copy(older, Store, overwrite: true);
        File.SetLastWriteTime(System.IO.Path.Combine(m_folder, Prefs.BackupFile), new DateTime(2001, 1, 1));
        for (var start = 0; start < 2; start++)
        {
            Prefs.Open(m_folder, Coins);
            Assert.Equal(2, Prefs.GetInt("coins"));
            Assert.True(Prefs.KeptAside is { From: Source.Backup, IsBehind: true });
            Prefs.Close();
        }

        // Not damaged, only older, and named so.
        var copy = Assert.Single(Prefs.KeptCopies(m_folder));
        Assert.StartsWith("prefs.older-", System.IO.Path.GetFileName(copy));
        Assert.Equal(1, CoinsIn(copy));
        Prefs.Open(m_folder, Coins);
        Assert.Equal(System.IO.Path.GetFileName(copy), Prefs.KeptAside?.StoreCopy);
        Prefs.ForgetRescue();
        Prefs.Open(m_folder, Coins);
        Assert.Null(Prefs.KeptAside);
        Assert.Equal(2, Prefs.GetInt("coins"));
    }

    [Fact]
    public void AJournalLostAfterAKillReachesBackNoFurtherThanTheLastRenewalOfTheBackup()
    {
        Prefs.Open(m_folder, Coins);
        Prefs.SetInt("coins", 1);
        Prefs.Commit();
        Prefs.SetInt("coins", 2);
        Renew();
        Assert.Equal(0, new FileInfo(Store + "-wal").Length);
        Prefs.SetInt("coins", 3);
        Prefs.Commit();

        // What a kill leaves on disk, and then without its journal.
        File.Copy(Store, Store + ".killed");
        Prefs.Close();
        File.Move(Store + ".killed", Store, overwrite: true);
        File.Delete(Store + "-wal");

        Prefs.Open(m_folder, Coins);
        Assert.Equal(2, Prefs.GetInt("coins"));
        Assert.Null(Prefs.KeptAside);
    }

    [Fact]
    public void TheBackupThatTakesTheStoresPlaceBringsAllItsKeysAndNoneOfTheStores()
    {
        Prefs.Open(m_folder, Coins);
        Prefs.SetInt("coins", 5);
        Renew();
        Prefs.SetString("coins", "damaged");
        Prefs.SetInt("tutorialStep", 3);
        Prefs.Close();

        Prefs.Open(m_folder, Coins);

        Assert.Equal(5, Prefs.GetInt("coins"));
        Assert.False(Prefs.HasKey("tutorialStep"));
    }

    /// <summary>
    /// The renewals on their worker as a player's game runs them. The first of each round ends while the frames commit, so that its
    /// checkpoint meets their writes; the second is held in its judge until the close waits for it, so that a close that does not wait
    /// finds its copy of the backup unmade, whatever the timing.
    /// </summary>
    [Fact]
    public void EveryRenewalOnItsWorkerEndsWholeBeforeTheStoreCloses()
    {
        var (frames, commits, stage) = (Thread.CurrentThread, 0, "open");
        Verdict HeldUntilItsStage(IReadOnlyDictionary<string, object> values)
        {
            SpinWait.SpinUntil(() => Thread.CurrentThread == frames || Volatile.Read(ref stage) switch
            {
                "renewing" => Volatile.Read(ref commits) >= 20,
                "closing" => frames.ThreadState.HasFlag(ThreadState.WaitSleepJoin),
                _ => true,
            });
            return Coins(values);
        }

        // A journal that could not be emptied, or a renewal that failed, is said in the log.
        var faults = new List<string>();
        Log.MessageReceived += (message, _, type) => faults.AddRange(type == LogType.Log ? [] : [message]);
        for (var round = 1; round <= 25; round++)
        {
            Prefs.Open(m_folder, HeldUntilItsStage);
            Assert.Equal(round - 1, Prefs.GetInt("coins"));
            Prefs.SetInt("coins", round);
            Volatile.Write(ref commits, 0);
            Volatile.Write(ref stage, "renewing");
            Assert.True(Prefs.RenewBackup());
            Renewal? renewal;
            while ((renewal = Prefs.TakeRenewal()) is null)
            {
                Prefs.SetInt("commit", Interlocked.Increment(ref commits));
                Prefs.Commit();
            }

            Assert.True(renewal.IsRenewed, renewal.Fault);

            Prefs.SetInt("commit", -round);
            Volatile.Write(ref stage, "closing");
            Assert.True(Prefs.RenewBackup());
            try
            {
                Prefs.Close();
                Assert.Equal<(long?, long?)>((round, -round), (ValueIn(Backup, "coins"), ValueIn(Backup, "commit")));
                Assert.Empty(Directory.GetFiles(m_folder, "*.tmp"));
            }
            finally
            {
                Volatile.Write(ref stage, "closed");
                Prefs.WaitForRenewal();
            }

            Log.Flush();
            Assert.Empty(faults);
        }

        Prefs.Open(m_folder, Coins);
        Assert.Equal((25, -25), (Prefs.GetInt("coins"), Prefs.GetInt("commit")));
        Assert.Empty(Prefs.KeptCopies(m_folder));
    }

    /// <summary>
    /// A copy of the backup from before is put back while the game runs, and while the renewal judges it, another town takes its place:
    /// the renewal does not put its copy over a file that it has not judged, but judges that one too and keeps it.
    /// </summary>
    [Fact]
    public void AFileThatTakesTheBackupsPlaceWhileARenewalJudgesItIsJudgedInTurnAndKept()
    {
        var (earlier, further) = (System.IO.Path.Combine(m_folder, "earlier"), System.IO.Path.Combine(m_folder, "further"));
        var isArmed = false;
        Verdict SwapsWhileJudgingTheEarlierCopy(IReadOnlyDictionary<string, object> values)
        {
            if (isArmed && values.GetValueOrDefault("coins") is 1L)
            {
                isArmed = false;
                File.Copy(further, Backup, overwrite: true);
            }

            return Coins(values);
        }

        Prefs.Open(m_folder, SwapsWhileJudgingTheEarlierCopy);
        Prefs.SetInt("coins", 1);
        Renew();
        File.Copy(Backup, earlier);
        File.Copy(Backup, further);
        using (var town = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={further};Pooling=false"))
        {
            town.Open();
            using var change = town.CreateCommand();
            change.CommandText = "UPDATE prefs SET value = 9999 WHERE key = 'coins'; UPDATE writes SET count = 100000";
            change.ExecuteNonQuery();
        }

        Prefs.SetInt("coins", 2);
        Renew();
        File.Copy(earlier, Backup, overwrite: true);
        Prefs.SetInt("coins", 3);
        isArmed = true;
        Renew();

        Assert.False(isArmed);
        Assert.Equal(3, CoinsIn(Backup));
        Assert.Equal(9999, CoinsIn(Assert.Single(Directory.GetFiles(m_folder, "prefs.other-*.db"))));
    }

    [Fact]
    public void ALockedStoreIsASecondCopyAndNotDamage()
    {
        Prefs.Open(m_folder);
        Prefs.Close();
        using var otherGame = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Store};Pooling=false");
        otherGame.Open();
        using var takeLock = otherGame.CreateCommand();
        takeLock.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; COMMIT;";
        takeLock.ExecuteNonQuery();

        // The folder stands apart from the sentence, which it would otherwise run into wherever its name has spaces or Chinese.
        Assert.Contains($"已经在运行，正用着文件夹「{m_folder}」里的存档。", Assert.Throws<StartupException>(() => Prefs.Open(m_folder)).Message);
        Assert.Empty(Directory.GetFiles(m_folder, "prefs.damaged-*"));
    }

    [Fact]
    public void AStoreThatIsAFolderIsSaidToBeOneAndLeftAlone()
    {
        File.WriteAllText(System.IO.Path.Combine(Directory.CreateDirectory(Store).FullName, "kept.txt"), "the player's");

        var message = Assert.Throws<StartupException>(() => Prefs.Open(m_folder)).Message;

        Assert.Contains($"「{Store}」是一个文件夹", message);
        Assert.DoesNotContain("磁盘", message);
        Assert.Equal("the player's", File.ReadAllText(System.IO.Path.Combine(Store, "kept.txt")));
        Assert.Empty(Directory.GetFiles(m_folder, "prefs.damaged-*"));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsExplained()
    {
        File.WriteAllText(Store, "a file where the folder should be");

        Assert.Contains("BRACKMOOR_DATA", Assert.Throws<StartupException>(() => Prefs.Open(Store)).Message);
    }

    private static long CoinsIn(string copy) => ValueIn(copy, "coins")!.Value;

    private static long? ValueIn(string copy, string key)
    {
        using var database = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={copy};Mode=ReadOnly;Pooling=false");
        database.Open();
        using var read = database.CreateCommand();
        read.CommandText = "SELECT value FROM prefs WHERE key = $key";
        read.Parameters.AddWithValue("$key", key);
        return read.ExecuteScalar() as long?;
    }
}
