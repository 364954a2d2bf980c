using System.Diagnostics.CodeAnalysis;

namespace Corvane;

/// <summary>Something that a table cell names and hands parameters to.</summary>
public interface IRuntimeParam
{
    void SetParam(object?[] param);
}

/// <summary>A condition of a guide or a step.</summary>
public interface ITrigger : IRuntimeParam
{
    bool isReady { get; }

    /// <summary>Begins to watch; the listener is told whenever <see cref="isReady"/> may have changed.</summary>
    void Start(Action<bool, ITrigger> listener);

    void Stop();
}

/// <summary>Makes objects from the type names in table cells.</summary>
public abstract class GuideFactory<TFactory, T> : TSingleton<TFactory>
    where TFactory : GuideFactory<TFactory, T>, new()
    where T : class
{
    private readonly Dictionary<string, Func<T?>> m_CreatorMap = [];

    public void RegisterCreator(string name, Func<T?> creator)
    {
        if (!m_CreatorMap.TryAdd(name, creator))
        {
            Log.w("Already Add Creator for :" + name);
        }
    }

    /// <summary>Registers a type under its name, if it has a public parameterless constructor.</summary>
    public void Register([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        if (type.GetConstructor(Type.EmptyTypes) is not null)
        {
            RegisterCreator(type.Name, () => Activator.CreateInstance(type) as T);
        }
    }

    public T? Create(string name) => m_CreatorMap.GetValueOrDefault(name)?.Invoke();
}

public sealed class GuideCommandFactory : GuideFactory<GuideCommandFactory, AbstractGuideCommand>;

public sealed class GuideTriggerFactory : GuideFactory<GuideTriggerFactory, ITrigger>;

public sealed class RuntimeParamFactory : GuideFactory<RuntimeParamFactory, IRuntimeParam>;
