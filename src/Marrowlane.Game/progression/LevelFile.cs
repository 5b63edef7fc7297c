using System.Text.Json;
using System.Text.Json.Serialization;

namespace Marrowlane;

/// <summary>
/// Reads a level asset from JSON whose keys are the level's field names. A key that is left out
/// keeps the field's default; enumerations are written by name, day and character sets as lists
/// of names. Anything else (bad JSON, an unknown key, a value of the wrong kind or out of its range,
/// <see cref="LevelRules"/>) fails with an error naming the file, the line and the field.
/// </summary>
public static class LevelFile
{
    private static readonly JsonSerializerOptions Options = DataFile.Options(
        new FlagListConverter<DayOfWeek>(),
        new FlagListConverter<NonPlayerCharacter>(),
        new JsonStringEnumConverter<Level.LevelMode>(allowIntegerValues: false));

    /// <summary>Parses one level; <paramref name="name"/> becomes its name and is used in errors.</summary>
    public static Level Parse(string name, string json)
    {
        var level = DataFile.Parse<Level>("Level", name, json, Options);
        LevelRules.Check(level, name, json);
        level.Name = name;
        return level;
    }
}
