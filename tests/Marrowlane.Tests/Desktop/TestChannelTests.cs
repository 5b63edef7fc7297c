/*
 * Checks how TestChannel.AnswerPath turns a requested name into the path of its answer. Plain
 * names give a path inside the folder and log nothing; others give null and one warning. Each test
 * collects log entries in its own MemoryLogSink, so the counts start from zero.
 */
using Marrowlane.Desktop;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Desktop;

public sealed class TestChannelTests
{
    private const string Folder = "/tmp/channel";

    [Theory]
    [InlineData("menu", "/tmp/channel/menu.ppm")]
    [InlineData("state.json", "/tmp/channel/state.json")]
    [InlineData("week1.day2", "/tmp/channel/week1.day2.ppm")]
    public void Answers_to_plain_names_go_inside_the_channels_folder(string request, string answer)
    {
        var logged = new MemoryLogSink();
        var log = new Log();
        log.AddSink(logged);

        // A dot alone does not count as an extension: "state.json" is kept as it is, while
        // "week1.day2" still gains ".ppm".
        Assert.Equal(answer, TestChannel.AnswerPath(Folder, request, log));
        Assert.Empty(logged.Entries);
    }

    [Theory]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("a/b.json")]
    [InlineData("a\\b")]
    [InlineData("x..json")]
    [InlineData(".hidden")]
    [InlineData("shot 1")]
    [InlineData("caf\u00e9")]
    [InlineData("line\nbreak")]
    public void Requests_that_name_anything_but_a_plain_file_are_refused_with_a_warning(string request)
    {
        var logged = new MemoryLogSink();
        var log = new Log();
        log.AddSink(logged);

        Assert.Null(TestChannel.AnswerPath(Folder, request, log));
        Assert.Equal(LogLevel.Warning, Assert.Single(logged.Entries).Level);
        // The "line\nbreak" case needs this: a name copied raw would split the log entry over two
        // lines.
        Assert.DoesNotContain('\n', logged.Entries[0].Message);
    }

    [Fact]
    public void A_name_longer_than_the_cap_is_refused_and_only_its_start_is_logged()
    {
        var logged = new MemoryLogSink();
        var log = new Log();
        log.AddSink(logged);

        // A name exactly at the cap is accepted and must log nothing, since Assert.Single below
        // allows one entry for both calls. The refused name has 300 letters, so a message under
        // 200 cannot hold it whole.
        Assert.NotNull(TestChannel.AnswerPath(Folder, new string('a', TestChannel.MaxNameLength), log));
        Assert.Null(TestChannel.AnswerPath(Folder, new string('a', 300), log));
        Assert.True(Assert.Single(logged.Entries).Message.Length < 200);
    }
}
