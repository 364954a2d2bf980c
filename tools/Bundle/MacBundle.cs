namespace Brackmoor.Bundle;

/// <summary>The game's macOS bundle, Brackmoor.app: made around a published game in its Contents/MacOS, and checked.</summary>
public static class MacBundle
{
    /// <summary>What the game reads beside its program, which is Contents/MacOS in the bundle.</summary>
    public static readonly string[] BesideProgram = ["content.zip", "drawings.zip", "settings.json", "Brackmoor.dll"];

    /// <summary>Gives the bundle its plist and its icon.</summary>
    public static void Finish(string app, string name, string version, int versionCode)
    {
        var resources = Directory.CreateDirectory(Path.Combine(app, "Contents", "Resources")).FullName;
        File.WriteAllText(Path.Combine(app, "Contents", "Info.plist"), InfoPlist.Write(InfoPlist.Keys(name, version, versionCode)));
        var picture = IconArt.Picture;
        File.WriteAllBytes(Path.Combine(resources, InfoPlist.IconFile), Icns.Write(size => IconArt.Png(picture, size)));
    }

    /// <summary>Whether the bundle opens as the game: its plist true to the build, its icon sound, its program and files in place.</summary>
    public static List<string> Faults(string app, string name, string version, int versionCode)
    {
        var contents = Path.Combine(app, "Contents");
        var plist = Path.Combine(contents, "Info.plist");
        if (!File.Exists(plist))
        {
            return ["the bundle has no Contents/Info.plist"];
        }

        var (keys, fault) = InfoPlist.Read(File.ReadAllText(plist));
        if (keys is null)
        {
            return [fault!];
        }

        var faults = new List<string>();
        foreach (var (key, value) in InfoPlist.Keys(name, version, versionCode))
        {
            if (!keys.TryGetValue(key, out var found))
            {
                faults.Add($"the plist lacks {key}");
            }
            else if (!found.Equals(value))
            {
                faults.Add($"the plist gives {key} as '{found}', not '{value}'");
            }
        }

        var macOs = Path.Combine(contents, "MacOS");
        var program = Path.Combine(macOs, name);
        if (!File.Exists(program))
        {
            faults.Add($"the bundle has no Contents/MacOS/{name}");
        }
        else if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(program) & UnixFileMode.UserExecute) == 0)
        {
            faults.Add($"Contents/MacOS/{name} may not be run");
        }

        faults.AddRange(BesideProgram.Where(file => !File.Exists(Path.Combine(macOs, file))).Select(file => $"the bundle has no Contents/MacOS/{file}"));
        var icon = Path.Combine(contents, "Resources", InfoPlist.IconFile);
        if (!File.Exists(icon))
        {
            faults.Add($"the bundle has no Contents/Resources/{InfoPlist.IconFile}");
        }
        else
        {
            faults.AddRange(Icns.Faults(File.ReadAllBytes(icon)));
        }

        return faults;
    }
}
