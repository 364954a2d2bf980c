/*
 * Gives unnamed nodes under an owner the names of its m_ fields, found by reflection along the
 * class chain and cached per type.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Brackmoor.Engine;

/// <summary>Names controls after the fields that hold them: <c>m_exploreBtn</c> makes "ExploreBtn".</summary>
internal static class FieldNames
{
    internal const DynamicallyAccessedMemberTypes Fields = DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    private static readonly Dictionary<Type, (FieldInfo Field, string Name)[]> s_fields = [];

    public static void Apply(Node owner)
    {
        foreach (var (field, name) in FieldsOf(owner.GetType()))
        {
            // A name already set is kept, so when two fields hold one node, the first listed wins:
            // the most derived class's.
            if (field.GetValue(owner) is Node { Name: null } node && node.IsWithin(owner))
            {
                node.Name = name;
            }
        }
    }

    private static (FieldInfo Field, string Name)[] FieldsOf([DynamicallyAccessedMembers(Fields)] Type type)
    {
        // The climb through the base classes stops at the engine's own assembly, whose fields name
        // nothing.
        if (type.Assembly == typeof(Node).Assembly || type.BaseType is not { } baseType)
        {
            return [];
        }

        if (!s_fields.TryGetValue(type, out var fields))
        {
            // Reflection on a derived type omits its bases' private fields, so each class lists
            // just its own and the recursion adds the rest.
            var own = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .Where(field => field.Name.StartsWith("m_", StringComparison.Ordinal) && field.FieldType.IsAssignableTo(typeof(Node)))
                .Select(field => (field, char.ToUpperInvariant(field.Name[2]) + field.Name[3..]));
            s_fields[type] = fields = [.. own, .. FieldsOf(baseType)];
        }

        return fields;
    }
}
