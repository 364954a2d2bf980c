using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Brackmoor.Engine;

/// <summary>A recipe for a tree of nodes: what a ".prefab" or ".scene" asset is.</summary>
public sealed class Template(string name, Func<Node> build)
{
    public string Name => name;

    /// <summary>Builds a fresh copy, which is not on the stage until it is given a parent.</summary>
    public Node Instantiate()
    {
        var copy = build();
        copy.Name = $"{name}(Clone)";
        return copy;
    }
}

/// <summary>Makes a node class, or a static method that returns a node, the template at an asset path.</summary>
/// <param name="path">The asset path, or its format when <paramref name="names"/> are given.</param>
/// <param name="names">One template each, filled into the path and handed to the method or constructor if it takes a string.</param>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = true, Inherited = false)]
public sealed class TemplateAttribute(string path, params string[] names) : Attribute
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public string Path => path;

    public IReadOnlyList<string> Names => names;

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The game's assemblies are shipped whole: nothing is trimmed.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The game's assemblies are shipped whole: nothing is trimmed.")]
    internal static Dictionary<string, Template> Scan(Assembly assembly)
    {
        Dictionary<string, Template> templates = [];
        foreach (var type in assembly.GetTypes())
        {
            Register(templates, type, () => type.GetConstructors().MinBy(constructor => constructor.GetParameters().Length));

            // Looking only into static classes keeps the scan off the start-up time.
            foreach (var method in type is { IsAbstract: true, IsSealed: true } ? type.GetMethods(Statics) : [])
            {
                Register(templates, method, () => method);
            }
        }

        return templates;
    }

    private static void Register(Dictionary<string, Template> templates, MemberInfo member, Func<MethodBase?> maker)
    {
        foreach (var attribute in member.GetCustomAttributes<TemplateAttribute>(inherit: false))
        {
            foreach (var name in attribute.Names.DefaultIfEmpty(""))
            {
                var path = attribute.Path.Replace("{0}", name, StringComparison.Ordinal);
                templates.Add(path, new Template(System.IO.Path.GetFileNameWithoutExtension(path), () => Make(maker(), name)));
            }
        }
    }

    private static Node Make(MethodBase? maker, string name)
    {
        object[] arguments = maker?.GetParameters().Length == 1 ? [name] : [];
        var made = maker is ConstructorInfo constructor
            ? constructor.Invoke(BindingFlags.DoNotWrapExceptions, null, arguments, null)
            : maker?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
        return made as Node ?? throw new InvalidOperationException($"The template {maker?.DeclaringType?.Name} makes no node.");
    }
}
