/*
 * Checks that opening the store or renewing its backup stops at a named pipe or socket and tells
 * the player which it is. Each test puts the odd thing under the store's, journal's or backup's
 * name, reads the refusal or fault, then asks the system what stands there now. Objects that keep
 * a pipe or socket open collect in one list, which is emptied after the test, before the folder
 * goes.
 */
namespace Brackmoor.Tests;

/// <summary>A pipe or a socket where the store or its backup should be is no copy: never opened, named as what it is, and left as it is.</summary>
public sealed class NotAFileTests : IDisposable
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("brackmoor-odd").FullName;
    private readonly List<IDisposable> m_held = [];

    private string Store => System.IO.Path.Combine(m_folder, Prefs.StoreFile);

    private string Backup => System.IO.Path.Combine(m_folder, Prefs.BackupFile);

    public void Dispose()
    {
        Statics.Reset();
        m_held.ForEach(held => held.Dispose());
        Directory.Delete(m_folder, recursive: true);
    }

    [Theory]
    [InlineData("a pipe", false)]
    [InlineData("a pipe", true)]
    [InlineData("a socket", false)]
    [InlineData("a socket", true)]
    public void AStoreThatIsNoFileIsRefusedByName(string odd, bool isJudged)
    {
        var (made, kind) = odd == "a pipe" ? (OddFiles.MakeHeldPipe(Store), "命名管道") : (OddFiles.MakeSocket(Store), "套接字");
        m_held.Add(made);

        // Without a judge as well as with one, the refusal must be the same.
        var refusal = Assert.Throws<StartupException>(() => Prefs.Open(m_folder, isJudged ? PrefsTests.Coins : null)).Message;

        Assert.StartsWith($"存档「{Store}」是一个{kind}，不是文件，所以游戏无法开始。请把它移走或改名，", refusal);
        Assert.Equal(odd == "a pipe" ? "fifo" : "socket", OddFiles.Describe(Store));
    }

    [Fact]
    public void AStoreWhoseJournalIsAPipeIsRefusedWithTheJournalNamed()
    {
        Prefs.Open(m_folder, PrefsTests.Coins);
        Prefs.SetInt("coins", 5);
        Prefs.Close();
        // mkfifo fails on a name that is taken, so a journal still there must go first; deleting
        // one that is absent does nothing.
        File.Delete(Store + "-wal");
        m_held.Add(OddFiles.MakeHeldPipe(Store + "-wal"));

        var refusal = Assert.Throws<StartupException>(() => Prefs.Open(m_folder, PrefsTests.Coins)).Message;

        Assert.StartsWith($"存档「{Store}-wal」是一个命名管道，不是文件，所以游戏无法开始。请把它移走或改名，", refusal);
        Assert.Equal("fifo", OddFiles.Describe(Store + "-wal"));
    }

    [Fact]
    public void ABackupThatBecomesAPipeIsNotRenewedAndSaidToBeOne()
    {
        Prefs.Open(m_folder, PrefsTests.Coins);
        Prefs.SetInt("coins", 5);
        Assert.True(Prefs.RenewBackup());
        Prefs.WaitForRenewal();
        Assert.True(Prefs.TakeRenewal()?.IsRenewed);

        // The good backup is removed for the pipe to take its name, so this second renewal meets
        // something the first did not.
        File.Delete(Backup);
        m_held.Add(OddFiles.MakeHeldPipe(Backup));
        Prefs.SetInt("coins", 6);
        Assert.True(Prefs.RenewBackup());
        Prefs.WaitForRenewal();

        Assert.Equal($"备份「{Backup}」是一个命名管道，不是文件", Prefs.TakeRenewal()?.Fault);
        Prefs.Close();
        Assert.Equal("fifo", OddFiles.Describe(Backup));
    }
}
