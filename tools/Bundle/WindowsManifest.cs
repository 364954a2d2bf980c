using System.Xml.Linq;

namespace Brackmoor.Bundle;

/// <summary>The program's own Windows manifest: its name and version, the systems it was made for, sharp on every display, no elevation.</summary>
public static class WindowsManifest
{
    /// <summary>Windows 10 and 11, which share one id.</summary>
    public const string Windows10 = "{8e0f7a12-bfb3-4fe8-b9a5-48fd50a15a9a}";

    /// <summary>Windows 8.1, the first to read the per-monitor fallback below.</summary>
    public const string Windows81 = "{1f676c76-80e1-4239-95bb-83d0f6d0da78}";

    /// <summary>What Windows reads first; per monitor (without the dialog and menu scaling of V2) on a Windows 10 before 1703.</summary>
    public const string DpiAwareness = "PerMonitorV2, PerMonitor";

    /// <summary>Read where the setting above is not known: per monitor on Windows 8.1 and the first releases of 10.</summary>
    public const string DpiAware = "true/pm";

    private static readonly XNamespace V1 = "urn:schemas-microsoft-com:asm.v1", V3 = "urn:schemas-microsoft-com:asm.v3",
        Compatibility = "urn:schemas-microsoft-com:compatibility.v1", Settings2005 = "http://schemas.microsoft.com/SMI/2005/WindowsSettings",
        Settings2016 = "http://schemas.microsoft.com/SMI/2016/WindowsSettings";

    /// <summary>The four-part version that Windows asks of a manifest, from the game's version and its build number.</summary>
    public static string Version(string appVersion, int versionCode)
    {
        var parts = appVersion.Split('.').Concat(Enumerable.Repeat("0", 3)).Take(3);
        return $"{string.Join('.', parts)}.{versionCode}";
    }

    public static string Write(string name, string version) => "<?xml version=\"1.0\" encoding=\"utf-8\" standalone=\"yes\"?>\n" + Body(name, version) + "\n";

    /// <summary>What in a manifest's text falls short of the program's own, in words; nothing for one that is it.</summary>
    public static List<string> Faults(string text, string name, string version)
    {
        XElement root;
        try
        {
            root = XDocument.Parse(text).Root!;
        }
        catch (System.Xml.XmlException error)
        {
            return [$"the manifest is not well-formed XML: {error.Message}"];
        }

        var faults = new List<string>();
        var identity = root.Element(V1 + "assemblyIdentity");
        if ((string?)identity?.Attribute("name") is var named && named != name)
        {
            faults.Add($"the manifest names the program '{named ?? "(none)"}', not '{name}'");
        }

        if ((string?)identity?.Attribute("version") is var versioned && versioned != version)
        {
            faults.Add($"the manifest gives the version {versioned ?? "(none)"}, not {version}");
        }

        var settings = root.Element(V3 + "application")?.Element(V3 + "windowsSettings");
        var awareness = ((string?)settings?.Element(Settings2016 + "dpiAwareness"))?.Split(',').Select(word => word.Trim()).ToList() ?? [];
        if (awareness is not ["PerMonitorV2", "PerMonitor", ..])
        {
            faults.Add($"the manifest asks for DPI awareness '{(awareness.Count == 0 ? "(none)" : string.Join(", ", awareness))}', not '{DpiAwareness}'");
        }

        if ((string?)settings?.Element(Settings2005 + "dpiAware") is var aware && aware?.Trim() != DpiAware)
        {
            faults.Add($"the manifest's fallback DPI awareness is '{aware ?? "(none)"}', not '{DpiAware}'");
        }

        var systems = root.Element(Compatibility + "compatibility")?.Element(Compatibility + "application")?.Elements(Compatibility + "supportedOS")
            .Select(os => (string?)os.Attribute("Id")) ?? [];
        if (!systems.Contains(Windows10, StringComparer.OrdinalIgnoreCase))
        {
            faults.Add("the manifest does not say that the program was made for Windows 10 and 11");
        }

        // Windows takes the trust section under either of two schema versions.
        var levels = root.Descendants().Where(element => element.Name.LocalName == "requestedExecutionLevel").Select(level => (string?)level.Attribute("level"));
        if (levels.ToList() is not ["asInvoker"])
        {
            faults.Add($"the manifest asks to run as '{string.Join(", ", levels)}', not 'asInvoker'");
        }

        return faults;
    }

    private static XElement Body(string name, string version) =>
        new(V1 + "assembly", new XAttribute("manifestVersion", "1.0"),
            new XElement(V1 + "assemblyIdentity", new XAttribute("type", "win32"), new XAttribute("name", name), new XAttribute("version", version)),
            new XElement(V1 + "description", name),
            new XElement(V3 + "trustInfo",
                new XElement(V3 + "security",
                    new XElement(V3 + "requestedPrivileges",
                        new XElement(V3 + "requestedExecutionLevel", new XAttribute("level", "asInvoker"), new XAttribute("uiAccess", "false"))))),
            new XElement(Compatibility + "compatibility",
                new XElement(Compatibility + "application",
                    new XElement(Compatibility + "supportedOS", new XAttribute("Id", Windows10)),
                    new XElement(Compatibility + "supportedOS", new XAttribute("Id", Windows81)))),
            new XElement(V3 + "application",
                new XElement(V3 + "windowsSettings",
                    new XElement(Settings2005 + "dpiAware", DpiAware),
                    new XElement(Settings2016 + "dpiAwareness", DpiAwareness))));
}
