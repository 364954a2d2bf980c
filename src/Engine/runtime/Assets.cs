using System.Reflection;

namespace Brackmoor.Engine;

/// <summary>An asset that is made of pictures, all of which its load should have ready.</summary>
public interface IHasPictures
{
    IEnumerable<Picture> Pictures { get; }
}

/// <summary>Turns asset paths into assets, each read once: templates from code, everything else from the package.</summary>
public static class Assets
{
    private static readonly List<Kind> s_kinds =
    [
        new(".png", ".svg", (path, text) => new SvgPicture(path, text)),
        new(".asset", ".rig.svg", Rig.Parse),
        new(".controller", ".clips", (path, text) => ClipSet.Parse(path, text)),
    ];

    private static readonly Dictionary<Assembly, Dictionary<string, Template>> s_templates = [];
    private static readonly Dictionary<string, object> s_read = [];

    /// <summary>Makes every <see cref="TemplateAttribute"/> of an assembly an asset.</summary>
    public static void AddTemplates(Assembly assembly)
    {
        if (!s_templates.ContainsKey(assembly))
        {
            s_templates.Add(assembly, TemplateAttribute.Scan(assembly));
        }
    }

    /// <summary>Reads assets whose path has one ending from the text file of the same name with another.</summary>
    public static void AddKind(string assetEnding, string fileEnding, Func<string, string, object> read)
    {
        s_kinds.RemoveAll(kind => kind.FileEnding == fileEnding);
        s_kinds.Add(new Kind(assetEnding, fileEnding, read));
    }

    public static bool Exists(string path) => FindTemplate(path) is not null || FindKind(path) is not null;

    /// <summary>The picture at a path, at once; a missing one is logged and comes back null, which draws nothing.</summary>
    public static Picture? Picture(string path) => Get<Picture>(path);

    /// <summary>The asset at a path, at once; a missing or broken one is logged and comes back null.</summary>
    public static T? Get<T>(string path) where T : class
    {
        var asset = Read(path, out var error) as T;
        if (asset is null)
        {
            Log.Error(error ?? $"The asset '{path}' is not a {typeof(T).Name}.");
        }

        return asset;
    }

    // Assets are immutable, so they outlive a restart of the game.
    internal static object? Read(string path, out string? error)
    {
        error = null;
        if ((s_read.GetValueOrDefault(path) ?? FindTemplate(path)) is { } known)
        {
            return known;
        }

        try
        {
            if (FindKind(path) is { } kind && Package.Current.ReadAllText(kind.FileOf(path)) is { } text)
            {
                return s_read[path] = kind.Read(path, text);
            }

            error = $"The asset '{path}' does not exist.";
        }
        catch (Exception exception)
        {
            error = $"The asset '{path}' is broken: {exception.Message}";
        }

        return null;
    }

    private static Template? FindTemplate(string path) =>
        s_templates.Values.Select(templates => templates.GetValueOrDefault(path)).FirstOrDefault(template => template is not null);

    private static Kind? FindKind(string path) =>
        s_kinds.Find(kind => path.EndsWith(kind.AssetEnding, StringComparison.Ordinal) && Package.Current.Exists(kind.FileOf(path)));

    private sealed record Kind(string AssetEnding, string FileEnding, Func<string, string, object> Read)
    {
        public string FileOf(string path) => path[..^AssetEnding.Length] + FileEnding;
    }
}
