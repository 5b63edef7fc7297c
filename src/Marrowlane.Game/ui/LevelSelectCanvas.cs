using Marrowlane.Platform;
using Marrowlane.Saving;

namespace Marrowlane.UI;

/// <summary>
/// A level-select screen: the two character buttons choose who plays, and the game starts with
/// the current level's intro cutscene or, without one, the restaurant. Back (or Escape) closes it.
/// Its switch, when it has one, chooses the play mode, stored in the preferences at once.
/// </summary>
public class LevelSelectCanvas : Behaviour, IDialog
{
    [Required]
    public SceneTransition sceneTransition = null!;

    /// <summary>Off for Standard, on for Relaxed.</summary>
    public Toggle? modeToggle;

    /// <summary>The portraits and name buttons that start the game with a cook.</summary>
    public Button[] cookButtons = [];

    protected GameManager gameManager = null!;

    private Canvas canvas = null!;

    public bool IsOpen => canvas.Enabled;

    public int SortingOrder => canvas.SortingOrder;

    public void Close() => canvas.Enabled = false;

    public void StartDorrinGame() => StartNewGame(PlayerCharacter.Dorrin);

    public void StartOdalieGame() => StartNewGame(PlayerCharacter.Odalie);

    /// <summary>Stores the mode the switch chose; the next day started plays it.</summary>
    public void SetRelaxedMode(bool relaxed)
    {
        SettingsManager.Instance!.SetPlayMode(relaxed ? PlayMode.Relaxed : PlayMode.Standard);
        // A refused write is told by the store's failure notice; the choice still holds for this run.
        World.Prefs.Save();
    }

    protected override void Awake() => canvas = GetComponent<Canvas>()!;

    protected override void Start()
    {
        gameManager = GameManager.Instance!;
        modeToggle?.SetIsOnWithoutNotify(SettingsManager.ReadPlayMode(World.Prefs) == PlayMode.Relaxed);
    }

    /// <summary>False while the selection cannot be played; the cooks then start nothing.</summary>
    protected virtual bool CanStart => true;

    // Subclasses set the player before the level: the game manager picks the due cutscene for the chosen character.
    protected virtual void StartGame(PlayerCharacter player)
    {
        gameManager.Player = player;
        LoadNextScene(player);
    }

    // A game chosen here starts with no money. The story's last cutscene returns to the menu
    // without the restaurant's way out, which is what clears the score otherwise; arcade would
    // open at the story's money and save it as its high score.
    private void StartNewGame(PlayerCharacter player)
    {
        if (!CanStart)
        {
            return;
        }
        gameManager.ResetScore();
        StartGame(player);
    }

    /// <summary>Opens the current level's intro directly, not the game manager's due cutscene.</summary>
    protected void LoadNextScene(PlayerCharacter player)
    {
        var level = gameManager.CurrentLevel;
        if (level.playIntroCutscene)
        {
            sceneTransition.LoadScene(level.GetIntroCutscene(player, World.Log));
        }
        else
        {
            sceneTransition.LoadGameplay();
        }
    }
}
