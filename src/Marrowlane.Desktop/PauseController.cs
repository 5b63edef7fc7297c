using Marrowlane.Platform;

namespace Marrowlane.Desktop;

/// <summary>
/// The desktop's pause: Escape toggles it, losing the window's focus pauses, and only the player
/// resumes. While paused the game clock stands at 0; a time scale the game sets meanwhile is kept
/// and restored on resume, so the game's own stops and the player's pause never undo each other.
/// </summary>
internal sealed class PauseController
{
    private float resumeScale = 1f;

    public bool IsPaused { get; private set; }

    public void Pause(GameClock clock)
    {
        if (IsPaused)
        {
            return;
        }
        IsPaused = true;
        resumeScale = clock.TimeScale;
        clock.TimeScale = 0f;
    }

    public void Resume(GameClock clock)
    {
        if (!IsPaused)
        {
            return;
        }
        IsPaused = false;
        clock.TimeScale = resumeScale;
    }

    public void Toggle(GameClock clock)
    {
        if (IsPaused)
        {
            Resume(clock);
        }
        else
        {
            Pause(clock);
        }
    }

    /// <summary>Called before each frame: holds the clock at 0 while paused, remembering what the game asked for.</summary>
    public void Hold(GameClock clock)
    {
        if (IsPaused && clock.TimeScale != 0f)
        {
            resumeScale = clock.TimeScale;
            clock.TimeScale = 0f;
        }
    }
}
