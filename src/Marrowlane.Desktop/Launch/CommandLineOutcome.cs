namespace Marrowlane.Desktop;

/// <summary>
/// The command line read: either the options to start the game with, or the exit status when it
/// already did all that was asked (help, version) or was wrong.
/// </summary>
internal sealed record CommandLineOutcome(LaunchOptions? Options, int ExitCode);
