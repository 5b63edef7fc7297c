using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.UI;

/// <summary>
/// Chooses a story week with two arrows, from week 1 up to the first week not yet completed,
/// and starts it with the chosen character. While the next week is locked a line under the arrows
/// says which week opens it.
/// </summary>
public sealed class StoryLevelSelect : LevelSelectCanvas
{
    public Text levelText = null!;
    public Button incrementButton = null!;
    public Button decrementButton = null!;

    /// <summary>The line that explains a locked next week; empty otherwise.</summary>
    public Text lockedWeekText = null!;

    private int selectedLevel;

    /// <summary>Zero-based index of the selected week.</summary>
    public int SelectedLevel => selectedLevel;

    public bool IsMaxLevelReached() =>
        gameManager is not null
        && (selectedLevel + 1 >= gameManager.StoryLevelCount || selectedLevel + 1 > SaveData.current!.LevelsCleared);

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

    protected override void Start()
    {
        base.Start();
        selectedLevel = Math.Clamp(SaveData.current!.LevelsCleared, 0, gameManager.StoryLevelCount - 1);
        ShowSelection();
    }

    protected override void StartGame(PlayerCharacter player)
    {
        gameManager.Player = player;
        gameManager.SetStoryLevelAsCurrent(selectedLevel);
        LoadNextScene(player);
    }

    private void ShowSelection()
    {
        levelText.Value = $"Week {selectedLevel + 1}";
        incrementButton.Interactable = !IsMaxLevelReached();
        decrementButton.Interactable = selectedLevel > 0;
        // The selection stops at the first week not cleared; the week after it is the locked one.
        var isNextWeekLocked = selectedLevel + 1 < gameManager.StoryLevelCount && selectedLevel + 1 > SaveData.current!.LevelsCleared;
        lockedWeekText.Value = isNextWeekLocked ? $"Clear week {selectedLevel + 1} first" : "";
    }
}
