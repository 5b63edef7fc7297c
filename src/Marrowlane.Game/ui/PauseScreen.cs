using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// The gameplay display's pause card. Its buttons, the Escape key and a window losing focus all
/// pause and resume through it, so the game has exactly one pause and one way out of it.
/// </summary>
public sealed class PauseScreen : Behaviour
{
    public GameCanvas gameCanvas = null!;
    public Canvas pauseCanvas = null!;

    public bool IsPaused => pauseCanvas.Enabled;

    public void Pause()
    {
        gameCanvas.SetTimescale(0);
        pauseCanvas.Enabled = true;
    }

    public void Resume()
    {
        gameCanvas.SetTimescale(1);
        pauseCanvas.Enabled = false;
    }

    protected override void OnEnable() => World.App.FocusChanged += App_OnFocusChanged;

    protected override void Update()
    {
        if (World.Input.IsKeyPressed(Key.Escape))
        {
            Toggle();
        }
    }

    protected override void OnDisable() => World.App.FocusChanged -= App_OnFocusChanged;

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
        if (IsPaused)
        {
            Resume();
        }
        else
        {
            Pause();
        }
    }
}
