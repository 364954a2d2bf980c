/*
 * Checks the player's handling of whole sessions: restarting with an edited save, staying away,
 * and waiting for a launch that is held up by real file reading.
 */
namespace Brackmoor.Tests;

public class SessionTests : GameTest
{
    [Fact]
    public void AnEditedSaveSurvivesAnAbsenceAndTheClockNeverRunsBehindIt()
    {
        Player.Start();
        // The save is dated 30 days ahead of the clock, so the restart has to bring the clock up
        // to it. With the hour away, the clock must end 1 to 1.1 hours past that date.
        var later = Game.Clock.Now.AddDays(30);

        Player.RestartWith(save => (save["timeTick"], save["playerData"]!["coinCount"]) = (later.Ticks, 4321));
        Player.Away(3600);

        Assert.Equal(4321, (int?)Player.Save["playerData"]?["coinCount"]);
        Assert.InRange(Game.Clock.Now, later.AddHours(1), later.AddHours(1.1));
    }

    [Fact]
    public void AStartWaitsForTablesThatTheirThreadReadsSlowly()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "A table that is slow to read is a named pipe.");
        Game.Options = Game.Options with { IsReplayable = false };
        var table = System.IO.Path.Combine(Directory.CreateDirectory(System.IO.Path.Combine(Game.DataFolder, "Res", "config")).FullName, "TasksConfig.txt");
        using (var pipe = System.Diagnostics.Process.Start("mkfifo", [table]))
        {
            pipe.WaitForExit();
        }

        // The thread that reads the tables waits on the pipe for seconds, in which the game could play minutes of its own time.
        var packaged = Package.Current.ReadAllBytes(TableHelper.GetTableFilePath("TasksConfig"))!;
        // Opening the pipe to read blocks until somebody writes to it, so this task holds the
        // table back for three real seconds. It has to be running before Start, which would
        // otherwise wait for data that nobody sends.
        var fed = Task.Run(
            () =>
            {
                Thread.Sleep(TimeSpan.FromSeconds(3));
                File.WriteAllBytes(table, packaged);
            },
            TestContext.Current.CancellationToken);
        Player.Start();

        // Start may return only once the table has been delivered, and the game must not have run
        // through more than a minute of its own time meanwhile.
        Assert.True(fed.IsCompleted);
        Assert.InRange(Game.SecondsPlayed, 0, 60);
    }
}
