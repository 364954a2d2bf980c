namespace Brackmoor.Engine;

/// <summary>Calls into game code so that an exception is logged and the frame goes on.</summary>
public static class Guard
{
    public static void Run(Action action) => Run(action, static a => a());

    /// <summary>The form for hot paths: with a static lambda it allocates nothing.</summary>
    public static void Run<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Calls every handler, whatever the ones before it did.</summary>
    public static void Raise<T>(Action<T>? handlers, T argument)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            Run(argument, handler);
        }
    }
}
