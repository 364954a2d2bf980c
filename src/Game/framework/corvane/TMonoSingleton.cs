using System.Reflection;

namespace Corvane;

/// <summary>Names the scene path of the node that carries a component singleton.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TMonoSingletonAttribute(string relativePath) : Attribute
{
    public string AbsolutePath => relativePath;
}

/// <summary>Finds or makes the one component of a type; nodes made for it belong to no scene, so they outlive every scene change.</summary>
public abstract class MonoSingleton : Component, ISingleton
{
    public static T CreateMonoSingleton<T>() where T : MonoSingleton, new()
    {
        var singleton = Stage.World.GetAll<T>().FirstOrDefault()
            ?? CreateComponentOnGameObject<T>(typeof(T).GetCustomAttribute<TMonoSingletonAttribute>()?.AbsolutePath ?? "");
        singleton.OnSingletonInit();
        return singleton;
    }

    public static T CreateComponentOnGameObject<T>(string path) where T : Component, new()
    {
        var node = GameObjectHelper.FindGameObject(null, path, build: true) ?? Stage.World.Add(new Node("Singleton of " + typeof(T).Name));
        var component = new T();
        node.Add(component);
        return component;
    }

    public virtual void OnSingletonInit()
    {
    }
}

/// <summary>The base of a component that exists once, made on first use and again after its node is destroyed. Main thread only.</summary>
public abstract class TMonoSingleton<T> : MonoSingleton
    where T : TMonoSingleton<T>, new()
{
    private static T? s_instance;

    static TMonoSingleton() => Statics.OnReset(() => s_instance = null);

    public static T S => s_instance is { Node.IsDestroyed: false } ? s_instance : s_instance = CreateMonoSingleton<T>();
}
