/*
 * Guards a command's life with one running flag, so that the overridable hooks run in the order
 * start, updates, finish, and repeated calls to Start or Finish have no effect.
 */
namespace Corvane;

/// <summary>The work of an active guide step.</summary>
public abstract class AbstractGuideCommand : IRuntimeParam
{
    private bool m_IsRunning;

    public GuideStep? guideStep { get; set; }

    public virtual void SetParam(object?[] param)
    {
    }

    public void Start()
    {
        if (!m_IsRunning)
        {
            m_IsRunning = true;
            OnStart();
        }
    }

    public void Update(float deltaTime)
    {
        if (m_IsRunning)
        {
            OnUpdate(deltaTime);
        }
    }

    /// <param name="forceClean">True when the step is interrupted rather than done.</param>
    public void Finish(bool forceClean)
    {
        if (m_IsRunning)
        {
            // Cleared before the hook, so a nested Finish is ignored.
            m_IsRunning = false;
            OnFinish(forceClean);
        }
    }

    /// <summary>
    /// Only reports to the owning step; OnFinish runs when Finish is called.
    /// </summary>
    protected void FinishStep() => guideStep?.OnCommandFinish();

    protected virtual void OnUpdate(float deltaTime)
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnFinish(bool forceClean)
    {
    }
}
