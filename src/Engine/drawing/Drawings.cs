using System.IO.Compression;
using SkiaSharp;

namespace Brackmoor.Engine;

/// <summary>SVGs that were parsed when the game was published: Skia reads its own format a hundred times faster.</summary>
/// <remarks>They are found by a hash of the SVG's text, so a missing or outdated file costs time but never shows a wrong picture.</remarks>
public sealed class Drawings(string folder)
{
    private const string FileName = "drawings.zip";

    private readonly Lazy<Package?> m_package =
        new(() => Path.Combine(folder, FileName) is var file && File.Exists(file) ? new(file) : null);

    public static Drawings Published { get; } = new(AppContext.BaseDirectory);

    public static void Precompile(IEnumerable<SvgPicture> pictures, string folder)
    {
        var parsed = pictures.DistinctBy(picture => picture.Text).ToList().AsParallel().Select(picture => (picture.Text, picture.Parse()));
        var file = Path.Combine(folder, FileName);

        // An interrupted build must not leave half a file that looks up to date.
        var unfinished = file + ".tmp";
        using (var zip = new ZipArchive(File.Create(unfinished), ZipArchiveMode.Create))
        {
            foreach (var (text, drawing) in parsed)
            {
                using var entry = zip.CreateEntry(KeyOf(text)).Open();
                drawing.Serialize(entry);
            }
        }

        File.Move(unfinished, file, overwrite: true);
    }

    public SKPicture? Find(SvgPicture picture) =>
        m_package.Value?.ReadAllBytes(KeyOf(picture.Text)) is { } bytes ? SKPicture.Deserialize(bytes) : null;

    /// <summary>FNV-1a; unlike a string's own hash it is the same in every process, and it needs no library loaded.</summary>
    private static string KeyOf(string text)
    {
        var hash = 0xCBF29CE484222325;
        foreach (var character in text)
        {
            hash = (hash ^ character) * 0x100000001B3;
        }

        return hash.ToString("x16");
    }
}
