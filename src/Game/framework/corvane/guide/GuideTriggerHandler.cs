namespace Corvane;

/// <summary>Watches a set of triggers and reports whether all are ready: the base of guides and their steps.</summary>
public abstract class GuideTriggerHandler
{
    private List<ITrigger>? m_Trigger;
    private bool m_IsTracking;

    /// <summary>Begins to watch, or checks again; false when there is nothing to wait for.</summary>
    public bool StartTrack()
    {
        if (!m_IsTracking)
        {
            if (CheckNeedJump() || (m_Trigger ??= GetTriggerArray()).Count == 0)
            {
                return false;
            }

            m_IsTracking = true;
            m_Trigger.ForEach(trigger => trigger.Start((_, _) => Recheck()));
        }

        Recheck();
        return true;
    }

    public void StopTrack()
    {
        if (m_IsTracking)
        {
            m_IsTracking = false;
            m_Trigger?.ForEach(trigger => trigger.Stop());
        }
    }

    protected virtual bool CheckNeedJump() => false;

    protected abstract void OnAllTriggerEvent(bool ready);

    protected abstract List<ITrigger> GetTriggerArray();

    private void Recheck()
    {
        if (m_IsTracking && m_Trigger is not null)
        {
            OnAllTriggerEvent(m_Trigger.TrueForAll(trigger => trigger.isReady));
        }
    }
}
