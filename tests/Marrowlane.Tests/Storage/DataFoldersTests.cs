/*
 * Checks which data folder DataFolders.For picks for each platform. The environment and the
 * special folders are passed in as functions, so every platform's rule can be tested on any
 * machine.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Storage;

public sealed class DataFoldersTests
{
    /// <summary>
    /// Asking for any other special folder throws, so a wrong choice fails the test.
    /// </summary>
    private static string Folder(Environment.SpecialFolder folder) => folder switch
    {
        Environment.SpecialFolder.UserProfile => "/home/cook",
        Environment.SpecialFolder.ApplicationData => "/roaming",
        _ => throw new ArgumentOutOfRangeException(nameof(folder)),
    };

    /// <summary>
    /// On Linux an XDG_DATA_HOME that is unset, empty or relative gives way to the folder under the
    /// home directory.
    /// </summary>
    [Theory]
    [InlineData(GamePlatform.Linux, "/data/xdg", "/data/xdg/Marrowlane")]
    [InlineData(GamePlatform.Linux, null, "/home/cook/.local/share/Marrowlane")]
    [InlineData(GamePlatform.Linux, "", "/home/cook/.local/share/Marrowlane")]
    [InlineData(GamePlatform.Linux, "relative/data", "/home/cook/.local/share/Marrowlane")]
    [InlineData(GamePlatform.MacOS, "/data/xdg", "/home/cook/Library/Application Support/Marrowlane")]
    [InlineData(GamePlatform.Windows, "/data/xdg", "/roaming/Marrowlane")]
    public void Each_system_gets_its_usual_folder(GamePlatform platform, string? xdgDataHome, string expected)
    {
        var folder = DataFolders.For(platform, name => name == "XDG_DATA_HOME" ? xdgDataHome : null, Folder);
        // The separator depends on the machine running the test, so it is evened out first.
        Assert.Equal(expected, folder.Replace('\\', '/'));
    }
}
