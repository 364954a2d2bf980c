namespace Game.Main1;

public enum ETimerState
{
    inProgress = 0,
    finished = 1,
}

/// <summary>One pooled timer of the <see cref="TimerManager"/>.</summary>
internal sealed class Timer : IReference
{
    private int m_executeCount;
    private float m_timeout;

    // Not a float: hours into the wait for midnight, that would round each frame's share by a tenth or more.
    private double m_timer;
    private Action? m_finishedAction;
    private Action<float>? m_updateAction;

    public int Id { get; private set; } = -1;

    public ETimerState State { get; set; }

    public static Timer Create(int id, float timeout, int executeCount, Action? finishedAction, Action<float>? updateAction)
    {
        var timer = ReferencePool.Acquire<Timer>();
        timer.Id = id;
        timer.m_timeout = timeout;
        timer.m_executeCount = executeCount;
        timer.m_finishedAction = finishedAction;
        timer.m_updateAction = updateAction;
        return timer;
    }

    /// <summary>Fires at most once, however long the frame was; the overshoot carries into the next period.</summary>
    public void Advance(float delta)
    {
        m_timer += delta;
        if (m_timer < m_timeout)
        {
            m_updateAction?.Invoke((float)(m_timeout - m_timer));
            return;
        }

        // Counted before the callback, so that one that throws is not run again.
        m_timer -= m_timeout;
        if (m_executeCount != TimerManager.Endless && --m_executeCount <= 0)
        {
            State = ETimerState.finished;
        }

        m_finishedAction?.Invoke();
    }

    public void Clear()
    {
        Id = -1;
        State = ETimerState.inProgress;
        m_timer = 0;
        m_finishedAction = null;
        m_updateAction = null;
    }
}
