using System.Diagnostics;

namespace Brackmoor.Tests;

/// <summary>Two games started on one data folder at the same instant, as a double click on a launcher does.</summary>
public sealed class TwoCopiesTests : IDisposable
{
    private const int Rounds = 30;
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory("brackmoor-copies");

    [Fact]
    public void ExactlyOneOfTwoSimultaneousStartsPlaysAndTheOtherIsToldItIsASecondCopy()
    {
        for (var round = 0; round < Rounds; round++)
        {
            // Half the rounds begin a new game, the other half find a store.
            var data = System.IO.Path.Combine(m_folder.FullName, (round / 2).ToString());
            using var first = Copy(data);
            using var second = Copy(data);

            var refused = WaitForOneToEnd(first, second, round);
            var playing = refused == first ? second : first;
            var said = refused.StandardError.ReadToEnd();
            Assert.False(playing.HasExited, $"Round {round}: both copies ended: {said}");
            Assert.Equal(1, refused.ExitCode);
            Assert.Contains("已经在运行", said);

            playing.StandardInput.Close();
            Assert.True(playing.WaitForExit(s_patience));
            Assert.True(playing.ExitCode == 0, playing.StandardError.ReadToEnd());
            Assert.Empty(Directory.GetFiles(data, "prefs.damaged-*"));
        }
    }

    /// <summary>The lock file alone turns a copy away: it never reaches the store, whose own lock would say the same.</summary>
    [Fact]
    public void ACopyIsTurnedAwayAtTheLockFileBeforeItOpensTheStore()
    {
        var data = System.IO.Path.Combine(m_folder.FullName, "held");
        Directory.CreateDirectory(data);
        using var held = StoreGate.TryTake(data);
        Assert.NotNull(held);

        using var copy = Copy(data);
        Assert.True(copy.WaitForExit(s_patience), "The copy plays beside the game that holds the lock.");
        Assert.Equal(1, copy.ExitCode);
        Assert.Contains("已经在运行", copy.StandardError.ReadToEnd());
        Assert.Equal([StoreGate.FileName], Directory.GetFileSystemEntries(data).Select(System.IO.Path.GetFileName));
    }

    public void Dispose() => m_folder.Delete(recursive: true);

    /// <summary>A headless game that holds its store until its standard input is closed.</summary>
    internal static Process Copy(string data)
    {
        var playtest = System.IO.Path.Combine(AppContext.BaseDirectory, "Brackmoor.Playtest.dll");
        var start = new ProcessStartInfo("dotnet", [playtest, "run", "-", "--data", data])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var copy = Process.Start(start) ?? throw new IOException("The game did not start.");
        copy.StandardInput.WriteLine("wait 0");
        copy.StandardInput.Flush();
        return copy;
    }

    private static Process WaitForOneToEnd(Process first, Process second, int round)
    {
        for (var waited = Stopwatch.StartNew(); !first.HasExited && !second.HasExited; Thread.Sleep(10))
        {
            Assert.True(waited.Elapsed < s_patience, $"Round {round}: both copies are playing.");
        }

        // The other may be a moment from ending too.
        Thread.Sleep(300);
        return first.HasExited ? first : second;
    }
}
