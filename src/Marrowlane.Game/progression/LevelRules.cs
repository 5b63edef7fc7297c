namespace Marrowlane;

/// <summary>
/// The ranges a level's fields must keep, checked on every level read (the shipped weeks and
/// the player's own alike): beyond them the restaurant would stall, overflow or never end a day.
/// A field out of range fails naming the file, its line, the field and the range expected.
/// </summary>
public static class LevelRules
{
    /// <summary>The most foods one customer can order: the food bubble has four places.</summary>
    public const int MaxOrderLength = 4;

    /// <summary>The most letters of a week's own name; where it is shown, it must also fit (custom weeks check that).</summary>
    public const int MaxTitleLength = 24;

    private const int MaxChance = 100_000;
    private const int MaxSeconds = 600;
    private const int MaxPreparation = 60;
    private const int MaxStep = 1_000;
    private const float MaxGap = 60f;
    private const float MaxGlitch = 30f;

    /// <summary>Fails with the first field of <paramref name="level"/> out of its range.</summary>
    public static void Check(Level level, string name, string json)
    {
        void Within(string field, int value, int least, int most)
        {
            if (value < least || value > most)
            {
                throw Fault(field, $"is {value}; expected {least} to {most}");
            }
        }

        void WithinSeconds(string field, float value, float least, float most)
        {
            if (!(value >= least && value <= most))
            {
                throw Fault(field, FormattableString.Invariant($"is {value}; expected {least} to {most} seconds"));
            }
        }

        FormatException Fault(string field, string problem) => DataFile.Fault("Level", name, json, field, problem);

        if (level.title.Length > MaxTitleLength || level.title.Any(char.IsControl) || level.title.Trim().Length != level.title.Length)
        {
            throw Fault(nameof(level.title), $"is \"{Shown(level.title)}\"; expected 1 to {MaxTitleLength} letters on one line, without spaces at either end, or the field left out");
        }
        Within(nameof(level.minimumOrderLength), level.minimumOrderLength, 1, MaxOrderLength);
        Within(nameof(level.maximumOrderLength), level.maximumOrderLength, level.minimumOrderLength, MaxOrderLength);
        Within(nameof(level.orderLengthIncreaseInterval), level.orderLengthIncreaseInterval, 1, MaxStep);
        Within(nameof(level.orderChance), level.orderChance, 1, MaxChance);
        Within(nameof(level.orderChanceDecreaseInterval), level.orderChanceDecreaseInterval, 1, MaxStep);
        Within(nameof(level.orderChanceDecreaseAmount), level.orderChanceDecreaseAmount, 0, MaxChance);
        Within(nameof(level.minimumOrderChance), level.minimumOrderChance, 1, MaxChance);
        Within(nameof(level.waitTime), level.waitTime, 1, MaxSeconds);
        Within(nameof(level.minimumWaitTime), level.minimumWaitTime, 0, MaxSeconds);
        Within(nameof(level.waitTimeDecreaseInterval), level.waitTimeDecreaseInterval, 1, MaxStep);
        Within(nameof(level.waitTimeTimeDecreaseAmount), level.waitTimeTimeDecreaseAmount, 0, MaxSeconds);
        Within(nameof(level.bubbleVisibilityTime), level.bubbleVisibilityTime, level.timedBubbles ? 1 : 0, MaxSeconds);
        Within(nameof(level.minimumBubbleVisibilityTime), level.minimumBubbleVisibilityTime, 0, MaxSeconds);
        Within(nameof(level.bubbleVisibilityDecreaseInterval), level.bubbleVisibilityDecreaseInterval, 1, MaxStep);
        Within(nameof(level.bubbleVisibilityDecreaseAmount), level.bubbleVisibilityDecreaseAmount, 0, MaxSeconds);
        WithinSeconds(nameof(level.minimumEntryGap), level.minimumEntryGap, 0f, MaxGap);
        Within(nameof(level.preparationTime), level.preparationTime, 0, MaxPreparation);
        Within(nameof(level.minimumPreparationTime), level.minimumPreparationTime, 0, MaxPreparation);
        Within(nameof(level.preparationTimeDecreaseInterval), level.preparationTimeDecreaseInterval, 0, MaxStep);
        Within(nameof(level.preparationTimeDecreaseAmount), level.preparationTimeDecreaseAmount, 0, MaxPreparation);
        Within(nameof(level.easterEggDialogueChance), level.easterEggDialogueChance, 0, MaxChance);
        Within(nameof(level.randomGlitchChance), level.randomGlitchChance, 0, MaxChance);
        WithinSeconds(nameof(level.maximumGlitchTime), level.maximumGlitchTime, 0f, MaxGlitch);
        WithinSeconds(nameof(level.minimumGlitchTime), level.minimumGlitchTime, 0f, level.maximumGlitchTime);
        CutscenesNamed(level.playIntroCutscene, nameof(level.dorrinIntroCutscene), level.dorrinIntroCutscene, Fault);
        CutscenesNamed(level.playIntroCutscene, nameof(level.odalieIntroCutscene), level.odalieIntroCutscene, Fault);
        CutscenesNamed(level.playEndingCutscene, nameof(level.dorrinEndingCutscene), level.dorrinEndingCutscene, Fault);
        CutscenesNamed(level.playEndingCutscene, nameof(level.odalieEndingCutscene), level.odalieEndingCutscene, Fault);
    }

    // A fault names the text it found, short and on one line whatever the file holds.
    private static string Shown(string text)
    {
        var line = new string([.. text.Select(c => char.IsControl(c) ? '?' : c)]);
        return line.Length <= MaxTitleLength + 4 ? line : line[..MaxTitleLength] + "...";
    }

    private static void CutscenesNamed(bool plays, string field, string scene, Func<string, string, FormatException> fault)
    {
        if (plays && string.IsNullOrWhiteSpace(scene))
        {
            throw fault(field, "is empty; expected the name of the cutscene the level plays");
        }
    }
}
