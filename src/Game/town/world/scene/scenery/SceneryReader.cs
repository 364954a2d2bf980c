using System.Globalization;

namespace Game.Main1;

/// <summary>Reads a ".scenery" file, which says where the land's pictures stand.</summary>
/// <remarks>
/// A line names a picture and lists its places as <c>x,y</c> or <c>x,y,scale</c>, in pixels from the grid's top corner, y down.
/// A line in square brackets begins a layer, which covers those before it; within a layer, what stands lower is in front.
/// </remarks>
public static class SceneryReader
{
    public static Scenery Read(string path, string text)
    {
        List<(int Layer, Stamp Stamp)> placed = [];
        var layer = 0;
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (line[0] == '[')
            {
                layer++;
            }
            else if (Land.Picture(words[0]) is { } picture)
            {
                placed.AddRange(words.Skip(1).Select(place => (layer, ReadStamp(picture, place))));
            }
        }

        return new Scenery(path, [.. placed.OrderBy(entry => (entry.Layer, entry.Stamp.Foot.Y)).Select(entry => entry.Stamp)]);
    }

    private static Stamp ReadStamp(Picture picture, string place) =>
        Array.ConvertAll(place.Split(','), number => float.Parse(number, CultureInfo.InvariantCulture)) switch
        {
            [var x, var y] => new Stamp(picture, new Vector2(x, y), 1),
            [var x, var y, var scale] => new Stamp(picture, new Vector2(x, y), scale),
            _ => throw new FormatException($"'{place}' is not a place."),
        };
}
