using System.Text.Json.Serialization;
using Marrowlane.Platform;

namespace Marrowlane;

/// <summary>
/// One level as the designer made it: story week or the arcade level, its cutscenes, how
/// demanding customers are, who works in the kitchen and when the easter eggs appear. Only
/// read by code; the arcade level's values are scaled by the day (<see cref="LevelScaling"/>).
/// </summary>
public sealed class Level
{
    public enum LevelMode
    {
        Story = 0,
        Arcade = 1,
    }

    public LevelMode levelMode = LevelMode.Story;

    // A week of the player's own may carry a name to show in place of its file's; empty for none.
    public string title = "";

    // Goals: a story day's takings for its second and third star. The arcade has none.
    public int goal;
    public int expertGoal;

    // Cutscenes
    public bool playIntroCutscene;
    public string dorrinIntroCutscene = "";
    public string odalieIntroCutscene = "";
    public bool playEndingCutscene;
    public string dorrinEndingCutscene = "";
    public string odalieEndingCutscene = "";

    // Customers
    public int minimumOrderLength = 1;
    public int maximumOrderLength = 1;
    public int orderLengthIncreaseInterval = 1;
    public int orderChance = 1;
    public int orderChanceDecreaseInterval = 1;
    public int orderChanceDecreaseAmount;
    public int minimumOrderChance = 1;
    public int waitTime;
    public int minimumWaitTime;
    public int waitTimeDecreaseInterval = 1;
    public int waitTimeTimeDecreaseAmount;
    public bool timedBubbles;
    public int bubbleVisibilityTime;
    public int minimumBubbleVisibilityTime;
    public int bubbleVisibilityDecreaseInterval = 1;
    public int bubbleVisibilityDecreaseAmount;
    public bool allowGrayscaleCustomers;
    // Seconds after one customer begins to enter before another may roll its way in; 0 lets
    // every idle customer roll every frame. The entry guarantee is not held back by it.
    public float minimumEntryGap;

    // Non-player characters
    public NonPlayerCharacter activeCharacters = NonPlayerCharacter.None;
    public int preparationTime;
    public int minimumPreparationTime;
    public int preparationTimeDecreaseInterval;
    public int preparationTimeDecreaseAmount;

    // Easter eggs
    public int easterEggDialogueChance;
    public DayOfWeek grayscaleDays = DayOfWeek.None;
    public DayOfWeek fixedGlitchDays = DayOfWeek.None;
    public int randomGlitchChance;
    public float minimumGlitchTime;
    public float maximumGlitchTime;

    /// <summary>The asset's name, used where a level is named in the log.</summary>
    [JsonIgnore]
    public string Name { get; set; } = "Level";

    public bool IsStoryLevel => levelMode == LevelMode.Story;

    /// <summary>A story week with its goals set: its days earn up to three stars.</summary>
    public bool HasGoals => IsStoryLevel && goal > 0;

    public bool IsArcadeLevel => levelMode == LevelMode.Arcade;

    /// <summary>The intro cutscene scene for the player; asking a level without one is an error.</summary>
    public string GetIntroCutscene(PlayerCharacter player, Log log)
    {
        if (!playIntroCutscene)
        {
            throw Fail(log, $"{this} does not play an intro cutscene!");
        }
        return player == PlayerCharacter.Dorrin ? dorrinIntroCutscene : odalieIntroCutscene;
    }

    /// <summary>The ending cutscene scene for the player; the arcade level never has one.</summary>
    public string GetEndingCutscene(PlayerCharacter player, Log log)
    {
        if (levelMode == LevelMode.Arcade)
        {
            throw Fail(log, $"{LevelMode.Arcade} mode levels do not contain ending cutscenes!");
        }
        if (!playEndingCutscene)
        {
            throw Fail(log, $"{this} does not play an ending cutscene!");
        }
        return player == PlayerCharacter.Dorrin ? dorrinEndingCutscene : odalieEndingCutscene;
    }

    public override string ToString() => Name;

    private static InvalidOperationException Fail(Log log, string error)
    {
        log.Error(error);
        return new InvalidOperationException();
    }
}
