/*
 * Checks a built program by reading its resources back through PeResources, and returns what is
 * wrong as sentences, an empty list meaning no fault. Faults gives up at once if the resources
 * cannot be read; otherwise it joins what IconFaults finds to what WindowsManifest says of the
 * manifest. IconFaults follows the icon group's entries to their images by id, and asks IsPainted
 * only about images whose size already agrees.
 */
using System.Buffers.Binary;
using System.Text;

namespace Brackmoor.Bundle;

/// <summary>Whether a Windows program carries the game's icon, at every size, and the game's own manifest.</summary>
public static class ExeCheck
{
    public static List<string> Faults(byte[] exe, string name, string version)
    {
        List<PeResources.Resource> resources;
        try
        {
            resources = PeResources.Read(exe);
        }
        catch (Exception error) when (error is InvalidDataException or ArgumentOutOfRangeException or OverflowException)
        {
            // A slice past the end of a file cut short throws ArgumentOutOfRangeException, and a
            // checked cast OverflowException, so both count as unreadable resources here.
            return [$"the program's resources cannot be read: {error.Message}"];
        }

        var faults = IconFaults(resources);
        var manifests = resources.Where(resource => resource.Type == PeResources.Manifest).ToList();
        if (manifests.Count != 1)
        {
            faults.Add($"the program has {manifests.Count} manifests, not one");
        }
        else
        {
            // GetString keeps a byte order mark as a character, so it is trimmed before the text
            // is checked.
            faults.AddRange(WindowsManifest.Faults(Encoding.UTF8.GetString(manifests[0].Data).TrimStart('\uFEFF'), name, version));
        }

        return faults;
    }

    private static List<string> IconFaults(List<PeResources.Resource> resources)
    {
        var groups = resources.Where(resource => resource.Type == PeResources.GroupIcon).ToList();
        if (groups.Count != 1)
        {
            return [$"the program has {groups.Count} icons, not one"];
        }

        // The group lists the icon's images, as an .ico file does, with an image's resource id where the file has its place.
        var group = groups[0].Data.AsSpan();
        // The count sits at byte 4 of a 6-byte header, and 14 bytes follow for each image: seven
        // images need 6 + 14 × 7 = 104 bytes. A group too short for the header counts as 0 and
        // fails the next test.
        var count = group.Length >= 6 ? BinaryPrimitives.ReadUInt16LittleEndian(group[4..]) : 0;
        if (group.Length < 6 + 14 * count)
        {
            return ["the program's icon group is cut short"];
        }

        var faults = new List<string>();
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            var entry = group.Slice(6 + 14 * i, 14);
            // The side is a single byte, so 256 is stored as 0.
            var listed = entry[0] == 0 ? 256 : entry[0];
            var id = BinaryPrimitives.ReadUInt16LittleEndian(entry[12..]);
            var image = resources.FirstOrDefault(resource => resource.Type == PeResources.Icon && resource.Id == id);
            var side = image is null ? null : IcoFile.ImageSize(image.Data);
            if (image is null)
            {
                faults.Add($"the program's {listed} px icon image is missing");
            }
            else if (side != listed)
            {
                // A null side differs from any listed size, so an image that does not read ends
                // here, and side has a value in the branch below.
                faults.Add($"the program's {listed} px icon image is {(side is null ? "no image that reads" : $"{side} px")}");
            }
            else if (!IsPainted(image.Data, side.Value))
            {
                faults.Add($"the program's {listed} px icon image is blank");
            }

            // Added even when its image is at fault, so the comparison below judges only what the
            // group lists.
            sizes.Add(listed);
        }

        // Sorting makes the order in the group irrelevant, but a size listed twice still fails, as
        // the sequences then differ.
        if (!sizes.Order().SequenceEqual(IconArt.WindowsSizes))
        {
            faults.Add($"the program's icon has the sizes {string.Join(", ", sizes)}, not {string.Join(", ", IconArt.WindowsSizes)}");
        }

        return faults;
    }

    /// <summary>
    /// Needs an image that ImageSize has accepted, since the bitmap slice relies on a length that
    /// fits the side.
    /// </summary>
    private static bool IsPainted(byte[] image, int side)
    {
        if (image.AsSpan().StartsWith(IconArt.PngSignature))
        {
            return IconArt.IsPainted(image);
        }

        // A bitmap's alpha is every fourth byte of its colours, which follow the 40-byte header.
        var colours = image.AsSpan(40, side * side * 4);
        for (var i = 3; i < colours.Length; i += 4)
        {
            if (colours[i] != 0)
            {
                return true;
            }
        }

        return false;
    }
}
