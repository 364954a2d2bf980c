/*
 * Checks when the game resets its daily counters, by answering its time requests from a small HTTP
 * server on this machine. The constructor starts the server and points the game's options at it,
 * which has to happen before a test starts its town. An answer carries the game clock plus
 * m_networkAhead as its Date and m_status as its status, both read as the answer is made, so a
 * test steers the next answer by setting those fields. While m_mayAnswer is reset, answers are
 * held back; m_asked notes the clock for each one let through.
 */
using System.Net;
using System.Net.Sockets;
using System.Reflection;
using System.Text;

namespace Brackmoor.Tests;

public sealed class DailyResetTests : GameTest
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which LocalEndpoint can tell only after Start.
    /// </summary>
    private readonly TcpListener m_server = new(IPAddress.Loopback, 0);
    private readonly ManualResetEventSlim m_mayAnswer = new(initialState: true);
    /// <summary>
    /// Shared between the server's task and the test, hence the lock; holds times of the game's
    /// clock, not the machine's.
    /// </summary>
    private readonly List<DateTime> m_asked = [];
    private TimeSpan m_networkAhead;
    private string m_status = "200 OK";

    public DailyResetTests()
    {
        m_server.Start();
        _ = Task.Run(Serve);
        Game.Options = Game.Options with { TimeServer = $"http://{m_server.LocalEndpoint}/" };
    }

    /// <summary>
    /// StartWithUses sets these to 1, 2 and 3, so 6 means that nothing was reset, 0 that all were,
    /// and a partial reset falls in between.
    /// </summary>
    private static int UsesToday => App.saveSystem.GetTodayAddDiamondCount()
        + App.saveSystem.GetTodayCompleteMultipleOrderCount()
        + App.saveSystem.GetTodayFreeRecoverStaminaCount();

    public override void Dispose()
    {
        m_server.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(0, "200 OK", 6)]
    [InlineData(1, "200 OK", 0)]
    [InlineData(1, "503 Unavailable", 6)]
    [InlineData(1, null, 6)]
    [InlineData(2912746, "200 OK", 6)]
    public void OnlyTheNetworksNextDayResetsTheCounters(int daysAhead, string? status, int usesLeft)
    {
        (m_networkAhead, m_status) = (TimeSpan.FromDays(daysAhead), status ?? "200 OK");
        // A null status stands for having no server to ask: the address is emptied, and the status
        // set above is never sent.
        Game.Options = status == null ? Game.Options with { TimeServer = "" } : Game.Options;

        StartWithUses();

        Assert.Equal(usesLeft, UsesToday);
        Assert.True(App.saveSystem.IsDigSpeedUp());
    }

    [Fact]
    public void TheCountersAreResetAfterMidnightAndPlayGoesOnWhileTheServerIsSlow()
    {
        var midnight = Game.Clock.Now.Date.AddDays(1);
        Game.Clock.Now = midnight.AddSeconds(-30);
        StartWithUses();

        Game.FastForward((midnight - Game.Clock.Now).TotalSeconds + 3);
        Assert.Equal(6, UsesToday);
        // The held answer must not hold up the frames, since the point is that play goes on while
        // it is awaited.
        Workers.Synchronous = false;
        m_mayAnswer.Reset();
        Game.FastForward(5);
        Assert.Equal(6, UsesToday);

        m_mayAnswer.Set();

        // The answer comes in real time, not by the game's clock, so frames are stepped until its
        // effect shows.
        Assert.True(SpinWait.SpinUntil(() => UsesAfterAFrame() == 0, TimeSpan.FromSeconds(30)));
        Assert.Equal(midnight, new DateTime((long)Player.Save["newDayTimeTicks"]!).Date);
    }

    [Fact]
    public void TwoChecksWhileTheServerIsSlowAskItOnce()
    {
        StartWithUses();
        Workers.Synchronous = false;
        m_mayAnswer.Reset();

        // A midnight timer or a retry that comes while the answer to another check is awaited.
        var check = typeof(SaveSystem).GetMethod("CheckNewDayByNetwork", BindingFlags.NonPublic | BindingFlags.Instance)!;
        Game.Host.Run(() =>
        {
            check.Invoke(App.saveSystem, null);
            check.Invoke(App.saveSystem, null);
        });
        m_mayAnswer.Set();
        Assert.True(SpinWait.SpinUntil(() => Asked() >= 2, TimeSpan.FromSeconds(30)));
        // Leaves a surplus request time to be answered and counted; the start's request and one
        // for both checks make two.
        Thread.Sleep(500);

        Assert.Equal(2, Asked());
    }

    [Fact]
    public void AFailedRequestIsTriedAgainAfterAMinuteAndTheCountersResetOnceTheServerAnswers()
    {
        var midnight = Game.Clock.Now.Date.AddDays(1);
        Game.Clock.Now = midnight.AddSeconds(-120);
        m_status = "503 Unavailable";
        StartWithUses();
        m_status = "200 OK";
        Game.FastForward(61);
        Assert.Equal(2, m_asked.Count);

        // A success begins the pauses anew, so the failure at midnight is followed by a minute's pause, not two.
        m_status = "503 Unavailable";
        Game.FastForward((midnight - Game.Clock.Now).TotalSeconds + 7);
        Assert.Equal((3, 6), (m_asked.Count, UsesToday));
        m_status = "200 OK";
        Game.FastForward(60);

        Assert.Equal(0, UsesToday);
    }

    [Fact]
    public void WhileTheServerFailsThePausesDoubleFromAMinuteToHalfAnHour()
    {
        m_status = "503 Unavailable";
        StartWithUses();

        // The seven pauses add up to 5460 seconds, so eight requests fit in; doubling 960 would
        // give 1920, which is capped at 1800.
        Game.FastForward(5500);

        var pauses = m_asked.Zip(m_asked.Skip(1), (before, after) => Math.Round((after - before).TotalSeconds));
        Assert.Equal([60, 120, 240, 480, 960, 1800, 1800], pauses);
    }

    [Fact]
    public void ATimerThatFiresBeforeTheNetworksMidnightWaitsOn()
    {
        Game.Clock.Now = Game.Clock.Now.Date.AddDays(1).AddSeconds(-30);
        StartWithUses();
        m_networkAhead = TimeSpan.FromSeconds(-60);

        // The device is now 15 seconds past midnight but the network 45 seconds short of it; a
        // minute later the network is 15 seconds past.
        Game.FastForward(45);
        Assert.Equal(6, UsesToday);

        Game.FastForward(60);
        Assert.Equal(0, UsesToday);
    }

    [Fact]
    public void ADeviceClockSetDaysBackEarnsNoFurtherResets()
    {
        m_networkAhead = TimeSpan.FromDays(3);
        StartWithUses();

        App.saveSystem.AddTodayAddDiamondCount(1);
        Game.FastForward(120);

        // The start has already reset the six uses, so a second reset would show as 0 here.
        Assert.Equal(1, UsesToday);
    }

    private int Asked()
    {
        Game.Step();
        lock (m_asked)
        {
            return m_asked.Count;
        }
    }

    private int UsesAfterAFrame()
    {
        Game.Step();
        return UsesToday;
    }

    private void StartWithUses() => Start(new TownSave().With(save =>
    {
        // Marks today as already counted, so that only a later day can reset the uses.
        save.Data.newDayTimeTicks = Clock.Now.Ticks;
        save.AddTodayAddDiamondCount(1);
        save.AddTodayCompleteMultipleOrderCount(2);
        save.AddTodayFreeRecoverStaminaCount(3);
        save.AddDigSpeedUpTime(1000);
    }));

    private async Task Serve()
    {
        while (true)
        {
            using var client = await m_server.AcceptTcpClientAsync();
            using var request = new StreamReader(client.GetStream());
            while (await request.ReadLineAsync() is { Length: > 0 })
            {
            }

            // Waits before the request is noted, so Asked counts answers let through, not
            // connections made.
            m_mayAnswer.Wait();
            lock (m_asked)
            {
                m_asked.Add(Game.Clock.Now);
            }

            var date = Game.Clock.Now + m_networkAhead;
            var answer = $"HTTP/1.1 {m_status}\r\nDate: {date:R}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n";
            await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(answer));
        }
    }
}
