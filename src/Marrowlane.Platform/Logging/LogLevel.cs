namespace Marrowlane.Platform;

/// <summary>The three levels of the game's log.</summary>
public enum LogLevel
{
    /// <summary>Ordinary progress ("DATA SAVED").</summary>
    Info,
    /// <summary>Something unexpected that the game works around.</summary>
    Warning,
    /// <summary>A programming error or lost data.</summary>
    Error,
}
