namespace Brackmoor.Engine;

/// <summary>Runs work off the main thread.</summary>
public static class Workers
{
    static Workers() => Statics.OnReset(() => Synchronous = false);

    /// <summary>A headless host sets this to do the work inside the call, so that no frame count depends on thread timing.</summary>
    public static bool Synchronous { get; set; }

    public static Task Run(Action work)
    {
        if (!Synchronous)
        {
            return Task.Run(work);
        }

        work();
        return Task.CompletedTask;
    }
}
