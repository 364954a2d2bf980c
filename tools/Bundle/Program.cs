// Makes and checks what the systems' shells show of the game: its icon, its Windows manifest, its macOS bundle.
//   windows FOLDER    writes Brackmoor.ico and Brackmoor.manifest into FOLDER, for the build
//   check-exe FILE    reads the icon and the manifest from a published Brackmoor.exe
//   mac APP           makes APP (Brackmoor.app, whose Contents/MacOS holds the published game) a bundle: its plist and its icon
//   check-app APP     reads the bundle's plist and icon
using Brackmoor.Bundle;
using Game.Main1;

const string Name = "Brackmoor";
var windowsVersion = WindowsManifest.Version(AppConfig.AppVersion, AppConfig.VersionCode);
List<string> faults;
switch (args)
{
    case ["windows", var folder]:
        Directory.CreateDirectory(folder);
        var picture = IconArt.Picture;
        var images = IconArt.WindowsSizes.Select(size => IconArt.Paint(picture, size)).ToList();
        File.WriteAllBytes(Path.Combine(folder, $"{Name}.ico"), IcoFile.Write(images));
        images.ForEach(image => image.Dispose());
        File.WriteAllText(Path.Combine(folder, $"{Name}.manifest"), WindowsManifest.Write(Name, windowsVersion));
        return 0;
    case ["mac", var app]:
        MacBundle.Finish(app, Name, AppConfig.AppVersion, AppConfig.VersionCode);
        return 0;
    case ["check-exe", var exe]:
        faults = ExeCheck.Faults(File.ReadAllBytes(exe), Name, windowsVersion);
        Tell(faults, $"{Path.GetFileName(exe)} has the game's icon ({string.Join(", ", IconArt.WindowsSizes)} px) and its manifest ({Name} {windowsVersion}, DPI awareness {WindowsManifest.DpiAwareness}, asInvoker).");
        break;
    case ["check-app", var app]:
        faults = MacBundle.Faults(app, Name, AppConfig.AppVersion, AppConfig.VersionCode);
        Tell(faults, $"{Path.GetFileName(Path.TrimEndingDirectorySeparator(app))} is a bundle of {Name} {AppConfig.AppVersion} ({AppConfig.VersionCode}), with an icon of {Icns.Entries.Length} PNG entries from 16 to 1024 px.");
        break;
    default:
        Console.Error.WriteLine("Usage: windows FOLDER | check-exe FILE | mac APP | check-app APP");
        return 2;
}

faults.ForEach(fault => Console.Error.WriteLine($"{args[1]}: {fault}."));
return faults.Count == 0 ? 0 : 1;

static void Tell(List<string> faults, string sound)
{
    if (faults.Count == 0)
    {
        Console.WriteLine(sound);
    }
}
