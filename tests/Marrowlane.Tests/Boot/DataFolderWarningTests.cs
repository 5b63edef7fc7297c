/*
 * Checks what the player and the log are told when the data folder cannot be used. The theory
 * spoils the folder before the boot, then reads the menu's line and the logged error; its
 * counterpart boots on a usable folder and expects neither. The remaining tests call
 * DataFolderWarning.Compose directly with the default font, to pin how a path is escaped and cut
 * to a given width.
 */
using Marrowlane.Content.Art;
using Marrowlane.Platform;
using Marrowlane.UI;

namespace Marrowlane.Tests.Boot;

/// <summary>A data folder that cannot keep anything is told on the main menu at once, not at the first failed save.</summary>
[Collection(SceneCollection.Name)]
public sealed class DataFolderWarningTests
{
    /// <summary>
    /// The first value is a label that the test turns into a path, and only "/proc" is used as it
    /// stands. The second must appear in both the menu's line and the log.
    /// </summary>
    public static TheoryData<string, string> Unusable => new()
    {
        { "a file in its place", "is a file" },
        { "a read-only folder", "cannot be written" },
        { "/proc", "cannot be written" },
        { "a path too long", "is too long" },
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void The_main_menu_says_in_one_line_that_progress_cannot_be_kept_and_why(string folder, string reason)
    {
        using var game = new BootedGame();
        // Thirty names of 200 letters joined by 29 slashes add 6,029 characters: each name is
        // within Linux's 255-byte limit, so it is the path as a whole that is too long. The
        // read-only case keeps the usual folder and is refused through game.Files instead.
        var path = folder switch
        {
            "a file in its place" => game.PathOf("Marrowlane"),
            "a path too long" => Path.Combine(game.World.DataFolder, string.Join('/', Enumerable.Repeat(new string('d', 200), 30))),
            "/proc" => "/proc",
            _ => game.World.DataFolder,
        };
        if (folder == "a file in its place")
        {
            File.WriteAllText(path, "");
        }
        game.Files.ReadOnly = folder == "a read-only folder";
        game.World.DataFolder = path;

        game.Boot();

        var line = game.World.FindFirst<DataFolderWarning>()!.line;
        Assert.True(line.IsActiveAndEnabled);
        // Only the two ends are compared, as the path between them may be shortened; the log entry
        // below must hold it in full.
        Assert.StartsWith("Progress cannot be kept: ", line.Value, StringComparison.Ordinal);
        Assert.EndsWith(" " + reason, line.Value, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', line.Value);
        var error = game.LoggedStartingWith(LogLevel.Error, $"The data folder {path} {reason} (");
        Assert.EndsWith("progress cannot be kept this run.", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_usable_folder_shows_no_line_and_keeps_no_trace_of_the_try()
    {
        using var game = new BootedGame().Boot();

        Assert.False(game.World.FindFirst<DataFolderWarning>()!.line.IsActiveAndEnabled);
        Assert.False(File.Exists(game.PathOf(DataFolderCheck.ProbeName)));
        Assert.DoesNotContain(game.Host.LogEntries, e => e.Message.StartsWith("The data folder", StringComparison.Ordinal));
    }

    [Fact]
    public void The_path_is_shown_with_its_control_characters_escaped_and_shortened_in_the_middle_to_fit()
    {
        Assert.Equal("Progress cannot be kept: /tmp/a\\nb\\u001B[2J is a file", DataFolderWarning.Compose(FontSheet.Default.Metrics, "Progress cannot be kept:", "/tmp/a\nb\u001b[2J", "is a file", 1000));

        // At 256 only 5 of the path's 36 characters stay, one before the dots and four after; at
        // 512 it fits whole.
        var shortened = DataFolderWarning.Compose(FontSheet.Default.Metrics, "Progress cannot be kept:", "/home/player/.local/share/Marrowlane", "cannot be read", 256);
        Assert.Equal("Progress cannot be kept: /home/player/.local/share/Marrowlane cannot be read", DataFolderWarning.Compose(FontSheet.Default.Metrics, "Progress cannot be kept:", "/home/player/.local/share/Marrowlane", "cannot be read", 512));
        Assert.Equal("Progress cannot be kept: /...lane cannot be read", shortened);
    }

    [Fact]
    public void A_shortened_path_keeps_its_emoji_whole_at_either_side_of_the_gap()
    {
        var font = FontSheet.Default.Metrics;
        var folder = "/" + string.Concat(Enumerable.Repeat("😀", 60));

        var line = DataFolderWarning.Compose(font, "Progress cannot be kept:", folder, "is a file", 256);

        Assert.Contains("/😀", line, StringComparison.Ordinal);
        Assert.Contains("...😀", line, StringComparison.Ordinal);
        // An emoji is two UTF-16 units, and EnumerateRunes yields the replacement character for a
        // lone half, so a cut through a pair shows up here.
        Assert.DoesNotContain(line.EnumerateRunes(), rune => rune == System.Text.Rune.ReplacementChar);
        Assert.InRange(font.Width(line, richText: false), 1, 256);
    }

    [Fact]
    public void A_folder_named_like_mark_up_is_fitted_as_it_is_shown_written_out()
    {
        var font = FontSheet.Default.Metrics;
        const string Folder = "/tmp/<color=#FF0000><color=#00FF00>";

        var line = DataFolderWarning.Compose(font, "Progress cannot be kept:", Folder, "is a file", 256);

        // Guards the test's premise: measured with its tags read as mark-up, the line fits uncut,
        // so only measuring the tags as letters leads to the dots expected below.
        Assert.True(font.Width($"Progress cannot be kept: {Folder} is a file") <= 256, "the folder's name is no longer than its box once its mark-up is read");
        Assert.InRange(font.Width(line, richText: false), 1, 256);
        Assert.Contains("...", line, StringComparison.Ordinal);
    }
}
