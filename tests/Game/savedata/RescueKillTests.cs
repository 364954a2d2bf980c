namespace Brackmoor.Tests;

/// <summary>
/// A rescue killed at any moment leaves every copy that it kept told at the next start, once, by the name of the copy of the file that
/// it found: the kill is the folder as it was at that moment, put back after the game has gone on and quit.
/// </summary>
public sealed class RescueKillTests : GameTest
{
    private const int Coins = 4321;
    private const string Damage = "no store at all";
    private const string StoreLine = "存档已损坏，已改用备份。原存档另存在存档文件夹的 ";
    private const string BackupLine = "备份已损坏，存档没有问题。原备份另存在存档文件夹的 ";

    // What every line of a rescue says, of a kept copy or of the copy that the town came from.
    private static readonly string[] s_rescueWords = ["另存在", "已改用", "重新开始"];

    // Each line of a rescue, once for every time it came on screen.
    private readonly List<string> m_told = [];
    private List<string> m_showing = [];
    private Dictionary<string, byte[]>? m_killed;

    public RescueKillTests() => Game.Stepped += () =>
    {
        // A toast that rises while one of the same line still rests is a second telling.
        var showing = Player.Texts.Where(text => Array.Exists(s_rescueWords, text.Contains)).ToList();
        foreach (var text in showing.Distinct())
        {
            m_told.AddRange(Enumerable.Repeat(text, showing.Count(text.Equals) - m_showing.Count(text.Equals)));
        }

        m_showing = showing;
    };

    private string Store => Path(Prefs.StoreFile);

    private string[] KeptAside => [.. Prefs.KeptCopies(Game.DataFolder)];

    /// <summary>Kills at the start: just after the damaged store or backup went aside, or just after the backup took the store's place.</summary>
    [Theory]
    [InlineData(Prefs.StoreFile, "prefs.db (", StoreLine)]
    [InlineData(Prefs.StoreFile, "The backup has taken the store's place.", StoreLine)]
    [InlineData(Prefs.BackupFile, "prefs.backup.db (", BackupLine)]
    public void ACopyKeptAtAStartThatIsKilledIsToldAtTheNextStartOnce(string damaged, string killedAt, string line)
    {
        Start(new TownSave().Coins(Coins));
        Game.Quit();
        File.WriteAllText(Path(damaged), Damage);
        File.Delete(Path(damaged) + "-wal");

        Game.Launch(() => KillAt(killedAt));
        Player.Start();
        Game.Quit();
        Restore();

        ToldAtTheNextStart(line);
    }

    /// <summary>
    /// A rescue that a folder in the journal's place held back at the start, whose first try moved the store aside and back, is killed
    /// in play just after the store went aside for good: the copy of the damaged store is told.
    /// </summary>
    [Fact]
    public void ARescueFinishedInPlayAndKilledHalfwayNamesTheDamagedStoresCopy()
    {
        ExpectError("The store could not be replaced, so nothing is saved");
        Start(new TownSave().Coins(Coins));
        Game.Quit();
        File.WriteAllText(Store, Damage);
        File.Delete(Store + "-wal");
        Directory.CreateDirectory(Store + "-shm");
        Player.Start();
        Assert.Empty(KeptAside);

        KillAt("prefs.db (");
        Directory.Delete(Store + "-shm");
        Player.WaitFor("备份里的小镇已存好", seconds: 30);
        Game.Quit();
        Restore();

        ToldAtTheNextStart(StoreLine);
    }

