/*
 * Checks how a requested name becomes the path of its answer. A name ending in .json keeps its
 * ending and others get .ppm, even with a dot inside, as in week1.day2. A refused name gives null
 * and exactly one warning, while an accepted one logs nothing.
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

        Assert.Equal(answer, TestChannel.AnswerPath(Folder, request, log));
        Assert.Empty(logged.Entries);
    }

    /// <summary>
    /// Two dots in a row are enough for a refusal, even without a separator, as "x..json" shows.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/etc/passwd")]
    [InlineData("../escape")]
    [InlineData("..")]
    [InlineData("a/b.json")]
    [InlineData("a\\b")]
    [InlineData("x..json")]
    public void Requests_that_name_anything_but_a_plain_file_are_refused_with_a_warning(string request)
    {
        var logged = new MemoryLogSink();
        var log = new Log();
        log.AddSink(logged);

        Assert.Null(TestChannel.AnswerPath(Folder, request, log));
        Assert.Equal(LogLevel.Warning, Assert.Single(logged.Entries).Level);
    }
}
