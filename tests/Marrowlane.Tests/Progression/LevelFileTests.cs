/*
 * Checks how level files are read and whether the levels shipped with the game obey the rules the
 * game relies on. The parsing tests hand JSON text to LevelFile.Parse and look at the resulting
 * Level or at the start of the FormatException message. The other tests load the shipped levels
 * through LevelLibrary and check their bounds, cutscene scenes and rising difficulty, so an edit
 * to a data file can fail here with no code changed. No game world is needed.
 */
using Marrowlane.Content;

namespace Marrowlane.Tests.Progression;

public sealed class LevelFileTests
{
    [Fact]
    public void Fields_left_out_keep_their_defaults_and_sets_read_as_name_lists()
    {
        // The name comes from the first argument, not from the JSON, and the comma after the last
        // field is accepted. Names in a list are combined as flags, so Saturday and Sunday become
        // one value with both bits set.
        var level = LevelFile.Parse("week9", """
            {
              "levelMode": "Arcade",
              "waitTime": 30,
              "grayscaleDays": ["Saturday", "Sunday"],
              "activeCharacters": ["Bastable", "RayDorrin"],
              "maximumGlitchTime": 1.5,
            }
            """);

        Assert.Equal("week9", level.Name);
        Assert.True(level.IsArcadeLevel);
        Assert.Equal(30, level.waitTime);
        Assert.Equal(DayOfWeek.Saturday | DayOfWeek.Sunday, level.grayscaleDays);
        Assert.Equal(NonPlayerCharacter.Bastable | NonPlayerCharacter.RayDorrin, level.activeCharacters);
        Assert.Equal(1.5f, level.maximumGlitchTime);
        // Comparing with a new Level shows that parsing leaves absent fields alone; the literal
        // values further down pin the defaults themselves, which that comparison would let drift
        // unnoticed.
        var fresh = new Level();
        Assert.Equal(
            (fresh.minimumOrderLength, fresh.orderLengthIncreaseInterval, fresh.orderChance, fresh.preparationTimeDecreaseInterval, fresh.dorrinIntroCutscene, fresh.fixedGlitchDays, fresh.minimumEntryGap),
            (level.minimumOrderLength, level.orderLengthIncreaseInterval, level.orderChance, level.preparationTimeDecreaseInterval, level.dorrinIntroCutscene, level.fixedGlitchDays, level.minimumEntryGap));
        Assert.Equal((1, 1, 1, 0, "", DayOfWeek.None, 0f), (fresh.minimumOrderLength, fresh.orderLengthIncreaseInterval, fresh.orderChance, fresh.preparationTimeDecreaseInterval, fresh.dorrinIntroCutscene, fresh.fixedGlitchDays, fresh.minimumEntryGap));
    }

    /// <summary>
    /// Each row breaks one rule. Numbers must have the field's type, enum values are given by name,
    /// sets must be lists, and an unknown field is refused rather than ignored, which catches a
    /// misspelt name. The two goals come as a pair: a lone one fails naming the missing one,
    /// expertGoal must exceed goal (25 and 25 fails) and has an upper limit, and an arcade level
    /// may not set it.
    /// </summary>
    [Theory]
    [InlineData("""{ "waitTime": "long" }""", "waitTime")]
    [InlineData("""{ "waitTime": 2.5 }""", "waitTime")]
    [InlineData("""{ "levelMode": "Campaign" }""", "levelMode")]
    [InlineData("""{ "levelMode": 1 }""", "levelMode")]
    [InlineData("""{ "grayscaleDays": ["Funday"] }""", "grayscaleDays")]
    [InlineData("""{ "grayscaleDays": "Sunday" }""", "grayscaleDays")]
    [InlineData("""{ "dorrinIntroCutscene": null }""", "dorrinIntroCutscene")]
    [InlineData("""{ "waitTimeDecreaseAmount": 3 }""", "waitTimeDecreaseAmount")]
    [InlineData("""{ "minimumEntryGap": "soon" }""", "minimumEntryGap")]
    [InlineData("""{ "expertGoal": 30 }""", "goal")]
    [InlineData("""{ "goal": -5, "expertGoal": 30 }""", "goal")]
    [InlineData("""{ "goal": 25 }""", "expertGoal")]
    [InlineData("""{ "goal": 25, "expertGoal": 25 }""", "expertGoal")]
    [InlineData("""{ "goal": 25, "expertGoal": 10000000 }""", "expertGoal")]
    [InlineData("""{ "goal": "lots", "expertGoal": 30 }""", "goal")]
    [InlineData("""{ "levelMode": "Arcade", "expertGoal": 30 }""", "expertGoal")]
    public void A_malformed_file_fails_naming_the_file_and_the_field(string json, string field)
    {
        var failure = Assert.Throws<FormatException>(() => LevelFile.Parse("week2", json));
        // The closing quote is part of the expected text, so the field name has to match in full
        // and not just begin alike.
        Assert.StartsWith($"Level file 'week2': field '{field}'", failure.Message);
    }

    /// <summary>
    /// With no level object there is no field to blame, so only the file is expected in the
    /// message. The rows are empty text, a JSON null, an array and an object cut off before its
    /// closing brace.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("[1, 2]")]
    [InlineData("""{ "waitTime": 30 """)]
    public void A_file_without_a_level_object_fails_naming_the_file(string json)
    {
        var failure = Assert.Throws<FormatException>(() => LevelFile.Parse("week2", json));
        Assert.StartsWith("Level file 'week2'", failure.Message);
    }

