using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.UI;

/// <summary>
/// Chooses a story week with two arrows, from week 1 up to the first week not yet completed,
/// and starts it with the chosen character; or goes on with the week in progress, on the day it
/// had reached. Choosing a week starts it afresh and forgets the one in progress. One step past
/// the weeks that can be played shows the next one locked: a line under it says which week opens
/// it, and the cooks cannot be chosen.
/// </summary>
public sealed class StoryLevelSelect : LevelSelectCanvas
{
    [Required]
    public Text levelText = null!;
    [Required]
    public Button incrementButton = null!;
    [Required]
    public Button decrementButton = null!;
    [Required]
    public Button continueButton = null!;
    [Required]
    public Text continueText = null!;

    // The gameplay scene's week and health, which a progress record must fit.
    public int daysPerWeek = 7;
    public int maxHealth = 3;

    /// <summary>The selected week's stars and best total.</summary>
    [Required]
    public Text weekStarsText = null!;

    /// <summary>Opens the chosen week's days; a locked week has none to replay.</summary>
    [Required]
    public Button daysButton = null!;

    /// <summary>The line under a locked week that says which week opens it; empty under any other.</summary>
    [Required]
    public Text lockedWeekText = null!;

    private int selectedLevel;
    private WeekProgress? weekInProgress;

    /// <summary>The week the continue button goes on with; null when there is none.</summary>
    public WeekProgress? WeekInProgress => weekInProgress;

    /// <summary>Zero-based index of the selected week.</summary>
    public int SelectedLevel => selectedLevel;

    public bool IsMaxLevelReached() =>
        gameManager is not null && (selectedLevel + 1 >= gameManager.StoryLevelCount || IsSelectedLevelLocked);

    /// <summary>True while the selection shows the week after the first one not completed.</summary>
    public bool IsSelectedLevelLocked => selectedLevel > SaveData.current!.LevelsCleared;

    public void IncrementSelectedLevel()
    {
        if (IsMaxLevelReached())
        {
            return;
        }
        selectedLevel++;
        ShowSelection();
    }

    public void DecrementSelectedLevel()
    {
        if (selectedLevel <= 0)
        {
            return;
        }
        selectedLevel--;
        ShowSelection();
    }

    /// <summary>Opens the restaurant on the day the week in progress had reached, with its cook, money and health.</summary>
    public void ContinueWeek()
    {
        if (weekInProgress is null)
        {
            return;
        }
        gameManager.ContinueWeek(weekInProgress);
        sceneTransition.LoadGameplay();
    }

    protected override void Start()
    {
        base.Start();
        selectedLevel = Math.Clamp(SaveData.current!.LevelsCleared, 0, gameManager.StoryLevelCount - 1);
        ShowSelection();
        // Only weeks the player may choose can be in progress.
        var weeks = Math.Min(SaveData.current.LevelsCleared + 1, gameManager.StoryLevelCount);
        weekInProgress = WeekProgressFile.Load(World, new WeekProgressLimits(weeks, daysPerWeek, maxHealth));
        continueButton.GameObject.SetActive(weekInProgress is not null);
        if (weekInProgress is not null)
        {
            continueText.Message = Line.Of("story-continue", ("week", weekInProgress.Week), ("day", GameWords.Day(weekInProgress.DayOfWeek)));
        }
    }

    protected override bool CanStart => !IsSelectedLevelLocked;

    protected override void StartGame(PlayerCharacter player)
    {
        WeekProgressFile.Clear(World);
        weekInProgress = null;
        gameManager.Player = player;
        gameManager.SetStoryLevelAsCurrent(selectedLevel);
        LoadNextScene(player);
    }

    private void ShowSelection()
    {
        levelText.Message = Line.Of("story-week", ("week", selectedLevel + 1));
        incrementButton.Interactable = !IsMaxLevelReached();
        decrementButton.Interactable = selectedLevel > 0;
        var locked = IsSelectedLevelLocked;
        lockedWeekText.Message = locked ? Line.Of("story-locked-week", ("week", selectedLevel)) : null;
        foreach (var cook in cookButtons)
        {
            cook.Interactable = !locked;
        }
        daysButton.Interactable = !locked;
        weekStarsText.Message = !locked && RecordsManager.Instance is { } records ? StoryDaysCanvas.WeekLine(records.Records, selectedLevel, weekStarsText) : null;
    }
}
