using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The tutorial over the first day of the first story week: it stops the game clock and pages
/// through its panels; the game starts from the last panel, or from any panel by Skip, Escape or
/// Back. The player may turn its first-day showing off, and open it again at any time from the
/// pause card; opened from there it can be closed from any panel and leaves the game paused.
/// </summary>
public sealed class TutorialCanvas : Behaviour, IDialog
{
    /// <summary>Preference key: 1 once the player asked not to be shown the tutorial on the first day again.</summary>
    public const string HideOnFirstDayKey = "HideTutorial";

    private const string TutorialClaim = "tutorial";

    public TutorialPanel[] tutorialPanels = [];
    [Required]
    public Text tutorialText = null!;
    [Required]
    public Button incrementButton = null!;
    [Required]
    public Button decrementButton = null!;
    [Required]
    public Button startButton = null!;

    /// <summary>
    /// The start button's caption: on the first day "Skip" until the last panel and "Start!" on
    /// it, "Back" when opened from the pause card.
    /// </summary>
    [Required]
    public Text startButtonText = null!;
    public string startCaption = "tutorial-start";
    public string skipCaption = "tutorial-skip";
    public string backCaption = "tutorial-back";

    /// <summary>The "Don't show again" switch on the last panel.</summary>
    [Required]
    public Toggle hideOnFirstDayToggle = null!;

    /// <summary>Pictures of the cook, drawn as the character the player chose.</summary>
    public Image[] cookPictures = [];
    public Sprite? dorrinCookSprite;
    public Sprite? odalieCookSprite;

    private int panelIndex;
    private bool isOpenedOnDemand;
    private Canvas canvas = null!;

    /// <summary>Index of the shown panel.</summary>
    public int PanelIndex => panelIndex;

    /// <summary>The overlay is drawn.</summary>
    public bool IsShown => canvas.Enabled;

    /// <summary>Shown: Escape closes it as its start button does, on the first day starting the day.</summary>
    public bool IsOpen => IsShown;

    public int SortingOrder => canvas.SortingOrder;

    public void IncrementPanel()
    {
        if (panelIndex + 1 == tutorialPanels.Length)
        {
            return;
        }
        ShowPanel(panelIndex + 1);
    }

    public void DecrementPanel()
    {
        if (panelIndex == 0)
        {
            return;
        }
        ShowPanel(panelIndex - 1);
    }

    /// <summary>Releases the tutorial's hold on the clock, which starts the first day unless something else holds it.</summary>
    public void ResetTimescale() => World.Clock.ReleaseClaim(this, TutorialClaim);

    /// <summary>"How to play": shows the tutorial from its first panel over whatever holds the clock.</summary>
    public void Open()
    {
        isOpenedOnDemand = true;
        Show();
    }

    /// <summary>Hides the overlay and lets go of the clock; keeps the player's "Don't show again" choice on disk.</summary>
    public void Close()
    {
        ResetTimescale();
        canvas.Enabled = false;
        isOpenedOnDemand = false;
        SavePreferences();
    }

    /// <summary>The "Don't show again" switch: stored at once, written to disk when the tutorial closes.</summary>
    public void SetHideOnFirstDay(bool hide) => World.Prefs.SetInt(HideOnFirstDayKey, hide ? 1 : 0);

    protected override void Awake() => canvas = GetComponent<Canvas>()!;

    // Runs after the day manager's first-frame step, which makes the scene's first day day 1.
    protected override void Start()
    {
        var game = GameManager.Instance!;
        DrawCook(game.Player);
        var isFirstDay = DayManager.Instance!.Day == 1 && game.IsStoryWeek && game.CurrentLevelIndex == 0;
        // The object stays active without the overlay: the pause card may open it on any day.
        if (isFirstDay && World.Prefs.GetInt(HideOnFirstDayKey) != 1)
        {
            Show();
        }
    }

    private void Show()
    {
        World.Clock.TakeClaim(this, TutorialClaim);
        canvas.Enabled = true;
        hideOnFirstDayToggle.SetIsOnWithoutNotify(World.Prefs.GetInt(HideOnFirstDayKey) == 1);
        panelIndex = 0;
        tutorialText.Message = tutorialPanels[0].message;
        for (var i = 0; i < tutorialPanels.Length; i++)
        {
            tutorialPanels[i].imagePanel.SetActive(i == 0);
        }
        UpdateButtons();
    }

    private void DrawCook(PlayerCharacter player)
    {
        var sprite = player == PlayerCharacter.Odalie ? odalieCookSprite : dorrinCookSprite;
        foreach (var picture in cookPictures)
        {
            picture.Sprite = sprite;
        }
    }

    private void ShowPanel(int index)
    {
        tutorialPanels[panelIndex].imagePanel.SetActive(false);
        panelIndex = index;
        tutorialPanels[panelIndex].imagePanel.SetActive(true);
        tutorialText.Message = tutorialPanels[panelIndex].message;
        UpdateButtons();
    }

    private void UpdateButtons()
    {
        incrementButton.Interactable = panelIndex < tutorialPanels.Length - 1;
        decrementButton.Interactable = panelIndex > 0;
        startButtonText.Message = new Line(isOpenedOnDemand ? backCaption
            : panelIndex + 1 == tutorialPanels.Length ? startCaption
            : skipCaption);
    }

    // A refused write is told by the store's failure notice; the choice still holds for this run.
    private void SavePreferences() => World.Prefs.Save();
}
