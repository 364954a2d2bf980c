/*
 * Tests that the check on a Windows program finds a right icon and manifest and names each fault
 * in exact words. The first test makes an .ico, splits it with IconResources, spoils one part, has
 * Program wrap the result in the bytes of an executable, and gives those to ExeCheck.Faults. Other
 * tests give the same check a built library, or give altered text straight to
 * WindowsManifest.Faults. At finds an image by its place in the list, so it holds only while the
 * list is as IconResources made it.
 */
using System.Buffers.Binary;
using System.Text;
using Brackmoor.Bundle;
using SkiaSharp;

namespace Brackmoor.Tests;

/// <summary>The check that publishing runs on Brackmoor.exe: it finds the game's icon and manifest, and names what is missing or default.</summary>
public sealed class WindowsProgramLookTests
{
    private const string Version = "1.0.0.1";

    /// <summary>
    /// xUnit makes a new instance of the class for each row, so a static field is needed for the
    /// rows to share one painting. IconResources copies the bytes out, so no row changes them for
    /// the next.
    /// </summary>
    private static readonly Lazy<byte[]> s_icon = new(() =>
    {
        var picture = IconArt.Picture;
        var images = IconArt.WindowsSizes.Select(size => IconArt.Paint(picture, size)).ToList();
        return IcoFile.Write(images);
    });

    private static string GameManifest => WindowsManifest.Write("Brackmoor", Version);

    /// <summary>Each row changes one thing in a program that has the game's icon, as the compiler puts an .ico in, and its manifest.</summary>
    [Theory]
    [InlineData("the game's icon and manifest", null)]
    [InlineData("no icon, as the runtime's own program has", "the program has 0 icons, not one")]
    [InlineData("no 24 px image", "the program's icon has the sizes 16, 32, 48, 64, 128, 256, not 16, 24, 32, 48, 64, 128, 256")]
    [InlineData("the 32 px image listed where the 48 px one is", "the program's 48 px icon image is 32 px")]
    [InlineData("an image listed and not there", "the program's 64 px icon image is missing")]
    [InlineData("a clear 16 px image", "the program's 16 px icon image is blank")]
    [InlineData("a clear 256 px image", "the program's 256 px icon image is blank")]
    [InlineData("no manifest", "the program has 0 manifests, not one")]
    [InlineData("the manifest of an older build", "the manifest gives the version 1.0.0.0, not 1.0.0.1")]
    public void TheProgramCarriesTheGamesIconAndManifest(string program, string? fault)
    {
        var icon = IconResources(s_icon.Value);
        var manifest = Encoding.UTF8.GetBytes(GameManifest);
        // The row's title picks the change. The first row and "no manifest" match no case; the
        // latter takes effect where the resources are joined below.
        switch (program)
        {
            case "no icon, as the runtime's own program has":
                icon.Clear();
                break;
            case "no 24 px image":
                icon = IconResources(s_icon.Value, leaveOut: 24);
                break;
            case "the 32 px image listed where the 48 px one is":
                // The 32 px data takes over the id of the 48 px image, while the group still says
                // 48 for that id.
                icon[At(48)] = icon[At(32)] with { Id = icon[At(48)].Id };
                break;
            case "an image listed and not there":
                // The ids were given out when the group was written, so its 64 px entry now points
                // to an id that no resource has.
                icon.RemoveAt(At(64));
                break;
            case "a clear 16 px image":
                icon[At(16)] = Cleared(icon[At(16)], 16);
                break;
            case "a clear 256 px image":
                icon[At(256)] = Cleared(icon[At(256)], 256);
                break;
            case "the manifest of an older build":
                manifest = Encoding.UTF8.GetBytes(GameManifest.Replace(Version, "1.0.0.0"));
                break;
        }

        var resources = program == "no manifest" ? icon : [.. icon, new(PeResources.Manifest, 1, manifest)];
        var faults = ExeCheck.Faults(Program(resources), "Brackmoor", Version);
        // The whole list is compared, so one spoiled part must give its own fault and no other.
        Assert.Equal(fault is null ? [] : [fault], faults);
    }

    /// <summary>A program built here, not for Windows, has what every program has that names no manifest and no icon of its own.</summary>
    [Fact]
    public void AProgramWithTheDefaultManifestAndNoIconIsTurnedDown()
    {
        var faults = ExeCheck.Faults(File.ReadAllBytes(System.IO.Path.Combine(AppContext.BaseDirectory, "Brackmoor.dll")), "Brackmoor", Version);
        Assert.Contains("the program has 0 icons, not one", faults);
        Assert.Contains("the manifest names the program 'MyApplication.app', not 'Brackmoor'", faults);
        Assert.Contains("the manifest asks for DPI awareness '(none)', not 'PerMonitorV2, PerMonitor'", faults);
    }