    [Fact]
    public void The_shipped_levels_load_and_name_a_scene_for_every_cutscene_they_play()
    {
        var story = LevelLibrary.LoadStoryLevels();
        var arcade = LevelLibrary.LoadArcadeLevel();

        // The order is checked too: story levels are picked by index elsewhere, and the difficulty
        // test compares neighbours.
        Assert.Equal(["week1", "week2", "week3", "week4", "week5"], story.Select(l => l.Name));
        Assert.All(story, l => Assert.True(l.IsStoryLevel));
        Assert.True(arcade.IsArcadeLevel);
        Assert.False(arcade.playEndingCutscene);
        foreach (var level in story.Append(arcade))
        {
            // Scenes are collected only for cutscenes the level plays. A level that plays none
            // gives an empty array, which Assert.All accepts, so its scene names may stay blank.
            string[] scenes =
            [
                .. level.playIntroCutscene ? new[] { level.dorrinIntroCutscene, level.odalieIntroCutscene } : [],
                .. level.playEndingCutscene ? new[] { level.dorrinEndingCutscene, level.odalieEndingCutscene } : [],
            ];
            Assert.All(scenes, s => Assert.False(string.IsNullOrWhiteSpace(s), $"{level} plays a cutscene without a scene"));
        }
    }

    /// <summary>
    /// Taken from the library's own name lists, so a newly listed level is covered without a change
    /// here, and each level passes or fails as its own case.
    /// </summary>
    public static TheoryData<string> ShippedLevels() => [.. LevelLibrary.StoryLevelNames, LevelLibrary.ArcadeLevelName];

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void Shipped_levels_stay_within_the_editor_bounds_and_leave_the_other_modes_fields_at_their_defaults(string name)
    {
        var level = LevelLibrary.Load(name);

        // Zero is refused for these intervals, chances, lengths and times, while the amounts and
        // minimums in the next array may be zero, for instance to switch a decrease off.
        int[] atLeastOne =
        [
            level.minimumOrderLength, level.maximumOrderLength, level.orderLengthIncreaseInterval, level.orderChance,
            level.orderChanceDecreaseInterval, level.minimumOrderChance, level.waitTimeDecreaseInterval,
            level.bubbleVisibilityDecreaseInterval, level.waitTime,
        ];
        int[] atLeastZero =
        [
            level.orderChanceDecreaseAmount, level.waitTimeTimeDecreaseAmount, level.bubbleVisibilityDecreaseAmount,
            level.easterEggDialogueChance, level.randomGlitchChance, level.minimumWaitTime, level.preparationTime,
            level.minimumPreparationTime, level.preparationTimeDecreaseAmount, level.bubbleVisibilityTime,
            level.minimumBubbleVisibilityTime,
        ];
        Assert.All(atLeastOne, v => Assert.InRange(v, 1, int.MaxValue));
        Assert.All(atLeastZero, v => Assert.InRange(v, 0, int.MaxValue));
        Assert.InRange(level.minimumOrderLength, 1, level.maximumOrderLength);
        Assert.InRange(level.minimumGlitchTime, 0f, level.maximumGlitchTime);
        Assert.InRange(level.minimumEntryGap, 0f, float.MaxValue);
        // A visibility time of 0 passes the general bounds above, but not in a level that has
        // timed bubbles, where it would hide them at once.
        if (level.timedBubbles)
        {
            Assert.True(level.bubbleVisibilityTime >= 1, $"{level} hides bubbles at once");
        }

        // A value set for the wrong mode is caught here: story levels must keep the bubble
        // decrease fields at their defaults, and the arcade level may set no grayscale or fixed
        // glitch days.
        var fresh = new Level();
        if (level.IsStoryLevel)
        {
            // The bubble rule reads these in story levels too.
            Assert.Equal(
                (fresh.minimumBubbleVisibilityTime, fresh.bubbleVisibilityDecreaseInterval, fresh.bubbleVisibilityDecreaseAmount),
                (level.minimumBubbleVisibilityTime, level.bubbleVisibilityDecreaseInterval, level.bubbleVisibilityDecreaseAmount));
        }
        else
        {
            Assert.Equal(
                (false, DayOfWeek.None, DayOfWeek.None),
                (level.allowGrayscaleCustomers, level.grayscaleDays, level.fixedGlitchDays));
        }
    }

    [Fact]
    public void No_story_week_is_easier_than_the_week_before()
    {
        var weeks = LevelLibrary.LoadStoryLevels();
        // Pairs each week with the next, so five weeks give four pairs. Equal values pass; only a
        // step towards easier fails. A higher orderChance means fewer customers, so it may not
        // rise.
        foreach (var (earlier, later) in weeks.Zip(weeks.Skip(1)))
        {
            Assert.True(later.orderChance <= earlier.orderChance, $"customers come less often in {later}");
            Assert.True(later.waitTime <= earlier.waitTime, $"customers are more patient in {later}");
            Assert.True(later.maximumOrderLength >= earlier.maximumOrderLength, $"orders are shorter in {later}");
            Assert.True(later.minimumOrderLength >= earlier.minimumOrderLength, $"orders are shorter in {later}");
        }
    }

    [Fact]
    public void Asking_for_a_level_that_is_not_shipped_fails()
    {
        // The story ends at week5. An unknown name raises InvalidOperationException, unlike a
        // malformed file, which raises FormatException.
        var failure = Assert.Throws<InvalidOperationException>(() => LevelLibrary.Load("week6"));
        Assert.Contains("week6", failure.Message);
    }
}
