/*
 * Turns a JSON list of names into one enum value by looking up each name and combining the bits;
 * an empty list gives 0.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Marrowlane;

/// <summary>Reads and writes a set of flags as a JSON list of their names, such as ["Saturday", "Sunday"].</summary>
public sealed class FlagListConverter<T> : JsonConverter<T>
    where T : struct, Enum
{
    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"Expected a list of {typeof(T).Name} names.");
        }
        var bits = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            // TryParse alone would accept numbers and comma-joined names, so IsDefined also
            // demands a declared value. A token that is not a string leaves text null, which fails
            // to parse.
            if (!Enum.TryParse<T>(text, ignoreCase: false, out var flag) || !Enum.IsDefined(flag))
            {
                throw new JsonException($"'{text ?? reader.TokenType.ToString()}' is not a {typeof(T).Name}.");
            }
            // Values 2 and 4 combine to 6, and a repeated name changes nothing.
            bits |= Convert.ToInt32(flag, System.Globalization.CultureInfo.InvariantCulture);
        }
        return (T)Enum.ToObject(typeof(T), bits);
    }

    // Data files are only ever read.
    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => throw new NotSupportedException();
}
