using System.Security;
using System.Xml;
using System.Xml.Linq;

namespace Brackmoor.Bundle;

/// <summary>The Info.plist of the game's macOS bundle: what Finder and the Dock show, and what the system runs.</summary>
public static class InfoPlist
{
    public const string Identifier = "com.brackmoor.game";
    public const string IconFile = "Brackmoor.icns";

    /// <summary>The oldest macOS that the runtime supports.</summary>
    public const string MinimumSystem = "14.0";

    /// <summary>The bundle's keys, true to a build of that version; a bool is a value of its own, the rest are strings.</summary>
    public static List<(string Key, object Value)> Keys(string name, string version, int versionCode) =>
    [
        ("CFBundleName", name),
        ("CFBundleDisplayName", name),
        ("CFBundleIdentifier", Identifier),
        ("CFBundleExecutable", name),
        ("CFBundlePackageType", "APPL"),
        ("CFBundleInfoDictionaryVersion", "6.0"),
        ("CFBundleShortVersionString", version),
        ("CFBundleVersion", versionCode.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ("CFBundleIconFile", IconFile),
        ("NSHighResolutionCapable", true),
        ("LSMinimumSystemVersion", MinimumSystem),
    ];

    public static string Write(IEnumerable<(string Key, object Value)> keys)
    {
        var lines = keys.SelectMany(pair => new[]
        {
            $"\t<key>{SecurityElement.Escape(pair.Key)}</key>",
            pair.Value is bool flag ? $"\t<{(flag ? "true" : "false")}/>" : $"\t<string>{SecurityElement.Escape((string)pair.Value)}</string>",
        });
        return string.Join('\n',
        [
            """<?xml version="1.0" encoding="UTF-8"?>""",
            """<!DOCTYPE plist PUBLIC "-//Apple//DTD PLIST 1.0//EN" "http://www.apple.com/DTDs/PropertyList-1.0.dtd">""",
            """<plist version="1.0">""",
            "<dict>",
            .. lines,
            "</dict>",
            "</plist>",
            "",
        ]);
    }

    /// <summary>The dictionary of a plist's text, a bool as a bool and anything else as its text; null with the fault when it is none.</summary>
    public static (Dictionary<string, object>? Keys, string? Fault) Read(string text)
    {
        XElement? root;
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
            root = XDocument.Load(reader).Root;
        }
        catch (XmlException error)
        {
            return (null, $"the plist is not well-formed XML: {error.Message}");
        }

        if (root is not { Name.LocalName: "plist" } || root.Elements().ToList() is not [{ Name.LocalName: "dict" } dict])
        {
            return (null, "the plist holds no dictionary");
        }

        var keys = new Dictionary<string, object>();
        var items = dict.Elements().ToList();
        for (var i = 0; i < items.Count; i += 2)
        {
            if (items[i].Name.LocalName != "key" || i + 1 == items.Count || items[i + 1].Name.LocalName == "key")
            {
                return (null, $"the plist's dictionary has a key without a value near '{items[i].Value}'");
            }

            var value = items[i + 1];
            if (!keys.TryAdd(items[i].Value, value.Name.LocalName switch { "true" => true, "false" => false, _ => value.Value }))
            {
                return (null, $"the plist gives {items[i].Value} twice");
            }
        }

        return (keys, null);
    }
}
