/*
 * Takes a guide from its triggers to its end. When all triggers are ready, OnAllTriggerEvent
 * builds the steps that come after the saved progress and starts tracking them. Each finished step
 * returns through OnStepFinish, which either tracks what is left or closes the guide and tells
 * GuideMgr.
 */
namespace Corvane;

/// <summary>One row of the guide table at work: once its triggers are ready it runs its steps to the last.</summary>
public sealed class Guide(int guideId) : GuideTriggerHandler
{
    private GuideStep[] m_GuideSteps = [];

    public int guideID => guideId;

    public bool isActive { get; private set; }

    /// <summary>The guide's progress.</summary>
    public int lastFinishStepID { get; private set; }

    public void OnUpdate(float deltaTime)
    {
        // The loop keeps the array it began with, so a step that ends the guide here can replace
        // the field without harm.
        foreach (var step in m_GuideSteps)
        {
            step.OnUpdate(deltaTime);
        }
    }

    public void OnStepFinish(GuideStep step, bool forceFinishAllSteps)
    {
        // Progress only moves forward: a step at or below it is not reported to GuideMgr again.
        if (step.stepID > lastFinishStepID)
        {
            lastFinishStepID = step.stepID;
            GuideMgr.S.FinishStep(step);
        }

        if (!forceFinishAllSteps && TDGuideStepTable.GetGuideLastStep(guideId) is { } last && last.id != lastFinishStepID)
        {
            TrackNextSteps();
            return;
        }

        StopTrack();
        isActive = false;
        Array.ForEach(m_GuideSteps, each => each.Finish());
        m_GuideSteps = [];
        GuideMgr.S.FinishGuide(this);
        Log.i("#Guide Finish:" + guideId);
    }

    /// <summary>
    /// A guide without a table row is jumped. Otherwise there must be at least one jump trigger and
    /// all must be ready; an empty list means no jump.
    /// </summary>
    protected override bool CheckNeedJump() => TDGuideTable.GetData(guideId) is not { } row
        || (GuideConfigParamProcess.LoadTrigger(row.jumpTrigger, row.commonParam) is [_, ..] jumps
            && jumps.TrueForAll(jump => jump.isReady));

    protected override List<ITrigger> GetTriggerArray() =>
        TDGuideTable.GetData(guideId) is { } row ? GuideConfigParamProcess.LoadTrigger(row.trigger, row.commonParam) : [];

    protected override void OnAllTriggerEvent(bool ready)
    {
        if (!ready || isActive)
        {
            return;
        }

        isActive = true;
        lastFinishStepID = GuideMgr.S.GetGuideLastStep(guideId);
        var rowsLeft = TDGuideStepTable.GetDataAsGuideID(guideId).Where(row => row.id > lastFinishStepID);
        m_GuideSteps = [.. rowsLeft.Select(row => new GuideStep(this, row))];
        if (m_GuideSteps.Length > 0)
        {
            Log.i("#Guide Start:" + guideId);
            OnGuideIDChangeArgs.Create(guideId).Fire(this);
            TrackNextSteps();
        }
    }

    private void TrackNextSteps()
    {
        foreach (var step in m_GuideSteps)
        {
            // Tested afresh for each step, since starting one may finish it and move the progress
            // on. With steps 1 to 3 and progress 2, steps 1 and 2 are finished and only 3 is
            // tracked.
            if (isActive && step.stepID > lastFinishStepID)
            {
                step.StartTrack();
            }
            else
            {
                step.Finish();
            }
        }
    }
}