    [Theory]
    [InlineData("as made", "", "", null)]
    [InlineData("per monitor only", "PerMonitorV2, PerMonitor<", "PerMonitor<", "the manifest asks for DPI awareness 'PerMonitor', not 'PerMonitorV2, PerMonitor'")]
    [InlineData("V2 with no fallback", "PerMonitorV2, PerMonitor<", "PerMonitorV2<", "the manifest asks for DPI awareness 'PerMonitorV2', not 'PerMonitorV2, PerMonitor'")]
    [InlineData("system aware on older Windows", "true/pm", "true", "the manifest's fallback DPI awareness is 'true', not 'true/pm'")]
    [InlineData("elevated", "asInvoker", "requireAdministrator", "the manifest asks to run as 'requireAdministrator', not 'asInvoker'")]
    [InlineData("made for no Windows named", "supportedOS", "maxversiontested", "the manifest does not say that the program was made for Windows 10 and 11")]
    [InlineData("another name", "name=\"Brackmoor\"", "name=\"MyApplication.app\"", "the manifest names the program 'MyApplication.app', not 'Brackmoor'")]
    [InlineData("cut short", "</assembly>", "", "the manifest is not well-formed XML")]
    public void TheManifestIsTheGamesOwn(string manifest, string from, string to, string? fault)
    {
        var text = from == "" ? GameManifest : GameManifest.Replace(from, to);
        // A replacement that finds nothing would leave a good manifest, so the row must first
        // prove that it changed the text.
        Assert.True(from == "" || text != GameManifest, manifest);
        var faults = WindowsManifest.Faults(text, "Brackmoor", Version);
        if (fault is null)
        {
            Assert.Empty(faults);
        }
        else
        {
            Assert.StartsWith(fault, Assert.Single(faults));
        }
    }

    [Theory]
    [InlineData("1.0.0", 1, "1.0.0.1")]
    [InlineData("2.1", 7, "2.1.0.7")]
    public void TheManifestsVersionHasFourParts(string appVersion, int versionCode, string version) =>
        Assert.Equal(version, WindowsManifest.Version(appVersion, versionCode));

    /// <summary>Where an image of that size lies among the resources, which list the images first, as the .ico does.</summary>
    private static int At(int size) => Array.IndexOf(IconArt.WindowsSizes, size);

    private static PeResources.Resource Cleared(PeResources.Resource image, int size)
    {
        // The smaller images are bitmaps: a 40-byte header, then four bytes a pixel. For 16 px
        // this clears bytes 40 to 1063 and keeps the header, so the image is blank but still has
        // its size.
        if (size < 256)
        {
            var data = image.Data.ToArray();
            Array.Clear(data, 40, size * size * 4);
            return image with { Data = data };
        }

        // The 256 px image is given as a PNG, whose bytes cannot be zeroed in place and still be
        // read, so a clear picture is encoded anew.
        using var clear = new SKBitmap(size, size, SKColorType.Bgra8888, SKAlphaType.Unpremul);
        clear.Erase(SKColors.Transparent);
        return image with { Data = IconArt.Png(clear) };
    }

    /// <summary>An .ico as the compiler puts it in a program: each image a resource of its own, numbered from 1, and a group that lists them.</summary>
    private static List<PeResources.Resource> IconResources(byte[] ico, int leaveOut = 0)
    {
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var images = new List<PeResources.Resource>();
        var group = new List<byte[]>();
        for (var i = 0; i < count; i++)
        {
            var entry = ico.AsSpan(6 + 16 * i, 16);
            var (length, offset) = (BinaryPrimitives.ReadInt32LittleEndian(entry[8..]), BinaryPrimitives.ReadInt32LittleEndian(entry[12..]));
            images.Add(new(PeResources.Icon, i + 1, ico.AsSpan(offset, length).ToArray()));
            // A width of 256 does not fit in a byte and is stored as 0. Turning it back first also
            // keeps the default leaveOut of 0 from matching an image.
            if ((entry[0] == 0 ? 256 : entry[0]) != leaveOut)
            {
                // A group entry has 14 bytes: the first 12 are as in the .ico, and the last two
                // hold the resource id where the .ico has the file offset.
                var listed = entry[..14].ToArray();
                BinaryPrimitives.WriteUInt16LittleEndian(listed.AsSpan(12), (ushort)(i + 1));
                group.Add(listed);
            }
        }

        byte[] header = [0, 0, 1, 0, (byte)group.Count, 0];
        return [.. images, new(PeResources.GroupIcon, 1, [.. header, .. group.SelectMany(entry => entry)])];
    }

