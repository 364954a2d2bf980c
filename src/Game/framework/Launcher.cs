using System.Diagnostics.CodeAnalysis;

namespace Game.Main1;

/// <summary>How the game is to be started.</summary>
/// <param name="Config">The application configuration's JSON text, in place of the build's own.</param>
/// <param name="TimeServer">The time server's address, in place of that of the settings; empty to ask none.</param>
/// <param name="Entrance">The first procedure, in place of <see cref="ProcedureLaunch"/>.</param>
public sealed record LaunchOptions(string? Config = null, string? TimeServer = null, Type? Entrance = null);

/// <summary>Starts the game on a host.</summary>
public static class Launcher
{
    public static void Launch(GameHost host, LaunchOptions options) => host.Run(() =>
    {
        if (options.Config is not null)
        {
            AppConfig.Use(options.Config);
        }

        if (options.TimeServer is not null)
        {
            ServiceSettings.Current = ServiceSettings.Current with { TimeServer = options.TimeServer };
        }

        AddAssets();
        App.Start(host);
        host.Procedure.Initialize(CreateProcedures());
        host.Procedure.StartProcedure(options.Entrance ?? typeof(ProcedureLaunch));
    });

    /// <summary>Makes the game's templates and its own kinds of asset known to the engine.</summary>
    public static void AddAssets()
    {
        Assets.AddTemplates(typeof(Launcher).Assembly);
        Assets.AddKind(".asset", ".json", SkillConfigBase.Read);
    }

    /// <summary>One of every procedure class of the game.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The game's assemblies are shipped whole: nothing is trimmed.")]
    [UnconditionalSuppressMessage("Trimming", "IL2111", Justification = "The game's assemblies are shipped whole: nothing is trimmed.")]
    private static IEnumerable<ProcedureBase> CreateProcedures() => typeof(Launcher).Assembly.GetTypes()
        .Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(MainGameProcedureBase)))
        .Select(Activator.CreateInstance)
        .Cast<ProcedureBase>();
}