    /// <summary>
    /// Both copies damaged: the start keeps both aside for a new game, and is killed once both have gone, before the new store is in
    /// place. The next start finds neither, and tells of the new game and of both copies in one line, once.
    /// </summary>
    [Fact]
    public void ANewGameKilledBeforeItsStoreIsInPlaceTellsBothCopiesOnce()
    {
        Start(new TownSave().Coins(Coins));
        Game.Quit();
        foreach (var damaged in new[] { Store, Path(Prefs.BackupFile) })
        {
            File.WriteAllText(damaged, $"{Damage}: {System.IO.Path.GetFileName(damaged)}");
            File.Delete(damaged + "-wal");
        }

        Game.Launch(() => KillAt("prefs.db ("));
        Player.Start();
        Game.Quit();
        Restore();
        Assert.False(File.Exists(Path(Prefs.BackupFile)));
        var copies = KeptAside.Select(System.IO.Path.GetFileName).Order().ToArray();
        Assert.Equal(2, copies.Length);

        m_told.Clear();
        Player.Start();
        Player.Wait(14);
        var told = Assert.Single(m_told);
        Assert.StartsWith("存档和备份都已损坏，只好重新开始。", told);
        Assert.All(copies, copy => Assert.Contains(copy!, told));

        m_told.Clear();
        Player.Restart();
        Player.Wait(7);
        Assert.Equal(copies, KeptAside.Select(System.IO.Path.GetFileName).Order());
        Assert.Empty(m_told);
    }

    /// <summary>
    /// A new game that a folder in the journal's place holds back keeps the damaged backup aside and tells it; once the player has read
    /// that, the next start, the folder gone, does not tell it again.
    /// </summary>
    [Fact]
    public void ACopyOfARescueHeldBackIsToldOnceItsLineIsRead()
    {
        ExpectError("The store could not be replaced, so nothing is saved");
        Start(new TownSave().Coins(Coins));
        Game.Quit();
        foreach (var damaged in new[] { Store, Path(Prefs.BackupFile) })
        {
            File.WriteAllText(damaged, $"{Damage}: {System.IO.Path.GetFileName(damaged)}");
            File.Delete(damaged + "-wal");
        }

        Directory.CreateDirectory(Store + "-shm");
        m_told.Clear();
        Player.Start();
        var backup = System.IO.Path.GetFileName(Assert.Single(KeptAside));
        Assert.Contains(m_told, text => text.Contains(backup));
        Player.Wait(7);
        Game.Quit();

        Directory.Delete(Store + "-shm");
        m_told.Clear();
        Player.Start();
        Player.Wait(14);
        Assert.DoesNotContain(m_told, text => text.Contains(backup));
    }

    private void ToldAtTheNextStart(string line)
    {
        var copy = System.IO.Path.GetFileName(Assert.Single(KeptAside));
        Assert.Equal(Damage, File.ReadAllText(Path(copy)));
        m_told.Clear();
        Player.Start();
        Player.Wait(14);
        Assert.Equal(Coins, App.saveSystem.GetCoin());
        Assert.Equal([line + copy], m_told);

        // Told once: the start after says nothing of it, and keeps nothing more.
        m_told.Clear();
        Player.Restart();
        Player.Wait(7);
        Assert.Equal([copy], KeptAside.Select(System.IO.Path.GetFileName));
        Assert.Empty(m_told);
    }

    /// <summary>Takes the folder as a kill would leave it when the game logs the line that begins so.</summary>
    private void KillAt(string logged) => Log.MessageReceived += (message, _, _) =>
    {
        if (m_killed is null && message.StartsWith(logged, StringComparison.Ordinal)
            && (logged.EndsWith('.') || message.Contains(" is kept as ")))
        {
            m_killed = Files().ToDictionary(file => System.IO.Path.GetFileName(file), File.ReadAllBytes);
        }
    };

    /// <summary>Puts back the folder that the kill left, over all that the game wrote since.</summary>
    private void Restore()
    {
        Assert.NotNull(m_killed);
        Files().ForEach(File.Delete);
        foreach (var (name, bytes) in m_killed)
        {
            File.WriteAllBytes(Path(name), bytes);
        }

        m_killed = null;
    }

    private List<string> Files() => [.. Directory.GetFiles(Game.DataFolder, "prefs*").Where(file => !file.EndsWith(".lock"))];

    private string Path(string name) => System.IO.Path.Combine(Game.DataFolder, name);
}
