namespace Marrowlane.Platform;

/// <summary>Where each system keeps a user's application data.</summary>
public static class DataFolders
{
    /// <summary>The folder name the game uses inside the system's data folder.</summary>
    public const string ApplicationName = "Marrowlane";

    /// <summary>
    /// The game's per-user data folder on this system: <c>$XDG_DATA_HOME/Marrowlane</c> or
    /// <c>~/.local/share/Marrowlane</c> on Linux, <c>~/Library/Application Support/Marrowlane</c> on
    /// macOS, the roaming application data folder on Windows. It may not exist yet.
    /// </summary>
    public static string Default() => For(GameApplication.CurrentPlatform, Environment.GetEnvironmentVariable, Environment.GetFolderPath);

    internal static string For(GamePlatform platform, Func<string, string?> environment, Func<Environment.SpecialFolder, string> specialFolder)
    {
        var home = specialFolder(Environment.SpecialFolder.UserProfile);
        return platform switch
        {
            GamePlatform.Windows => Path.Combine(specialFolder(Environment.SpecialFolder.ApplicationData), ApplicationName),
            GamePlatform.MacOS => Path.Combine(home, "Library", "Application Support", ApplicationName),
            _ => Path.Combine(XdgDataHome(environment) ?? Path.Combine(home, ".local", "share"), ApplicationName),
        };
    }

    // A relative or empty XDG_DATA_HOME is invalid and must be ignored.
    private static string? XdgDataHome(Func<string, string?> environment) =>
        environment("XDG_DATA_HOME") is { Length: > 0 } value && Path.IsPathRooted(value) ? value : null;
}