    /// <summary>A 64-bit Windows program of one section, which holds the resources, in the three levels of type, id and language.</summary>
    private static byte[] Program(List<PeResources.Resource> resources)
    {
        // The section lies at 0x200 in the file and at 0x1000 in memory. The optional header
        // starts at 0x58: the PE mark at 0x40, plus its 4 bytes, plus the 20-byte file header.
        const int Header = 0x200, Rva = 0x1000, Optional = 0x58, Sections = Optional + 240;
        // With this bit an offset leads to another directory, without it to a data entry.
        const uint High = 0x8000_0000;
        var types = resources.GroupBy(resource => resource.Type).OrderBy(group => group.Key).ToList();
        var tree = new MemoryStream();
        var writer = new BinaryWriter(tree);
        // A directory's head has 16 bytes, with the count of id entries in the last two. Only the
        // low byte is filled, so entries must stay under 256.
        void Directory(int entries) => writer.Write([.. new byte[14], (byte)entries, (byte)0]);

        // Every directory first, then the data entries, then the data: each offset is known before it is written.
        var typeDirectories = 16 + 8 * types.Count;
        // Seven icons, a group and a manifest make nine resources of three types: the type
        // directories start at 40, the id directories at 40 + 48 + 72 = 160, the data entries at
        // 160 + 216 = 376 and the data at 376 + 144 = 520.
        var idDirectories = typeDirectories + types.Sum(group => 16 + 8 * group.Count());
        var leaves = idDirectories + resources.Count * (16 + 8);
        var data = leaves + 16 * resources.Count;
        Directory(types.Count);
        for (int i = 0, at = typeDirectories; i < types.Count; at += 16 + 8 * types[i].Count(), i++)
        {
            writer.Write((uint)types[i].Key);
            writer.Write(High | (uint)at);
        }

        var ordered = types.SelectMany(group => group).ToList();
        foreach (var group in types)
        {
            Directory(group.Count());
            foreach (var resource in group)
            {
                writer.Write((uint)resource.Id);
                // An id directory has one language entry and so takes 16 + 8 = 24 bytes. IndexOf
                // gives the resource's place over all types, which is the order in which the loop
                // below writes these directories.
                writer.Write(High | (uint)(idDirectories + ordered.IndexOf(resource) * 24));
            }
        }

        foreach (var (resource, i) in ordered.Select((resource, i) => (resource, i)))
        {
            Directory(1);
            writer.Write(0x409u);
            writer.Write((uint)(leaves + 16 * i));
        }

        for (int i = 0, at = data; i < ordered.Count; at += ordered[i].Data.Length, i++)
        {
            // Unlike the offsets in the directories, this is an address in memory, so Rva is
            // added: data at 520 (0x208) is written as 0x1208.
            writer.Write((uint)(Rva + at));
            writer.Write((uint)ordered[i].Data.Length);
            writer.Write(0L);
        }

        ordered.ForEach(resource => writer.Write(resource.Data));
        var section = tree.ToArray();
        var file = new byte[Header + section.Length];
        var span = file.AsSpan();
        "MZ"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[0x3C..], 0x40);
        "PE\0\0"u8.CopyTo(span[0x40..]);
        BinaryPrimitives.WriteUInt16LittleEndian(span[0x44..], 0x8664);
        BinaryPrimitives.WriteUInt16LittleEndian(span[0x46..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[0x54..], 240);
        BinaryPrimitives.WriteUInt16LittleEndian(span[Optional..], 0x20B);
        // The data directories start 112 bytes into a 64-bit optional header, 8 bytes each, and
        // the resources are the third.
        BinaryPrimitives.WriteUInt32LittleEndian(span[(Optional + 112 + 16)..], Rva);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(Optional + 112 + 20)..], (uint)section.Length);
        ".rsrc"u8.CopyTo(span[Sections..]);
        // These four fields let a reader turn an address into a place in the file: 0x1208 - 0x1000
        // + 0x200 = 0x408.
        BinaryPrimitives.WriteUInt32LittleEndian(span[(Sections + 8)..], (uint)section.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(Sections + 12)..], Rva);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(Sections + 16)..], (uint)section.Length);
        BinaryPrimitives.WriteUInt32LittleEndian(span[(Sections + 20)..], Header);
        section.CopyTo(span[Header..]);
        return file;
    }
}
