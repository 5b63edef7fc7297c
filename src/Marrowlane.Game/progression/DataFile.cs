using System.Text.Json;
using System.Text.Json.Serialization;

namespace Marrowlane;

/// <summary>
/// Reads the game's designer-made JSON files (levels, the menu) with one strictness: keys are
/// field names, an unknown key, a null where the field has none or a value of the wrong kind is
/// refused, and every fault is a <see cref="FormatException"/> that names the file and the field.
/// </summary>
public static class DataFile
{
    /// <summary>The shared reading options, with the converters a file kind needs.</summary>
    public static JsonSerializerOptions Options(params JsonConverter[] converters)
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
            RespectNullableAnnotations = true,
            AllowTrailingCommas = true,
            ReadCommentHandling = JsonCommentHandling.Skip,
        };
        foreach (var converter in converters)
        {
            options.Converters.Add(converter);
        }
        return options;
    }

    /// <summary>Parses one file of <paramref name="kind"/> ("Level", "Menu") named <paramref name="name"/>.</summary>
    public static T Parse<T>(string kind, string name, string json, JsonSerializerOptions options)
        where T : class
    {
        T? value;
        try
        {
            value = JsonSerializer.Deserialize<T>(json, options);
        }
        catch (JsonException ex)
        {
            var where = string.IsNullOrEmpty(ex.Path) || ex.Path == "$" ? "" : $": field '{ex.Path.TrimStart('$', '.')}'";
            throw new FormatException($"{kind} file '{name}'{where} is malformed: {ex.Message}", ex);
        }
        return value ?? throw new FormatException($"{kind} file '{name}' holds no {kind.ToLowerInvariant()}.");
    }

    /// <summary>A fault found after parsing, in one field of one file.</summary>
    public static FormatException Fault(string kind, string name, string field, string problem) =>
        new($"{kind} file '{name}': field '{field}' {problem}");
}
