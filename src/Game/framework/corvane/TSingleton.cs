namespace Corvane;

public interface ISingleton
{
    /// <summary>Called once, before anyone receives the instance.</summary>
    void OnSingletonInit();
}

/// <summary>The base of a plain object that exists once and is made on first use, by any thread.</summary>
public abstract class TSingleton<T> : ISingleton
    where T : TSingleton<T>, new()
{
    private static readonly Lock s_lock = new();
    private static volatile T? s_instance;

    /// <summary>The instance while its <see cref="OnSingletonInit"/> runs, which may itself ask for it.</summary>
    [ThreadStatic]
    private static T? s_initialising;

    static TSingleton() => Statics.OnReset(() =>
    {
        (s_instance as IDisposable)?.Dispose();
        s_instance = null;
    });

    public static T S
    {
        get
        {
            if ((s_initialising ?? s_instance) is { } instance)
            {
                return instance;
            }

            lock (s_lock)
            {
                return s_instance ?? ResetInstance();
            }
        }
    }

    public static T ResetInstance()
    {
        try
        {
            s_initialising = new T();
            s_initialising.OnSingletonInit();
            return s_instance = s_initialising;
        }
        finally
        {
            s_initialising = null;
        }
    }

    public virtual void OnSingletonInit()
    {
    }
}
