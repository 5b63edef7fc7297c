using System.Reflection;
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
            var field = string.IsNullOrEmpty(ex.Path) || ex.Path == "$" ? "" : ex.Path.TrimStart('$', '.');
            var line = ex.LineNumber is { } zeroBased ? (int)Math.Min(int.MaxValue, zeroBased + 1) : 0;
            throw new DataFileFault(kind, name, line, field, Problem<T>(kind, field, ex.Message)).ToException(ex);
        }
        return value ?? throw new DataFileFault(kind, name, 0, "", $"holds no {kind.ToLowerInvariant()}.").ToException();
    }

    /// <summary>
    /// What a reading fault says, put for whoever wrote the file: the field a top-level key does
    /// not name, or the kind of value a top-level field expects, and otherwise the reader's own
    /// words without the position, which the fault carries apart.
    /// </summary>
    private static string Problem<T>(string kind, string field, string message)
    {
        var member = field.Length > 0 && !field.Contains('.') && !field.Contains('[')
            ? typeof(T).GetField(field, BindingFlags.Public | BindingFlags.Instance)
            : null;
        if (field.Length > 0 && member is null && message.Contains("could not be mapped", StringComparison.Ordinal))
        {
            return $"is not a field of a {kind.ToLowerInvariant()} file";
        }
        if (member is not null && message.StartsWith("The JSON value could not be converted", StringComparison.Ordinal))
        {
            return $"is malformed: expected {Expected(member.FieldType)}";
        }
        if (member is not null && message.Contains("null values", StringComparison.Ordinal))
        {
            return $"is null; expected {Expected(member.FieldType)}";
        }
        var position = message.IndexOf(" Path: ", StringComparison.Ordinal);
        return "is malformed: " + (position > 0 ? message[..position] : message);
    }

    private static string Expected(Type type) => type switch
    {
        _ when type == typeof(int) => "a whole number",
        _ when type == typeof(float) || type == typeof(double) => "a number",
        _ when type == typeof(bool) => "true or false",
        _ when type == typeof(string) => "text in double quotes",
        { IsEnum: true } when type.IsDefined(typeof(FlagsAttribute), false) => $"a list of {type.Name} names",
        { IsEnum: true } => "one of " + string.Join(", ", Enum.GetNames(type).Select(n => $"\"{n}\"")),
        _ => $"a {type.Name}",
    };

    /// <summary>A fault found after parsing, in one field of one file.</summary>
    public static FormatException Fault(string kind, string name, string field, string problem) =>
        new DataFileFault(kind, name, 0, field, problem).ToException();

    /// <summary>A fault found after parsing in one top-level field, placed on the line of <paramref name="json"/> that sets it.</summary>
    public static FormatException Fault(string kind, string name, string json, string field, string problem) =>
        new DataFileFault(kind, name, LineOf(json, field), field, problem).ToException();

    /// <summary>The line (from 1) where the top-level key <paramref name="field"/> is written; 0 when it is not.</summary>
    private static int LineOf(string json, string field)
    {
        var bytes = System.Text.Encoding.UTF8.GetBytes(json);
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        try
        {
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.PropertyName && reader.CurrentDepth == 1 && reader.ValueTextEquals(field))
                {
                    return 1 + bytes.AsSpan(0, (int)reader.TokenStartIndex).Count((byte)'\n');
                }
            }
        }
        catch (JsonException)
        {
            // Only parsed text comes here; a line is a help, not a need.
        }
        return 0;
    }
}
