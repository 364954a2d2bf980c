using System.Diagnostics.CodeAnalysis;

namespace Brackmoor.Playtest;

/// <summary>Finds the verbs and the shot subjects, so that a new one is just a new file.</summary>
internal static class Catalogue
{
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The game's assemblies are shipped whole: nothing is trimmed.")]
    [UnconditionalSuppressMessage("Trimming", "IL2111", Justification = "The game's assemblies are shipped whole: nothing is trimmed.")]
    public static List<T> AllOf<T>() =>
    [
        .. typeof(T).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name, StringComparer.Ordinal).Select(Activator.CreateInstance).Cast<T>(),
    ];
}
