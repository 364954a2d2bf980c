/*
 * Supplies the project's resource paths through S, which on first use tries the project's own
 * configuration in the package and then the default one. Both are found by resource path and read
 * as JSON.
 */
using System.Text.Json;

namespace Corvane;

/// <summary>Where a project keeps its resources, for tools; read from a JSON resource that this game does not ship.</summary>
public sealed class ProjectPathConfig
{
    private const string ProjectConfigPath = "Resources/Config/ProjectConfig";
    private const string DefaultProjectConfigPath = "Resources/Config/DefaultProjectConfig";

    private static ProjectPathConfig? s_instance;

    static ProjectPathConfig() => Statics.OnReset(() => s_instance = null);

    /// <summary>
    /// Only a configuration that was found is kept. While there is none, each read of S searches
    /// again, logs again and returns null, so callers must allow for that.
    /// </summary>
    public static ProjectPathConfig? S => s_instance ??= LoadInstance();

    public string appConfigPath { get; init; } = "Resources/Config/AppConfig";
    public string uiRootPath { get; init; } = "Resources/UI/UIRoot";
    public string assetRelativePath { get; init; } = "Assets/";
    public string bundleConfigFile { get; init; } = "asset_bindle_config.bin";
    public string tableFolder { get; init; } = "config/";
    public string toolsFolder { get; init; } = "/../../../Tools/";

    /// <summary>The name of a resource in the package, whose root is the resource folder.</summary>
    public static string ResourcesPath2Path(string path) => path["Resources/".Length..];

    private static ProjectPathConfig? LoadInstance()
    {
        if (Load(ProjectConfigPath) is { } config)
        {
            return config;
        }

        Log.w("Not Find Project Config File, Try Load Default Config.");
        var fallback = Load(DefaultProjectConfigPath);
        if (fallback == null)
        {
            Log.e("Not Find Default Project Config File!");
        }

        return fallback;
    }

    /// <summary>
    /// "Resources/Config/ProjectConfig" is looked up as "Config/ProjectConfig.json". A missing file
    /// gives null and lets the fallback run, but malformed JSON throws instead.
    /// </summary>
    private static ProjectPathConfig? Load(string path) => Package.Current.ReadAllText(ResourcesPath2Path(path) + ".json") is { } json
        ? JsonSerializer.Deserialize(json, GameJson.Default.ProjectPathConfig)
        : null;
}
