using System.Buffers;
using System.Text.Json;

namespace Marrowlane.Platform;

/// <summary>
/// The preference file's layout: one JSON object whose members are the keys, each holding an
/// object with one member naming the type, e.g. <c>{"MusicVolume": {"float": -20}}</c>, so an
/// integer never comes back as a float.
/// </summary>
internal static class PreferenceFile
{
    private const string IntTag = "int";
    private const string FloatTag = "float";
    private const string StringTag = "string";

    private static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    public static byte[] Write(Dictionary<string, object> values)
    {
        var output = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                writer.WriteStartObject(key);
                var value = values[key];
                switch (value)
                {
                    case int i:
                        writer.WriteNumber(IntTag, i);
                        break;
                    case float f:
                        writer.WriteNumber(FloatTag, f);
                        break;
                    default:
                        writer.WriteString(StringTag, (string)value);
                        break;
                }
                writer.WriteEndObject();
            }
            writer.WriteEndObject();
        }
        return output.WrittenSpan.ToArray();
    }

    /// <summary>
    /// Fills <paramref name="into"/>; throws on anything malformed (JsonException,
    /// InvalidDataException, or InvalidOperationException for text that is not UTF-8). A UTF-8
    /// byte-order mark, which some editors put first, is skipped.
    /// </summary>
    public static void Read(ReadOnlyMemory<byte> bytes, Dictionary<string, object> into)
    {
        if (bytes.Span.StartsWith(ByteOrderMark))
        {
            bytes = bytes[ByteOrderMark.Length..];
        }
        using var document = JsonDocument.Parse(bytes);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the top level is not an object");
        }
        foreach (var entry in root.EnumerateObject())
        {
            if (!into.TryAdd(entry.Name, ReadValue(entry)))
            {
                throw new InvalidDataException($"\"{entry.Name}\" appears twice");
            }
        }
    }

    private static object ReadValue(JsonProperty entry)
    {
        var holder = entry.Value;
        if (holder.ValueKind != JsonValueKind.Object || holder.GetPropertyCount() != 1)
        {
            throw new InvalidDataException($"\"{entry.Name}\" is not a typed value");
        }
        var typed = holder.EnumerateObject().First();
        var value = typed.Value;
        object? result = typed.Name switch
        {
            IntTag when value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i) => i,
            FloatTag when value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var f) && float.IsFinite(f) => f,
            StringTag when value.ValueKind == JsonValueKind.String => value.GetString()!,
            _ => null,
        };
        return result ?? throw new InvalidDataException($"\"{entry.Name}\" holds no valid {typed.Name}");
    }
}
