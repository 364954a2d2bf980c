/*
 * Calls a public instance method, named in a guide table, on an object found through a
 * UINodeFinder. As a command it makes the call when it starts; as a finder it returns the node
 * that the method gives back. Nothing is cached, so each FindNode that reaches the method invokes
 * it again.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Corvane;

/// <summary>A command that calls a method of a panel's node; a node that the method returns is what it finds.</summary>
public sealed class MonoFuncCall : AbstractGuideCommand, IUINodeFinder
{
    private UINodeFinder? m_Finder;
    private string m_TypeName = "";
    private string m_MethodName = "";
    private object?[] m_Arguments = [];

    public override void SetParam(object?[] param)
    {
        // The finder must arrive as an object, through a common parameter such as "#0"; plain text
        // becomes null, and FindNode then returns null without logging.
        if (param is [var finder, var type, var method, .. var arguments])
        {
            (m_Finder, m_TypeName, m_MethodName, m_Arguments) = (finder as UINodeFinder, $"{type}", $"{method}", arguments);
        }
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The game's assemblies are shipped whole: nothing is trimmed.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "The game's assemblies are shipped whole: nothing is trimmed.")]
    public Node? FindNode(bool search)
    {
        if (m_Finder?.FindNode(search) is not { } node)
        {
            return null;
        }

        // Needs the full name with its namespace, and looks only in this class's assembly.
        if (typeof(MonoFuncCall).Assembly.GetType(m_TypeName) is not { } type)
        {
            return Fail("Not Find Type Class:" + m_TypeName);
        }

        // Accepts only the node itself or a component directly on it.
        var owner = node.GetAll<object>().Find(part => type.IsInstanceOfType(part) && (part == node || (part as Component)?.Node == node));
        if (owner is null)
        {
            return Fail("Not Find Componment:" + m_TypeName);
        }

        try
        {
            return type.GetMethod(m_MethodName, BindingFlags.Public | BindingFlags.Instance) is { } method
                ? method.Invoke(owner, m_Arguments) as Node
                : Fail("Not Find Method Info:" + m_MethodName);
        }
        catch (Exception exception)
        {
            Log.e(exception);
            return null;
        }
    }

    public override string ToString() => $"Panel:{m_TypeName},UI:{m_MethodName}";

    protected override void OnStart() => FindNode(search: false);

    private static Node? Fail(string message)
    {
        Log.e(message);
        return null;
    }
}
