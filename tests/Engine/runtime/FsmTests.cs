/*
 * Runs small state machines whose hooks report to the test that owns them. Each hook of Traced
 * adds a line such as "m enter A" to m_trace and then runs the reaction stored under that same
 * line, if there is one. A test therefore plants a state change, a destruction or an exception at
 * an exact moment by its key, and reads the resulting order from the trace.
 */
namespace Brackmoor.Tests;

public sealed class FsmTests : IDisposable
{
    private readonly FsmManager m_manager = new();
    private readonly List<string> m_trace = [];
    private readonly Dictionary<string, Action<Fsm<FsmTests>>> m_reactions = [];

    public void Dispose() => Statics.Reset();

    [Fact]
    public void AChangeHappensAtOnceFromInsideAnyHook()
    {
        m_reactions["m enter A"] = fsm => fsm.ChangeState<B>();
        m_reactions["m update B"] = fsm => fsm.ChangeState<A>();
        // Leaving B for A is overtaken here by the change to C, so the trace holds no second
        // "enter A" and only one "leave B".
        m_reactions["m leave B"] = fsm => fsm.ChangeState<C>();

        var machine = Start("m");
        Assert.IsType<B>(machine.CurrentState);
        m_manager.Update(0.1f, 0.1f);

        Assert.Equal(["m enter A", "m leave A", "m enter B", "m update B", "m leave B", "m enter C"], m_trace);
    }

    [Fact]
    public void MachinesMayComeAndGoDuringTheUpdatePass()
    {
        Start("first");
        Start("second");
        m_reactions["first update A"] = fsm =>
        {
            m_manager.DestroyFsm<FsmTests>("second");
            Start("third");
            m_manager.DestroyFsm(fsm);
        };
        // Drops the two "enter A" lines written by Start, so the trace begins with the update
        // pass.
        m_trace.Clear();

        m_manager.Update(0.1f, 0.1f);
        m_manager.Update(0.1f, 0.1f);

        // "third update A" stands once after two passes: a machine created during a pass waits for
        // the next one, and the destroyed second is not updated.
        Assert.Equal(["first update A", "second leave A", "third enter A", "first leave A", "third update A"], m_trace);
        Assert.Equal(1, m_manager.Count);
        Assert.Throws<InvalidOperationException>(() => Start("third"));
    }

    [Fact]
    public void AFaultyHookIsLoggedAndTheMachineGoesOn()
    {
        Log.MessageReceived += (_, _, type) => m_trace.Add($"{type}");
        m_reactions["m leave A"] = m_reactions["m update B"] = _ => throw new InvalidOperationException();

        Start("m").ChangeState<B>();
        m_manager.Update(0.1f, 0.1f);

        Assert.Equal(["m enter A", "m leave A", "Exception", "m enter B", "m update B", "Exception"], m_trace);
    }

    private Fsm<FsmTests> Start(string name)
    {
        var fsm = m_manager.CreateFsm(name, this, new A(), new B(), new C());
        fsm.Start<A>();
        return fsm;
    }

    private abstract class Traced : FsmState<FsmTests>
    {
        protected override void OnEnter(Fsm<FsmTests> fsm) => Trace(fsm, "enter");

        protected override void OnUpdate(Fsm<FsmTests> fsm, float elapseSeconds, float realElapseSeconds) => Trace(fsm, "update");

        protected override void OnLeave(Fsm<FsmTests> fsm, bool isShutdown) => Trace(fsm, "leave");

        private void Trace(Fsm<FsmTests> fsm, string hook)
        {
            var line = $"{fsm.Name} {hook} {GetType().Name}";
            // The line is written before the reaction runs, so whatever the reaction sets off
            // appears after its cause.
            fsm.Owner.m_trace.Add(line);
            fsm.Owner.m_reactions.GetValueOrDefault(line)?.Invoke(fsm);
        }
    }

    private sealed class A : Traced;

    private sealed class B : Traced;

    private sealed class C : Traced;
}
