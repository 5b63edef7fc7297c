using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The tutorial over the first day of the first story week: it stops the game clock and pages
/// through its panels; the game starts from the last panel.
/// </summary>
public sealed class TutorialCanvas : Behaviour
{
    private const string TutorialClaim = "tutorial";

    public TutorialPanel[] tutorialPanels = [];
    public Text tutorialText = null!;
    public Button incrementButton = null!;
    public Button decrementButton = null!;
    public Button startButton = null!;

    private int panelIndex;

    /// <summary>Index of the shown panel.</summary>
    public int PanelIndex => panelIndex;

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

    // Runs after the day manager's first-frame step, which makes the scene's first day day 1.
    protected override void Start()
    {
        var game = GameManager.Instance!;
        if (DayManager.Instance!.Day != 1 || !game.CurrentLevel.IsStoryLevel || game.CurrentLevelIndex != 0)
        {
            GameObject.SetActive(false);
            return;
        }
        World.Clock.TakeClaim(this, TutorialClaim);
        GetComponent<Canvas>()!.Enabled = true;
        tutorialText.Value = tutorialPanels[0].message;
        for (var i = 0; i < tutorialPanels.Length; i++)
        {
            tutorialPanels[i].imagePanel.SetActive(i == 0);
        }
        UpdateButtons();
    }

    private void ShowPanel(int index)
    {
        tutorialPanels[panelIndex].imagePanel.SetActive(false);
        panelIndex = index;
        tutorialPanels[panelIndex].imagePanel.SetActive(true);
        tutorialText.Value = tutorialPanels[panelIndex].message;
        UpdateButtons();
    }

    private void UpdateButtons()
    {
        incrementButton.Interactable = panelIndex < tutorialPanels.Length - 1;
        decrementButton.Interactable = panelIndex > 0;
        startButton.Interactable = panelIndex + 1 == tutorialPanels.Length;
    }
}
