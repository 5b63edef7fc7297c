namespace Marrowlane.Desktop;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="FullScreen">True for full screen, false for a window, null for the mode the player last left it in.</param>
/// <param name="DataFolder">The folder for the save, preferences and log in place of the system's, or null.</param>
/// <param name="ResetSettings">Forget the stored settings (volumes, effects, window) before starting.</param>
/// <param name="QuitAfterFirstFrame">Quit cleanly once the first frame is on screen, for start-up timing.</param>
/// <param name="TestChannel">Open the hooks the tests and benchmarks drive the game by (<see cref="TestHooks"/>).</param>
internal sealed record LaunchOptions(bool? FullScreen, string? DataFolder, bool ResetSettings, bool QuitAfterFirstFrame, bool TestChannel = false)
{
    /// <summary>A recorded day to play in place of the game, or null.</summary>
    public ReplayOptions? Replay { get; init; }

    /// <summary>The language's code asked for, or null for the one chosen before (or the system's).</summary>
    public string? Language { get; init; }

    /// <summary>A plain start.</summary>
    public static LaunchOptions Default { get; } = new(null, null, false, false);
}
