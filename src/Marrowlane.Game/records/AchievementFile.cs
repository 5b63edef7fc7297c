using System.Text.Json.Serialization;

namespace Marrowlane;

/// <summary>
/// Reads achievements.json, {"achievements": [{ "id", "condition": { "kind", … } }]}, with the
/// strictness of the other data files, and checks what parsing cannot: ids short, plain and unique,
/// and each kind given the values it reads (a count above 0, a food, a cook, ids that exist). The
/// names and descriptions are messages, "achievement-ID" and its ".description".
/// </summary>
public static class AchievementFile
{
    /// <summary>Longest id: records.json keeps the ids and refuses longer ones.</summary>
    public const int MaxIdLength = 32;

    private static readonly System.Text.Json.JsonSerializerOptions Options = DataFile.Options(
        new JsonStringEnumConverter<AchievementKind>(allowIntegerValues: false),
        new JsonStringEnumConverter<Food>(allowIntegerValues: false),
        new JsonStringEnumConverter<PlayerCharacter>(allowIntegerValues: false));

    private sealed class Contents
    {
        public Achievement[] achievements = [];
    }

    public static Achievement[] Parse(string name, string json)
    {
        var list = DataFile.Parse<Contents>("Achievements", name, json, Options).achievements;
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < list.Length; i++)
        {
            var a = list[i];
            var at = $"achievements[{i}]";
            if (a.id.Length is 0 or > MaxIdLength || !a.id.All(ch => char.IsAsciiLetterOrDigit(ch) || ch == '-'))
            {
                throw DataFile.Fault("Achievements", name, at + ".id", $"is \"{a.id}\"; an id is 1 to {MaxIdLength} letters, digits or '-'");
            }
            if (Problem(a.condition, ids) is { } problem)
            {
                throw DataFile.Fault("Achievements", name, at + ".condition", problem);
            }
            if (!ids.Add(a.id))
            {
                throw DataFile.Fault("Achievements", name, at + ".id", $"repeats \"{a.id}\"");
            }
        }
        return list;
    }

    // The kinds that compare a count need one above 0; the others name what they look for. AllOf
    // names earlier achievements only, so no condition can wait on itself.
    private static string? Problem(AchievementCondition c, HashSet<string> earlier) => c.kind switch
    {
        AchievementKind.PerfectWeek => null,
        AchievementKind.StoryCleared => c.cook is null ? "needs a \"cook\"" : null,
        AchievementKind.AllOf => c.of.Length == 0 || c.of.Any(id => !earlier.Contains(id))
            ? "needs \"of\": ids of achievements listed before it"
            : null,
        AchievementKind.FoodServed when c.food is null => "needs a \"food\"",
        AchievementKind.NoOneGaveUp when c.count < 0 => "needs a \"count\" of 0 or more",
        AchievementKind.NoOneGaveUp => null,
        _ => c.count <= 0 ? "needs a \"count\" above 0" : null,
    };
}
