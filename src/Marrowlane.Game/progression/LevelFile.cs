using System.Text.Json;
using System.Text.Json.Serialization;

namespace Marrowlane;

/// <summary>
/// Reads a level asset from JSON whose keys are the level's field names. A key that is left out
/// keeps the field's default; enumerations are written by name, day and character sets as lists
/// of names. Anything else (bad JSON, an unknown key, a value of the wrong kind or out of its range,
/// <see cref="LevelRules"/>) fails with an error naming the file, the line and the field, and so
/// do goals that a story week cannot use.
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
        CheckGoals(level, name);
        LevelRules.Check(level, name, json);
        level.Name = name;
        return level;
    }

    // A story day's stars need both goals, the expert's above the other; the arcade scores without
    // them, and a week of the player's own may leave both out (its days then earn one star).
    private static void CheckGoals(Level level, string name)
    {
        if (level.IsArcadeLevel)
        {
            if (level.goal != 0 || level.expertGoal != 0)
            {
                throw DataFile.Fault("Level", name, level.goal != 0 ? "goal" : "expertGoal", "is set, but arcade days have no goals");
            }
            return;
        }
        if (!level.HasGoals && level.expertGoal == 0)
        {
            return;
        }
        if (level.goal is <= 0 or > GameManager.MaxScore)
        {
            throw DataFile.Fault("Level", name, "goal", $"is {level.goal}; a story week needs a goal of $1..${GameManager.MaxScore}");
        }
        if (level.expertGoal <= level.goal || level.expertGoal > GameManager.MaxScore)
        {
            throw DataFile.Fault("Level", name, "expertGoal", $"is {level.expertGoal}; it must be above the goal (${level.goal}) and at most ${GameManager.MaxScore}");
        }
    }
}
