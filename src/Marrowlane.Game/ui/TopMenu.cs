/*
 * Start fills the screen once, from the current save and the game manager, so both must exist
 * before it runs. Nothing here refreshes the labels afterwards. Each text is a message key with
 * named arguments, set on the Text that Label finds under the button.
 */
using System.Globalization;
using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.UI;

/// <summary>
/// The main menu's top screen: the story and arcade buttons with the player's progress on their
/// labels, the version label and quitting.
/// </summary>
public sealed class TopMenu : Behaviour
{
    public SceneTransition sceneTransition = null!;
    public Color secondaryButtonTextColor = Color.White;
    [Required]
    public Button storyButton = null!;
    [Required]
    public Button arcadeButton = null!;
    [Required]
    public Text versionText = null!;

    private GameManager gameManager = null!;

    public void Quit() => World.App.Quit();

    protected override void Start()
    {
        gameManager = GameManager.Instance!;
        var save = SaveData.current!;
        // X8 pads to eight hex digits, so a colour with a small leading byte keeps its zeros.
        var colour = secondaryButtonTextColor.ToRgba32().ToString("X8", CultureInfo.InvariantCulture);

        // The cast avoids integer division, which would give 0 until every level is cleared.
        // Clamping caps surplus clears at 100; 5 of 8 gives 0.625, shown as 63.
        var cleared = MathUtil.Clamp01((float)save.LevelsCleared / gameManager.StoryLevelCount);
        // Whole per cent, halves rounded up.
        var percent = (int)Math.Floor((cleared * 100.0) + 0.5);
        Label(storyButton).Message = Line.Of("menu-story-progress", ("colour", colour), ("percent", percent));

        if (save.arcadeUnlocked)
        {
            Label(arcadeButton).Message = Line.Of("menu-arcade-top", ("colour", colour), ("score", save.HighScore));
        }
        else
        {
            Label(arcadeButton).Message = Line.Of("menu-arcade-locked", ("colour", colour));
            arcadeButton.Interactable = false;
        }

        versionText.Message = Line.Of("menu-version", ("version", World.App.Version));
    }

    private static Text Label(Button button) => button.GetComponentInChildren<Text>()!;
}
