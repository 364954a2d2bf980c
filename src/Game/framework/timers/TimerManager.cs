namespace Game.Main1;

/// <summary>One-shot and repeating timers on scaled time, known by ids that are never reused. They outlive scene changes.</summary>
public sealed class TimerManager
{
    /// <summary>The execute count of an interval that never ends.</summary>
    public const int Endless = -1;

    private readonly List<Timer> m_timers = [];
    private int m_timerIndex;

    /// <summary>The timers that may still fire.</summary>
    public int Count => m_timers.Count(static timer => timer.State == ETimerState.inProgress);

    /// <summary>Fires once; until then <paramref name="updateAction"/> gets the seconds left on every tick.</summary>
    public int SetTimeout(Action? finishedAction, float timeout, Action<float>? updateAction = null) =>
        Add(timeout, 1, finishedAction, updateAction);

    public int SetInterval(Action? action, float interval, int executeCount = Endless) => Add(interval, executeCount, action, null);

    public void ClearTimeOut(int id) => ReleaseTimer(id);

    public void ClearInterval(int id) => ReleaseTimer(id);

    public void ClearAllTimer() => m_timers.ForEach(static timer => timer.State = ETimerState.finished);

    public void OnUpdate(float delta)
    {
        // A timer that a callback sets lies beyond the count, and so waits for the next tick.
        for (int i = 0, count = m_timers.Count; i < count; i++)
        {
            try
            {
                if (m_timers[i].State == ETimerState.inProgress)
                {
                    m_timers[i].Advance(delta);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        for (var i = m_timers.Count - 1; i >= 0; i--)
        {
            if (m_timers[i].State == ETimerState.finished)
            {
                ReferencePool.Release(m_timers[i]);
                m_timers.RemoveAt(i);
            }
        }
    }

    private int Add(float timeout, int executeCount, Action? finishedAction, Action<float>? updateAction)
    {
        m_timers.Add(Timer.Create(m_timerIndex, timeout, executeCount, finishedAction, updateAction));
        return m_timerIndex++;
    }

    private void ReleaseTimer(int id)
    {
        foreach (var timer in m_timers)
        {
            if (timer.Id == id)
            {
                timer.State = ETimerState.finished;
            }
        }
    }
}
