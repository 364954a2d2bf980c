namespace Brackmoor.Engine;

/// <summary>The one folder that holds everything of the player's: the store, its backup, logs and reports.</summary>
public static class DataFolder
{
    private static string? s_chosen;

    static DataFolder() => Statics.OnReset(() => s_chosen = null);

    public static string Path => s_chosen ?? Default;

    /// <summary><c>$BRACKMOOR_DATA</c>, or else <c>Brackmoor</c> under the system's per-user data folder.</summary>
    public static string Default => Environment.GetEnvironmentVariable("BRACKMOOR_DATA") is { Length: > 0 } folder
        ? System.IO.Path.GetFullPath(folder)
        : System.IO.Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            "Brackmoor");

    public static void Use(string folder) => s_chosen = System.IO.Path.GetFullPath(folder);

    /// <summary>The full path of a file or folder inside the data folder.</summary>
    public static string Locate(string relativePath) => System.IO.Path.Combine(Path, relativePath);
}
