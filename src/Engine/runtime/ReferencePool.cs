using System.Diagnostics.CodeAnalysis;

namespace Brackmoor.Engine;

/// <summary>An object that the <see cref="ReferencePool"/> reuses.</summary>
public interface IReference
{
    /// <summary>Forgets the last use; called when the object goes back to the pool.</summary>
    void Clear();
}

/// <summary>Keeps short-lived objects for reuse, by class, so that a steady frame allocates nothing.</summary>
public static class ReferencePool
{
    // Objects made with `new` may be released too, so a pool needs a bound.
    private const int MostIdlePerClass = 256;

    private static readonly Dictionary<Type, Stack<IReference>> s_idleByClass = [];
    private static readonly HashSet<IReference> s_idle = new(ReferenceEqualityComparer.Instance);

    static ReferencePool() => Statics.OnReset(() =>
    {
        s_idleByClass.Clear();
        s_idle.Clear();
    });

    public static T Acquire<T>() where T : class, IReference, new() => (T?)TakeIdle(typeof(T)) ?? new T();

    public static IReference Acquire([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type) =>
        TakeIdle(type) ?? Activator.CreateInstance(type) as IReference ?? throw new ArgumentException($"{type} cannot be pooled.");

    /// <summary>Clears the object and keeps it. A second release does nothing, so that two users never get the same object.</summary>
    public static void Release(IReference reference)
    {
        if (!s_idle.Add(reference))
        {
            return;
        }

        reference.Clear();
        if (!s_idleByClass.TryGetValue(reference.GetType(), out var idle))
        {
            s_idleByClass[reference.GetType()] = idle = [];
        }

        if (idle.Count < MostIdlePerClass)
        {
            idle.Push(reference);
        }
        else
        {
            s_idle.Remove(reference);
        }
    }

    private static IReference? TakeIdle(Type type)
    {
        if (!s_idleByClass.TryGetValue(type, out var idle) || !idle.TryPop(out var reference))
        {
            return null;
        }

        s_idle.Remove(reference);
        return reference;
    }
}
