namespace Game.Main1;

/// <summary>An argument class that stands for exactly one event.</summary>
public interface IGameEvent
{
    static abstract int GetGameEvent();
}

/// <summary>The pooled payload of a game event, which no handler may keep after it has returned.</summary>
public abstract class DefaultArgs : GameEventArgs
{
    public int gameEvent;

    public override int Id => gameEvent;

    public static T Acquire<T>(int gameEvent) where T : DefaultArgs, new()
    {
        var args = ReferencePool.Acquire<T>();
        args.gameEvent = gameEvent;
        return args;
    }

    // Every Create sets every field, so there is nothing to reset.
    public override void Clear()
    {
    }

    /// <summary>Calls every handler, then gives this instance back to the pool.</summary>
    public void Fire(object sender) => App.Event.FireNow(sender, this);
}
