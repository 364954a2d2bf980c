namespace Game.Main1;

// The tasks that count only what happens while they are current.

/// <summary>Counts the dig cycles of all miners.</summary>
public sealed class DigCountTask : TaskBase
{
    public override void OnInit(int taskID)
    {
        base.OnInit(taskID);
        Events.On<OnDigLodeFinishedArgs>(CountOneMore);
    }
}

/// <summary>Counts the orders that end, whether fulfilled, declined or expired.</summary>
public sealed class OrderCountTask : TaskBase
{
    public override void OnInit(int taskID)
    {
        base.OnInit(taskID);
        Events.On<OrderCompleteArgs>(CountOneMore);
    }
}

/// <summary>Counts the fights that are won.</summary>
public sealed class FightSuccessCountTask : TaskBase
{
    public override void OnInit(int taskID)
    {
        base.OnInit(taskID);
        Events.On<OnFightFinishedArgs>(fight =>
        {
            if (fight.isSuccess)
            {
                CountOneMore();
            }
        });
    }
}
