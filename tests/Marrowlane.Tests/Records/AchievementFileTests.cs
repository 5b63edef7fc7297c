/*
 * Checks the achievements shipped with the game and the errors that AchievementFile.Parse gives
 * for faulty ones. The error test puts a valid achievement first and the faulty one second, so
 * each expected path starts at index 1.
 */
using Marrowlane.Content;

namespace Marrowlane.Tests.Records;

/// <summary>achievements.json read with the data files' strictness, and refused naming the file and the field.</summary>
public sealed class AchievementFileTests
{
    /// <summary>
    /// Its id is also used by the duplicate row below, so the two must change together.
    /// </summary>
    private const string First = """{ "id": "first-day", "condition": { "kind": "DaysWon", "count": 1 } }""";

    [Fact]
    public void The_shipped_achievements_load_about_twenty_with_the_examples_among_them()
    {
        var shipped = AchievementLibrary.Load(AchievementLibrary.Name);

        // A range rather than an exact count leaves room to add or drop a few achievements; the
        // checks below hold only certain examples in place.
        Assert.InRange(shipped.Length, 18, 24);
        Assert.All(shipped, a => Assert.InRange(a.id.Length, 1, AchievementFile.MaxIdLength));
        Assert.Contains(shipped, a => a.condition is { kind: AchievementKind.CustomersServed, count: 100 });
        Assert.Contains(shipped, a => a.condition is { kind: AchievementKind.HandOver, count: 4 });
        Assert.Contains(shipped, a => a.condition is { kind: AchievementKind.ArcadeDay, count: 10 });
        Assert.Contains(shipped, a => a.condition.kind == AchievementKind.PerfectWeek);
        Assert.Contains(shipped, a => a.condition is { kind: AchievementKind.AllOf, of.Length: 2 });
    }

    /// <summary>
    /// The rows cover ids that are empty, repeated or contain a space, an empty name, conditions
    /// lacking something their kind needs, an AllOf that names itself or an id not defined before
    /// it, an unknown kind and an unknown field.
    /// </summary>
    [Theory]
    [InlineData("""{ "id": "", "condition": { "kind": "DaysWon", "count": 1 } }""", "achievements[1].id")]
    [InlineData("""{ "id": "first-day", "condition": { "kind": "DaysWon", "count": 1 } }""", "achievements[1].id")]
    [InlineData("""{ "id": "x y", "condition": { "kind": "DaysWon", "count": 1 } }""", "achievements[1].id")]
    [InlineData("""{ "id": "b", "name": "", "description": "B", "condition": { "kind": "DaysWon", "count": 1 } }""", "achievements[1].name")]
    [InlineData("""{ "id": "b", "condition": { "kind": "DaysWon" } }""", "achievements[1].condition")]
    [InlineData("""{ "id": "b", "condition": { "kind": "FoodServed", "count": 5 } }""", "achievements[1].condition")]
    [InlineData("""{ "id": "b", "condition": { "kind": "StoryCleared" } }""", "achievements[1].condition")]
    [InlineData("""{ "id": "b", "condition": { "kind": "AllOf", "of": ["b"] } }""", "achievements[1].condition")]
    [InlineData("""{ "id": "b", "condition": { "kind": "AllOf", "of": ["later"] } }""", "achievements[1].condition")]
    [InlineData("""{ "id": "b", "condition": { "kind": "Luck", "count": 1 } }""", "achievements[1].condition.kind")]
    [InlineData("""{ "id": "b", "reward": 5, "condition": { "kind": "DaysWon", "count": 1 } }""", "achievements[1]")]
    public void A_faulty_achievement_fails_naming_the_file_and_the_field(string second, string field)
    {
        // With two dollar signs, only double braces insert a value, so the single braces stay
        // plain JSON.
        var failure = Assert.Throws<FormatException>(() => AchievementFile.Parse("achievements", $$"""{ "achievements": [{{First}}, {{second}}] }"""));
        // The quote after the field is left open on purpose of matching a prefix: a message naming
        // a deeper path, such as a field inside achievements[1], passes as well.
        Assert.StartsWith($"Achievements file 'achievements': field '{field}", failure.Message);
    }
}
