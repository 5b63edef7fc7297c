namespace Marrowlane.Platform;

/// <summary>The operating system the game runs on.</summary>
public enum GamePlatform
{
    /// <summary>Linux and other systems that follow the freedesktop conventions.</summary>
    Linux,
    /// <summary>Windows.</summary>
    Windows,
    /// <summary>macOS.</summary>
    MacOS,
}
