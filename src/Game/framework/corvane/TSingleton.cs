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

    static TSingleton() => Statics.OnReset(() =>
    {
        (s_instance as IDisposable)?.Dispose();
        s_instance = null;
    });

    public static T S
    {
        get
        {
            if (s_instance is { } instance)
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
        var instance = new T();
        instance.OnSingletonInit();
        return s_instance = instance;
    }

    public virtual void OnSingletonInit()
    {
    }
}
