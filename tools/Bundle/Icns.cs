/*
 * Writes and checks icns files, both from the one table Entries, so a type added there is written
 * and required alike. Write puts a file header before the entries, each with its own 8-byte header
 * from Header. Faults walks the same layout by each entry's length, notes the types it meets, and
 * compares them with the table at the end.
 */
using System.Buffers.Binary;
using System.Text;

namespace Brackmoor.Bundle;

/// <summary>A macOS .icns file of PNG entries: each size once, and the Retina types that hold a size at twice its points.</summary>
public static class Icns
{
    private const int HeaderSize = 8;

    /// <summary>Each entry's type and the side of its picture, in pixels.</summary>
    public static readonly (string Type, int Size)[] Entries =
    [
        ("icp4", 16), ("ic11", 32), ("icp5", 32), ("ic12", 64), ("icp6", 64), ("ic07", 128), ("ic13", 256), ("ic08", 256),
        ("ic14", 512), ("ic09", 512), ("ic10", 1024),
    ];

    public static byte[] Write(Func<int, byte[]> pngOfSize)
    {
        // Several types share a size, so pngOfSize runs once for each distinct size: 7 pictures
        // serve the 11 entries.
        var pngs = Entries.Select(entry => entry.Size).Distinct().ToDictionary(size => size, pngOfSize);
        using var file = new MemoryStream();
        Span<byte> header = stackalloc byte[HeaderSize];
        // The length covers the whole file, this header included. Each Header call overwrites the
        // same buffer, so its bytes must be written out before the next call.
        file.Write(Header("icns", HeaderSize + Entries.Sum(entry => HeaderSize + pngs[entry.Size].Length), header));
        foreach (var (type, size) in Entries)
        {
            file.Write(Header(type, HeaderSize + pngs[size].Length, header));
            file.Write(pngs[size]);
        }

        return file.ToArray();
    }

    /// <summary>What is wrong with an .icns file, in words; nothing for a sound one with every entry.</summary>
    public static List<string> Faults(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderSize || Encoding.ASCII.GetString(file[..4]) != "icns")
        {
            return ["the icon is not an icns file"];
        }

        var length = BinaryPrimitives.ReadUInt32BigEndian(file[4..]);
        if (length != file.Length)
        {
            return [$"the icon's header gives {length} bytes, and it has {file.Length}"];
        }

        var faults = new List<string>();
        var found = new List<string>();
        for (var at = HeaderSize; at < file.Length;)
        {
            // Fewer than 8 bytes left cannot hold a header; the 0 then fails the test below.
            var entryLength = file.Length - at >= HeaderSize ? BinaryPrimitives.ReadUInt32BigEndian(file[(at + 4)..]) : 0;
            // A length under 8 could leave the walk standing still, and the upper bound keeps the
            // casts to int within range.
            if (entryLength < HeaderSize || entryLength > file.Length - at)
            {
                faults.Add($"the icon's entry at byte {at} runs past its end");
                // Without a usable length the next entry cannot be found, so types not yet reached
                // are also reported as lacking.
                break;
            }

            var type = Encoding.ASCII.GetString(file.Slice(at, 4));
            var body = file.Slice(at + HeaderSize, (int)entryLength - HeaderSize);
            // Moved on before the type is looked up, so that the continue below goes to the next
            // entry.
            at += (int)entryLength;
            if (Array.FindIndex(Entries, entry => entry.Type == type) is var index && index < 0)
            {
                faults.Add($"the icon has an entry of an unknown type '{type}'");
                continue;
            }

            // Noted before the picture is checked, so a bad picture is not reported as a lacking
            // entry too.
            found.Add(type);
            var size = Entries[index].Size;
            if (IconArt.PngSize(body) is not var (width, height))
            {
                faults.Add($"the icon's {type} is no PNG that decodes");
            }
            else if (width != size || height != size)
            {
                faults.Add($"the icon's {type} is {width}x{height}, not {size}x{size}");
            }
        }

        faults.AddRange(Entries.Where(entry => !found.Contains(entry.Type)).Select(entry => $"the icon lacks its {entry.Type} ({entry.Size} px)"));
        faults.AddRange(found.GroupBy(type => type).Where(group => group.Count() > 1).Select(group => $"the icon has {group.Key} twice"));
        return faults;
    }

    /// <summary>
    /// Fills and returns the caller's 8-byte buffer: type must be four ASCII characters, and length
    /// counts these 8 bytes as well as the body.
    /// </summary>
    private static ReadOnlySpan<byte> Header(string type, int length, Span<byte> header)
    {
        Encoding.ASCII.GetBytes(type, header);
        BinaryPrimitives.WriteUInt32BigEndian(header[4..], (uint)length);
        return header;
    }
}
