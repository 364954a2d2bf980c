/*
 * Taps the card of a completed task and waits until the current task is a different one.
 */
namespace Brackmoor.Playtest;

/// <summary>Claims the reward of a finished task.</summary>
internal sealed class ClaimErrand(Hands hands) : Errand(hands)
{
    public override bool TryRun(Plan plan)
    {
        if (App.taskManager.currentTask is not { } task || !task.IsCompele())
        {
            return false;
        }

        Hands.Tap("TaskItem/SelfBtn");
        // Null, once the chain has ended, also differs from the captured task.
        Hands.Expect(() => App.taskManager.currentTask != task, "The task was not claimed");
        return true;
    }
}
