namespace Corvane;

/// <summary>One step of a guide: its commands run while all its triggers are ready, until one of them reports it done.</summary>
public sealed class GuideStep(Guide owner, TDGuideStep row) : GuideTriggerHandler
{
    private List<AbstractGuideCommand>? m_Commands;
    private bool m_IsActive;

    public int stepID => row.id;

    public Guide guide => owner;

    public void OnUpdate(float deltaTime)
    {
        for (var i = 0; i < m_Commands?.Count; i++)
        {
            m_Commands[i].Update(deltaTime);
        }
    }

    public void OnCommandFinish() => owner.OnStepFinish(this, forceFinishAllSteps: false);

    public void Finish()
    {
        StopTrack();
        if (m_IsActive)
        {
            Deactivate(forceClean: false);
            Log.i("#GuideStep Finish:" + stepID);
        }
    }

    protected override List<ITrigger> GetTriggerArray() => GuideConfigParamProcess.LoadTrigger(row.trigger, row.commonParam);

    protected override void OnAllTriggerEvent(bool ready)
    {
        if (!ready)
        {
            Deactivate(forceClean: true);
        }
        else if (!m_IsActive && (row.requireStepId <= 0 || owner.lastFinishStepID >= row.requireStepId))
        {
            Activate(m_Commands ??= GuideConfigParamProcess.LoadCommands(row.command, row.commonParam));
        }
    }

    private void Activate(List<AbstractGuideCommand> commands)
    {
        if (commands.Count == 0)
        {
            return;
        }

        Log.i("#GuideStep Start:" + stepID);
        m_IsActive = true;

        // A command may finish the step as it starts; those after it must then not begin.
        foreach (var command in commands.TakeWhile(_ => m_IsActive))
        {
            command.guideStep = this;
            command.Start();
        }
    }

    private void Deactivate(bool forceClean)
    {
        m_IsActive = false;
        m_Commands?.ForEach(command => command.Finish(forceClean));
    }
}
