using System.Buffers;
using System.Collections;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Game.Main1;

/// <summary>Turns the saved game into its JSON text and back.</summary>
public static partial class SaveJson
{
    // The game is written during play, so the buffer is kept and the generated writer runs without the reader's leniency.
    private static readonly ArrayBufferWriter<byte> s_buffer = new();
    private static readonly Utf8JsonWriter s_writer = new(s_buffer, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });

    private static readonly JsonSerializerOptions s_reading = new(Generated.Default.Options)
    {
        TypeInfoResolver = Generated.Default.WithAddedModifier(KeepDefaultsOverNulls),
    };

    public static string Write(SaveData data)
    {
        s_buffer.ResetWrittenCount();
        s_writer.Reset();
        JsonSerializer.Serialize(s_writer, data, Generated.Default.SaveData);
        return Encoding.UTF8.GetString(s_buffer.WrittenSpan);
    }

    /// <summary>Writes the game where nothing else writes, on any thread, only to see that it can be written back.</summary>
    /// <exception cref="ArgumentException">It holds a number that JSON cannot hold, such as an infinity.</exception>
    public static void CheckWritable(SaveData data)
    {
        using var writer = new Utf8JsonWriter(Stream.Null);
        JsonSerializer.Serialize(writer, data, Generated.Default.SaveData);
    }

    /// <summary>The members of every record, as they are written.</summary>
    internal static JsonTypeInfo Shape => Generated.Default.SaveData;

    /// <exception cref="JsonException">The text is not a saved game.</exception>
    public static SaveData Read(string text) =>
        JsonSerializer.Deserialize(text, (JsonTypeInfo<SaveData>)s_reading.GetTypeInfo(typeof(SaveData))) ?? throw new JsonException("The saved game is null.");

    internal static JsonTypeInfo? ShapeOf(Type type) => Generated.Default.GetTypeInfo(type);

    /// <summary>Makes a null read like an absent member, so that no record, list or text in the tree is ever null.</summary>
    private static void KeepDefaultsOverNulls(JsonTypeInfo type)
    {
        foreach (var member in type.Properties)
        {
            if (member.PropertyType.IsValueType || member.Set is not { } set)
            {
                continue;
            }

            member.Set = (record, value) =>
            {
                while (value is IList list && list.Contains(null))
                {
                    list.Remove(null);
                }

                if (value != null)
                {
                    set(record, value);
                }
            };
        }
    }

    [JsonSourceGenerationOptions(IncludeFields = true)]
    [JsonSerializable(typeof(SaveData))]
    private sealed partial class Generated : JsonSerializerContext;
}
