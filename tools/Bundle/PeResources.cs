using System.Buffers.Binary;

namespace Brackmoor.Bundle;

/// <summary>The resources of a Windows program, read from its resource directory: type, id and bytes of each.</summary>
public static class PeResources
{
    public const int Icon = 3, GroupIcon = 14, Manifest = 24;

    public sealed record Resource(int Type, int Id, byte[] Data);

    /// <summary>Every resource with a numeric type and id; a file that is no Windows program, or is cut short, throws.</summary>
    public static List<Resource> Read(byte[] file)
    {
        var span = (ReadOnlySpan<byte>)file;
        if (file.Length < 64 || span[0] != 'M' || span[1] != 'Z')
        {
            throw new InvalidDataException("not a Windows program");
        }

        var pe = BinaryPrimitives.ReadInt32LittleEndian(span[0x3C..]);
        if (pe < 0 || pe > file.Length - 24 || !span.Slice(pe, 4).SequenceEqual("PE\0\0"u8))
        {
            throw new InvalidDataException("no PE header");
        }

        var sections = BinaryPrimitives.ReadUInt16LittleEndian(span[(pe + 6)..]);
        var optionalSize = BinaryPrimitives.ReadUInt16LittleEndian(span[(pe + 20)..]);
        var optional = pe + 24;
        // The data directories follow the optional header's fixed part, which is longer in a 64-bit program.
        var directories = optional + (BinaryPrimitives.ReadUInt16LittleEndian(span[optional..]) == 0x20B ? 112 : 96);
        var resourceRva = BinaryPrimitives.ReadUInt32LittleEndian(span[(directories + 2 * 8)..]);
        var table = optional + optionalSize;
        var found = new List<Resource>();
        if (resourceRva == 0)
        {
            return found;
        }

        int Offset(uint rva)
        {
            for (var i = 0; i < sections; i++)
            {
                var section = file.AsSpan(table + 40 * i, 40);
                var start = BinaryPrimitives.ReadUInt32LittleEndian(section[12..]);
                var size = Math.Max(BinaryPrimitives.ReadUInt32LittleEndian(section[8..]), BinaryPrimitives.ReadUInt32LittleEndian(section[16..]));
                if (rva >= start && rva < start + size)
                {
                    return checked((int)(rva - start + BinaryPrimitives.ReadUInt32LittleEndian(section[20..])));
                }
            }

            throw new InvalidDataException($"the address {rva:x} lies in no section");
        }

        var root = Offset(resourceRva);

        // Three levels: the type, the id, the language. An entry's high bit marks a directory, or a name instead of an id.
        IEnumerable<(uint Name, uint Target)> Entries(int directory)
        {
            var count = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(directory + 12)) + BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(directory + 14));
            for (var i = 0; i < count; i++)
            {
                var entry = file.AsSpan(directory + 16 + 8 * i);
                yield return (BinaryPrimitives.ReadUInt32LittleEndian(entry), BinaryPrimitives.ReadUInt32LittleEndian(entry[4..]));
            }
        }

        const uint High = 0x8000_0000;
        foreach (var (type, types) in Entries(root).Where(entry => (entry.Name & High) == 0 && (entry.Target & High) != 0))
        {
            foreach (var (id, ids) in Entries(root + (int)(types & ~High)).Where(entry => (entry.Name & High) == 0 && (entry.Target & High) != 0))
            {
                foreach (var (_, data) in Entries(root + (int)(ids & ~High)).Where(entry => (entry.Target & High) == 0))
                {
                    var leaf = span[(root + (int)data)..];
                    var at = Offset(BinaryPrimitives.ReadUInt32LittleEndian(leaf));
                    var length = checked((int)BinaryPrimitives.ReadUInt32LittleEndian(leaf[4..]));
                    found.Add(new Resource((int)type, (int)id, span.Slice(at, length).ToArray()));
                }
            }
        }

        return found;
    }
}
