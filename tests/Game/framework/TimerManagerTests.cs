/*
 * Drives a TimerManager by hand with chosen frame lengths, without a game. Tick feeds the frames
 * in one by one and returns the running total of firings after each, so an expected array shows in
 * which frame a timer fired. The total is never reset within a test, so later calls to Tick go on
 * counting from it.
 */
namespace Brackmoor.Tests;

public sealed class TimerManagerTests : IDisposable
{
    private readonly TimerManager m_timers = new();
    private int m_firings;

    public void Dispose() => Statics.Reset();

    [Fact]
    public void ATimeoutReportsTheTimeLeftAndFiresOnce()
    {
        List<float> left = [];
        m_timers.SetTimeout(Fire, 1, left.Add);

        Assert.Equal([0, 0, 1, 1], Tick(0.375f, 0.375f, 0.375f, 5));
        // The time left is 1 - 0.375 = 0.625, then 0.25. The third frame passes the end and fires,
        // and reports no time left.
        Assert.Equal([0.625f, 0.25f], left);
    }

    [Fact]
    public void HalfADayIntoATimeoutShortFramesStillCountTrue()
    {
        m_timers.SetTimeout(Fire, 43_210);
        m_timers.OnUpdate(43_200);

        var firings = Tick([.. Enumerable.Repeat(1 / 144f, 11 * 144)]);

        // Ten seconds remain, or 1440 frames. Near 43,200 a float moves in steps of 1/256, so a
        // running float sum would round each 1/144 up to 2/256 and end after about 1280 frames.
        Assert.InRange(firings.Count(count => count == 0), 10 * 144 - 1, 10 * 144 + 1);
    }

    [Theory]
    [InlineData(TimerManager.Endless, new[] { 1, 2, 2, 3, 4 })]
    [InlineData(3, new[] { 1, 2, 2, 3, 3 })]
    public void AnIntervalFiresOnceATickAndCarriesTheOvershoot(int count, int[] firings)
    {
        m_timers.SetInterval(Fire, 1, count);

        // The first frame fires once and keeps 1.5 seconds over. The next, of length 0, fires
        // again and leaves 0.5, which the 0.5 frame fills up to a third firing.
        Assert.Equal(firings, Tick(2.5f, 0, 0, 0.5f, 1));
    }

    [Fact]
    public void StoppingReachesPendingTimersButNotTheSuccessorsOfDeadOnes()
    {
        var pending = m_timers.SetTimeout(Fire, 0);
        m_timers.ClearTimeOut(pending);
        Assert.Equal([0], Tick(1));

        m_timers.SetTimeout(Fire, 0);
        // The old id belongs to a timer that is gone. Clearing it, or the id -1, must not hit the
        // new timer.
        m_timers.ClearTimeOut(pending);
        m_timers.ClearInterval(-1);
        Assert.Equal([1], Tick(1));
    }

    [Fact]
    public void ACallbackMaySetTimersStopItselfAndThrow()
    {
        var id = -1;
        // The lambda reads id when it runs, so the variable must exist before SetInterval returns
        // its value.
        id = m_timers.SetInterval(() => m_timers.ClearInterval(id), 1);
        m_timers.SetTimeout(() => throw new InvalidOperationException(), 1);
        m_timers.SetTimeout(() => m_timers.SetTimeout(Fire, 0), 1);

        // The exception does not keep the third timer from running. The timeout it sets has no
        // delay, yet fires in the next tick and not in the current one.
        Assert.Equal([0, 1], Tick(1, 1));
        Assert.Equal(0, m_timers.Count);
    }

    private void Fire() => m_firings++;

    private int[] Tick(params float[] frames) => Array.ConvertAll(frames, seconds =>
    {
        m_timers.OnUpdate(seconds);
        return m_firings;
    });
}
