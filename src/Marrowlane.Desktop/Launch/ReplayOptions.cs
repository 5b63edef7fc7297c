namespace Marrowlane.Desktop;

/// <summary>A recorded day to play in place of the game.</summary>
/// <param name="File">The recording's path.</param>
/// <param name="Headless">Play it without a window, as fast as it goes, and print how it ended.</param>
/// <param name="Verify">Make the exit status say whether the replay ended as the recording did.</param>
internal sealed record ReplayOptions(string File, bool Headless, bool Verify);
