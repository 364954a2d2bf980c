/*
 * Tests the two checkers behind a published Mac bundle: MacBundle.Faults for the folder and
 * Icns.Faults for the icon bytes. Each test builds a sound subject, spoils one thing chosen by the
 * row's name, and compares the faults reported with the expected text; a null expectation means
 * there must be none. The names in the rows are therefore switch keys, and must match the cases
 * letter for letter. Bundles live in a temporary directory that Dispose removes.
 */
using System.Buffers.Binary;
using Brackmoor.Bundle;
using SkiaSharp;

namespace Brackmoor.Tests;

/// <summary>The check that publishing runs on Brackmoor.app: a bundle made around a published game passes, and each fault is named.</summary>
public sealed class MacBundleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each row, so each has a directory of its own. The app folder
    /// inside it does not exist until the test creates it.
    /// </summary>
    private readonly string m_app = Directory.CreateTempSubdirectory("brackmoor-bundle").FullName + "/Brackmoor.app";

    /// <summary>
    /// Deletes the parent rather than the app, because one row moves a file out beside the bundle.
    /// </summary>
    public void Dispose() => Directory.Delete(Directory.GetParent(m_app)!.FullName, recursive: true);

    /// <summary>Each row makes the bundle as publishing does, around a stand-in for the published game, and then spoils one thing.</summary>
    [Theory]
    [InlineData("as made", null)]
    [InlineData("made by an older build", "the plist gives CFBundleShortVersionString as '0.9.0', not '1.0.0'")]
    [InlineData("no icon named", "the plist lacks CFBundleIconFile")]
    [InlineData("a key given twice", "the plist gives CFBundleName twice")]
    [InlineData("a plist cut short", "the plist is not well-formed XML")]
    [InlineData("no plist", "the bundle has no Contents/Info.plist")]
    [InlineData("a program that may not be run", "Contents/MacOS/Brackmoor may not be run")]
    [InlineData("no settings beside the program", "the bundle has no Contents/MacOS/settings.json")]
    [InlineData("the content beside the bundle, not in it", "the bundle has no Contents/MacOS/content.zip")]
    [InlineData("no icon", "the bundle has no Contents/Resources/Brackmoor.icns")]
    [InlineData("an icon cut short", "the icon's header gives")]
    public void TheBundleOpensAsTheGame(string bundle, string? fault)
    {
        var program = Directory.CreateDirectory(System.IO.Path.Combine(m_app, "Contents", "MacOS")).FullName;
        foreach (var file in AppCheckFiles)
        {
            File.WriteAllText(System.IO.Path.Combine(program, file), file);
        }

        // A file written as text gets no execute mode on Unix, so the program is given it here.
        MayRun(System.IO.Path.Combine(program, "Brackmoor"), true);
        // The older version goes in here while the check below still asks for 1.0.0, which makes
        // the mismatch.
        MacBundle.Finish(m_app, "Brackmoor", bundle == "made by an older build" ? "0.9.0" : "1.0.0", 1);
        var plist = System.IO.Path.Combine(m_app, "Contents", "Info.plist");
        var icon = System.IO.Path.Combine(m_app, "Contents", "Resources", "Brackmoor.icns");
        var text = File.ReadAllText(plist);
        switch (bundle)
        {
            case "no icon named":
                // The text must match the written plist down to its newline and tab; otherwise
                // nothing is replaced and the row fails for want of a fault.
                File.WriteAllText(plist, text.Replace("<key>CFBundleIconFile</key>\n\t<string>Brackmoor.icns</string>\n", ""));
                break;
            case "a key given twice":
                File.WriteAllText(plist, text.Replace("</dict>", "\t<key>CFBundleName</key>\n\t<string>Brackmoor</string>\n</dict>"));
                break;
            case "a plist cut short":
                File.WriteAllText(plist, text[..(text.Length / 2)]);
                break;
            case "no plist":
                File.Delete(plist);
                break;
            case "a program that may not be run":
                MayRun(System.IO.Path.Combine(program, "Brackmoor"), false);
                break;
            case "no settings beside the program":
                File.Delete(System.IO.Path.Combine(program, "settings.json"));
                break;
            case "the content beside the bundle, not in it":
                // The parent of the app folder is the temporary directory, so the file still
                // exists but lies outside the bundle.
                File.Move(System.IO.Path.Combine(program, "content.zip"), System.IO.Path.Combine(m_app, "..", "content.zip"));
                break;
            case "no icon":
                File.Delete(icon);
                break;
            case "an icon cut short":
                // One byte less leaves the header's total length one too high.
                File.WriteAllBytes(icon, File.ReadAllBytes(icon)[..^1]);
                break;
        }

        var faults = MacBundle.Faults(m_app, "Brackmoor", "1.0.0", 1);
        if (fault is null)
        {
            Assert.Empty(faults);
        }
        else
        {
            // Exactly one fault is allowed, so a spoiled part must not set off a second complaint.
            // The expected text need only begin the message.
            Assert.StartsWith(fault, Assert.Single(faults));
        }
    }

    /// <summary>Each row spoils one entry of an icon of plain squares, or its header; the game's own passes.</summary>
    [Theory]
    [InlineData("the game's own", null)]
    [InlineData("of plain squares", null)]
    [InlineData("a 64 px picture in the 128 px entry", "the icon's ic07 is 64x64, not 128x128")]
    [InlineData("an entry that is no PNG", "the icon's ic10 is no PNG that decodes")]
    [InlineData("no 1024 px entry", "the icon lacks its ic10 (1024 px)")]
    [InlineData("an entry that runs past the end", "the icon's entry at byte")]
    [InlineData("an entry of a type that is not known", "the icon has an entry of an unknown type 'ic99'")]
    [InlineData("a header that gives more bytes", "the icon's header gives")]
    [InlineData("a header that gives fewer bytes", "the icon's header gives")]
    [InlineData("no header", "the icon is not an icns file")]
    public void TheIconHoldsEachSizeAsAPng(string icon, string? fault)
    {
        // The row with the wrong size puts a 64 px square where 128 px is asked for, and leaves
        // the other entries right.
        var file = icon == "the game's own" ? GameIcon() : Icns.Write(size => Square(icon == "a 64 px picture in the 128 px entry" && size == 128 ? 64 : size));
        // Found before anything is spoiled, since the walk relies on sound lengths.
        var last = LastEntry(file);
        switch (icon)
        {
            case "an entry that is no PNG":
                // An entry starts with a four-byte type and a four-byte length, so this is the
                // first byte of its picture, and a PNG's signature does not start with zero.
                file[last + 8] = 0;
                break;
            case "no 1024 px entry":
                file = file[..last];
                // The header's length is set to the shortened size, so that the missing entry is
                // the only fault.
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), (uint)file.Length);
                break;
            case "an entry that runs past the end":
                // From here to the end is file.Length - last bytes, so an entry of 5000 bytes now
                // claims 5001.
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(last + 4), (uint)(file.Length - last + 1));
                break;
            // Overwrites the four type letters and keeps the length, so the entry can still be
            // stepped over.
            case "an entry of a type that is not known":
                "ic99"u8.CopyTo(file.AsSpan(last));
                break;
            case "a header that gives more bytes" or "a header that gives fewer bytes":
                // The length at byte 4 covers the whole file; shifting it by 8 either way makes it
                // disagree with the bytes present.
                BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(4), (uint)(file.Length + (icon.Contains("more") ? 8 : -8)));
                break;
            case "no header":
                "icon"u8.CopyTo(file);
                break;
        }

        var faults = Icns.Faults(file);
        if (fault is null)
        {
            Assert.Empty(faults);
        }
        else
        {
            Assert.StartsWith(fault, faults[0]);
            // An entry that cannot be read, or is of a type not known, also leaves its size missing.
            var lacks = faults.Skip(1).ToList();
            // At most one further fault may follow, and it must be the missing ic10, because the
            // rows that spoil an entry's content or type do so to the last one.
            Assert.True(lacks is [] or [_] && lacks.All(more => more.StartsWith("the icon lacks its ic10", StringComparison.Ordinal)), string.Join("; ", faults));
        }
    }

    /// <summary>Sets whether a file may be run, which a system without such a mode, as Windows, cannot say.</summary>
    private static void MayRun(string file, bool may)
    {
        // On Windows a request to allow running is met by doing nothing, while a request to forbid
        // it skips the row.
        if (OperatingSystem.IsWindows())
        {
            Assert.SkipWhen(!may, "Windows files have no mode that says whether they may be run");
            return;
        }

        // Replaces the whole mode: the owner may read and write, and run the file only if asked.
        File.SetUnixFileMode(file, UnixFileMode.UserRead | UnixFileMode.UserWrite | (may ? UnixFileMode.UserExecute : 0));
    }

    /// <summary>
    /// The program and the files that MacBundle expects beside it, so the test follows that list
    /// when it changes.
    /// </summary>
    private static readonly string[] AppCheckFiles = ["Brackmoor", .. MacBundle.BesideProgram];

    /// <summary>
    /// The artwork is fetched once and rendered for each size.
    /// </summary>
    private static byte[] GameIcon()
    {
        var picture = IconArt.Picture;
        return Icns.Write(size => IconArt.Png(picture, size));
    }

    private static byte[] Square(int size)
    {
        using var bitmap = new SKBitmap(size, size);
        bitmap.Erase(SKColors.Goldenrod);
        return IconArt.Png(bitmap);
    }

    /// <summary>Where the last entry begins, which is the 1024 px one.</summary>
    private static int LastEntry(byte[] file)
    {
        // Entries follow the 8-byte header, and each length includes the entry's own type and
        // length fields. In a 308-byte file with entries of 100 and 200 bytes, the walk goes from
        // 8 to 108 and stops there, since 108 + 200 reaches the end.
        var at = 8;
        while (at + BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4)) < file.Length)
        {
            at += BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at + 4));
        }

        return at;
    }
}
