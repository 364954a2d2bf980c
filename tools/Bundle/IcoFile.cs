using System.Buffers.Binary;
using SkiaSharp;

namespace Brackmoor.Bundle;

/// <summary>A Windows .ico file: the small sizes as 32-bit bitmaps, which every part of Windows reads, and 256 px as a PNG.</summary>
public static class IcoFile
{
    private const int DirectorySize = 6, EntrySize = 16, BitmapHeaderSize = 40;

    public static byte[] Write(IReadOnlyList<SKBitmap> images)
    {
        var bodies = images.Select(image => image.Width >= 256 ? IconArt.Png(image) : Bitmap(image)).ToList();
        var file = new byte[DirectorySize + EntrySize * images.Count + bodies.Sum(body => body.Length)];
        var span = file.AsSpan();
        BinaryPrimitives.WriteUInt16LittleEndian(span[2..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[4..], (ushort)images.Count);
        var offset = DirectorySize + EntrySize * images.Count;
        for (var i = 0; i < images.Count; i++)
        {
            var entry = span[(DirectorySize + EntrySize * i)..];
            // A size of 256 is written as 0.
            entry[0] = (byte)images[i].Width;
            entry[1] = (byte)images[i].Height;
            BinaryPrimitives.WriteUInt16LittleEndian(entry[4..], 1);
            BinaryPrimitives.WriteUInt16LittleEndian(entry[6..], 32);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[8..], (uint)bodies[i].Length);
            BinaryPrimitives.WriteUInt32LittleEndian(entry[12..], (uint)offset);
            bodies[i].CopyTo(span[offset..]);
            offset += bodies[i].Length;
        }

        return file;
    }

    /// <summary>The side of an icon image, PNG or bitmap, or null for one that is neither or whose length does not fit its size.</summary>
    public static int? ImageSize(ReadOnlySpan<byte> image)
    {
        if (IconArt.PngSize(image) is var (width, height))
        {
            return width == height ? width : null;
        }

        if (image.Length < BitmapHeaderSize || BinaryPrimitives.ReadInt32LittleEndian(image) != BitmapHeaderSize)
        {
            return null;
        }

        var side = BinaryPrimitives.ReadInt32LittleEndian(image[4..]);
        var doubled = BinaryPrimitives.ReadInt32LittleEndian(image[8..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(image[14..]);
        // The height counts the colours and the transparency mask below them, each row of which is padded to 4 bytes.
        return side is > 0 and <= 256 && doubled == 2 * side && bits == 32 && image.Length == BitmapHeaderSize + side * side * 4 + MaskRow(side) * side
            ? side : null;
    }

    private static int MaskRow(int side) => (side + 31) / 32 * 4;

    private static byte[] Bitmap(SKBitmap image)
    {
        var side = image.Width;
        var body = new byte[BitmapHeaderSize + side * side * 4 + MaskRow(side) * side];
        var span = body.AsSpan();
        BinaryPrimitives.WriteInt32LittleEndian(span, BitmapHeaderSize);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], side);
        BinaryPrimitives.WriteInt32LittleEndian(span[8..], 2 * side);
        BinaryPrimitives.WriteUInt16LittleEndian(span[12..], 1);
        BinaryPrimitives.WriteUInt16LittleEndian(span[14..], 32);
        var pixels = image.GetPixelSpan();
        // Rows go bottom up; the mask stays clear, as the alpha says what shows.
        for (var row = 0; row < side; row++)
        {
            pixels.Slice(row * image.RowBytes, side * 4).CopyTo(span[(BitmapHeaderSize + (side - 1 - row) * side * 4)..]);
        }

        return body;
    }
}
