/*
 * Drives an EventPool through nested, changing and failing deliveries and compares the order of
 * calls with the order expected. Handlers append to m_heard, so one list shows who was called and
 * when, logged exceptions included. Fire takes its Ping from the static ReferencePool, and Dispose
 * resets static state because that outlives the test object.
 */
namespace Brackmoor.Tests;

public sealed class EventPoolTests : IDisposable
{
    private const int PingId = 7;

    private readonly EventPool m_events = new();
    private readonly List<string> m_heard = [];

    public void Dispose() => Statics.Reset();

    [Fact]
    public void ChangesDuringADeliveryTakeEffectAsPromised()
    {
        void Removed(object? sender, GameEventArgs e) => m_heard.Add("removed");
        void Added(object? sender, GameEventArgs e) => m_heard.Add("added");
        m_events.Subscribe(PingId, (_, _) =>
        {
            m_heard.Add("first");
            // Runs before Removed has had its turn, so Removed is never heard, while Added has to
            // wait for the second delivery.
            m_events.Unsubscribe(PingId, Removed);
            m_events.Subscribe(PingId, Added);
        });
        m_events.Subscribe(PingId, Removed);

        Fire();
        Fire();

        Assert.Equal(["first", "first", "added"], m_heard);
        // The second delivery subscribes Added once more, yet the count stays at two: a repeated
        // subscription adds no handler.
        Assert.Equal(2, m_events.HandlerCount);
    }

    [Fact]
    public void DeliveriesNestAndAFaultyHandlerStopsNobody()
    {
        Log.MessageReceived += (condition, _, _) => m_heard.Add(condition);
        m_events.Subscribe(PingId, (sender, _) =>
        {
            if (sender is "outer")
            {
                Fire("inner");
                throw new InvalidOperationException("boom");
            }
        });
        m_events.Subscribe(PingId, (sender, _) => m_heard.Add($"{sender}"));

        Fire("outer");

        Assert.Equal(["inner", "InvalidOperationException: boom", "outer"], m_heard);
    }

    [Fact]
    public void FiringAllocatesNothing()
    {
        m_events.Subscribe(PingId, (_, _) => { });
        // The first firing may create the Ping; the measured one stays at zero only if that Ping
        // went back to the pool.
        Fire();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Fire();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void AnObjectReleasedTwiceIsHandedOutOnce()
    {
        var ping = ReferencePool.Acquire<Ping>();
        ReferencePool.Release(ping);
        ReferencePool.Release(ping);

        Assert.Same(ping, ReferencePool.Acquire<Ping>());
        Assert.NotSame(ping, ReferencePool.Acquire<Ping>());
    }

    private void Fire(string sender = "") => m_events.FireNow(sender, ReferencePool.Acquire<Ping>());

    private sealed class Ping : GameEventArgs
    {
        public override int Id => PingId;
    }
}
