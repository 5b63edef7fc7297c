using Marrowlane.Platform;

namespace Marrowlane.UI;

/// <summary>
/// Pauses a day under way when the gamepad is pulled out, as the window losing the focus does:
/// the player who just lost the controls does not lose the day, and plugging the pad back in
/// leaves the resuming to the player.
/// </summary>
public sealed class PadUnplugPause : Behaviour
{
    public PauseScreen? pauseScreen;

    private bool wasConnected;

    protected override void Update()
    {
        var connected = World.Input.PadConnected;
        if (wasConnected && !connected && pauseScreen is { IsPaused: false } && DayManager.Instance is { IsDayActive: true })
        {
            pauseScreen.Pause();
        }
        wasConnected = connected;
    }
}
