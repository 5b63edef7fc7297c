/*
 * Checks that text from outside, such as a folder name, cannot start a new line in the log. The
 * theory compares LogText.Escape with exact results, and the fact takes a name with a newline
 * through FileLogSink and reads what reaches a MemoryLogSink.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Logging;

public sealed class LogTextTests
{
    [Theory]
    [InlineData("/home/ada/.local/share/Marrowlane", "/home/ada/.local/share/Marrowlane")]
    [InlineData("C:\\Users\\Ada\\Marrowlane", "C:\\Users\\Ada\\Marrowlane")]
    [InlineData("/tmp/a\n2027-01-01 00:00:00 [error] forged", "/tmp/a\\n2027-01-01 00:00:00 [error] forged")]
    [InlineData("/tmp/a\r\tb", "/tmp/a\\r\\tb")]
    [InlineData("/tmp/\u001b[31mred\u0000", "/tmp/\\u001B[31mred\\u0000")]
    [InlineData("/tmp/a\u2028b\u0085", "/tmp/a\\u2028b\\u0085")]
    [InlineData("/tmp/café", "/tmp/café")]
    public void Control_characters_are_escaped_and_the_rest_kept(string text, string logged)
    {
        Assert.Equal(logged, LogText.Escape(text));
    }

    [Fact]
    public void A_data_folder_with_a_newline_stays_on_one_line_of_the_log_file()
    {
        using var folder = new Storage.TempFolder();
        var data = Path.Combine(folder.Path, "saves\n2027-01-01 00:00:00 [error] forged");
        // A plain file takes the folder's name, so the folder cannot be created and the sink has a
        // failure to report with that path in it.
        File.WriteAllText(Path.Combine(folder.Path, "saves\n2027-01-01 00:00:00 [error] forged"), "a file where the folder should be");
        var console = new MemoryLogSink();
        var log = new Log();
        log.AddSink(console);

        using (var file = FileLogSink.InFolder(data, console))
        {
            log.AddSink(file);
        }

        Assert.Single(console.Entries);
        Assert.DoesNotContain('\n', console.Entries[0].Message);
        // The newline must show as a backslash and an n.
        Assert.Contains("saves\\n2027", console.Entries[0].Message, StringComparison.Ordinal);
    }
}
