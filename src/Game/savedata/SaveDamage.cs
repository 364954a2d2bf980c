using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Game.Main1;

/// <summary>
/// The one judge of whether a saved text is damaged: whether it lacks what the game has always written, or lists more than any town
/// could hold. The tables have no say in it, as an override or a later version may change them at any start.
/// </summary>
public static class SaveDamage
{
    /// <summary>Far more of anything than a town holds, whatever the tables say: the grid has room for a few hundred buildings.</summary>
    public const int MostEntries = 1000;

    // Every saved game has held these since its first write, as a new game writes them all. Only the records of play that came
    // later, such as the orders, the counters of the videos and the tasks, may be missing from an older save.
    private static readonly string[] s_townRecords =
    [
        nameof(SaveData.playerData), nameof(SaveData.buildingData), nameof(SaveData.productionObjectData), nameof(SaveData.materialData),
        nameof(SaveData.minerData), nameof(SaveData.residentialDataList), nameof(SaveData.unlockGridAreaIDList),
    ];

    /// <summary>Reads a saved text, on any thread.</summary>
    /// <returns>Why the text is damaged; null when it is sound.</returns>
    public static string? Of(string text, out SaveData? save)
    {
        save = null;
        try
        {
            using var document = JsonDocument.Parse(text);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                return "The saved game is not a record.";
            }

            if (Array.Find(s_townRecords, name => !root.TryGetProperty(name, out var record) || record.ValueKind == JsonValueKind.Null) is
                { } lost)
            {
                return $"The saved game has lost its record {lost}.";
            }

            // The shape first, as it bounds every list before the reader builds a hundred thousand records.
            if (Hollow(root, SaveJson.Shape, "") is { } hollow)
            {
                return $"The saved game {hollow}.";
            }

            var read = SaveJson.Read(text);
            if (read.unlockGridAreaIDList.Count == 0)
            {
                return "The saved game has no land, though every town holds some.";
            }

            // A number that the reader takes and the writer refuses, such as one beyond a float's range, would stop every save after it.
            SaveJson.CheckWritable(read);

            save = read;
            return null;
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException or InvalidOperationException)
        {
            return failure.Message;
        }
    }

    /// <summary>
    /// Where the text holds a null, which the game never writes, a record without any of its members, which no build of the game has
    /// written (an older build may only lack the members added since), or a list longer than any town; null when there is none.
    /// </summary>
    private static string? Hollow(JsonElement element, JsonTypeInfo shape, string path)
    {
        if (shape.Kind == JsonTypeInfoKind.Object && element.ValueKind == JsonValueKind.Object)
        {
            var isEmpty = shape.Properties.Count > 0;
            foreach (var member in shape.Properties)
            {
                if (element.TryGetProperty(member.Name, out var value))
                {
                    isEmpty = false;
                    var at = path.Length == 0 ? member.Name : $"{path}.{member.Name}";
                    if (Inside(value, member.PropertyType, at) is { } found)
                    {
                        return found;
                    }
                }
            }

            return isEmpty ? $"has emptied {path} of its members" : null;
        }

        if (shape is { Kind: JsonTypeInfoKind.Enumerable, ElementType: { } elementType } && element.ValueKind == JsonValueKind.Array)
        {
            // A town loads much of what it lists one by one, and a hundred thousand of anything would keep it loading for ever.
            if (element.GetArrayLength() is > MostEntries and var count)
            {
                return $"lists {count} entries in {path}, far more than a town can hold ({MostEntries})";
            }

            var index = 0;
            foreach (var item in element.EnumerateArray())
            {
                if (Inside(item, elementType, $"{path}[{index++}]") is { } found)
                {
                    return found;
                }
            }
        }

        return null;
    }

    private static string? Inside(JsonElement value, Type type, string path) => value.ValueKind == JsonValueKind.Null
        ? $"holds null for {path}"
        : SaveJson.ShapeOf(type) is { Kind: JsonTypeInfoKind.Object or JsonTypeInfoKind.Enumerable } inner
            ? Hollow(value, inner, path)
            : null;
}
