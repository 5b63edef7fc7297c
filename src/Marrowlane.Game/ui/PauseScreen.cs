using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The gameplay display's pause card. Its buttons, the Escape key (through the scene's
/// <see cref="EscapeKeyRouter"/>) and a window losing focus all pause and resume through it, so the
/// game has exactly one pause and one way out of it.
/// </summary>
public sealed class PauseScreen : Behaviour
{
    [Required]
    public GameCanvas gameCanvas = null!;
    [Required]
    public Canvas pauseCanvas = null!;

    /// <summary>
    /// The cards drawn in front of the pause card that hold the game themselves: the day's report,
    /// the end of a week, a lost day, the first day's tutorial.
    /// </summary>
    public Canvas[] cardsInFront = [];

    private bool isPauseDue;

    public bool IsPaused => pauseCanvas.Enabled;

    /// <summary>
    /// Stops the clock and shows the card; during a fade on the running clock, once the fade has
    /// ended. Nothing while a card in front holds the game: the pause would only wait unseen
    /// behind it and greet the player on the next day.
    /// </summary>
    public void Pause()
    {
        if (Array.Exists(cardsInFront, card => card.Enabled))
        {
            isPauseDue = false;
            return;
        }
        // Such a fade would stop with the clock, half drawn over the card and holding up the
        // day or scene it leads to. With the clock already stopped, fades run on real time.
        if (gameCanvas.sceneTransition.IsFading && !World.Clock.IsStopped)
        {
            isPauseDue = true;
            return;
        }
        isPauseDue = false;
        gameCanvas.SetTimescale(0);
        pauseCanvas.Enabled = true;
    }

    public void Resume()
    {
        isPauseDue = false;
        gameCanvas.SetTimescale(1);
        pauseCanvas.Enabled = false;
    }

    protected override void OnEnable() => World.App.FocusChanged.Listen(this, App_OnFocusChanged);

    protected override void Update()
    {
        if (isPauseDue)
        {
            Pause();
        }
    }

    // Play stops when the player looks away and goes on only when the player says so.
    private void App_OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus && !IsPaused)
        {
            Pause();
        }
    }

    public void Toggle()
    {
        if (IsPaused || isPauseDue)
        {
            Resume();
        }
        else
        {
            Pause();
        }
    }
}
