namespace Marrowlane.Platform;

/// <summary>One line of the log.</summary>
/// <param name="Level">How serious the line is.</param>
/// <param name="Message">The fixed text the game logged.</param>
public readonly record struct LogEntry(LogLevel Level, string Message);
