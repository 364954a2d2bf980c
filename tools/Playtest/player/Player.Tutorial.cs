namespace Brackmoor.Playtest;

public sealed partial class Player
{
    private const int MaxTutorialTaps = 100;

    /// <summary>Taps where the tutorial asks until it lets go; does nothing while no step runs. True if there was a step.</summary>
    public bool FollowTutorial()
    {
        var taps = 0;
        for (; App.guideMgr.CurrentStep is { } step; taps++)
        {
            if (taps == MaxTutorialTaps)
            {
                throw Failure($"The tutorial is stuck at step {step.guideSmallStepID}");
            }

            FollowTutorialStep();
        }

        return taps > 0;
    }

    /// <summary>Waits for the hand or the "next" button, and taps there.</summary>
    public void FollowTutorialStep()
    {
        WaitUntil(() => App.guideMgr.guidePanel?.Fingertip is not null || !App.guideMgr.IsGuiding(), what: "the tutorial's hand");
        if (App.guideMgr.guidePanel?.Fingertip is { } point)
        {
            Tap(point);
        }
    }
}
