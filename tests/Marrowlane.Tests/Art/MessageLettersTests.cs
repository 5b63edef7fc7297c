using System.Text.Json;
using Marrowlane.Content;
using Marrowlane.Content.Art;

namespace Marrowlane.Tests.Art;

/// <summary>
/// Every letter a shipped text shows is one the pixel font draws: the message files of every
/// language (the remarks among them) and the cutscenes. A letter it lacks would show as '?' on screen.
/// </summary>
public sealed class MessageLettersTests
{
    public static TheoryData<string> MessageFiles => [
        .. DataResources.FilesUnder("lang").Where(f => !f.EndsWith(".md", StringComparison.Ordinal)).Select(f => "lang/" + f),
        .. DataResources.FilesUnder("cutscenes", ".json").Select(f => "cutscenes/" + f),
        "achievements.json",
    ];

    [Theory]
    [MemberData(nameof(MessageFiles))]
    public void Every_letter_of_a_shipped_text_is_in_the_pixel_font(string path)
    {
        var text = DataResources.ReadText("Message", path, path);
        var lacking = ShownTexts(path, text)
            .SelectMany(shown => shown.EnumerateRunes())
            .Where(letter => letter.Value != '\n' && !FontSheet.Default.Metrics.Has(letter))
            .Distinct()
            .Select(letter => $"\"{letter}\" (U+{letter.Value:X4})");
        Assert.Equal("", string.Join(", ", lacking));
    }

    [Theory]
    [InlineData("x.ftl", "# Comments → are not shown\nmenu-play = Play\n    .title = Jugar ya\n", "menu-play = Play|    .title = Jugar ya")]
    [InlineData("x.json", "{\"beats\": [{\"caption\": \"Ça\", \"seconds\": 3}]} // ¬", "Ça")]
    [InlineData("x.txt", "Hm.\r\nÇa\n", "Hm.|Ça")]
    public void The_texts_of_a_file_are_its_lines_but_comments_or_its_strings(string path, string text, string shown) =>
        Assert.Equal(shown, string.Join('|', ShownTexts(path, text)));

    // A Fluent file's lines but its comments (its ids and syntax are plain ASCII, which the font
    // has); a cutscene's or the achievements' strings; every line of a remark file.
    private static IEnumerable<string> ShownTexts(string path, string text)
    {
        if (Path.GetExtension(path) == ".json")
        {
            return Strings(JsonDocument.Parse(text, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip }).RootElement);
        }
        var lines = text.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.Length > 0);
        return Path.GetExtension(path) == ".ftl" ? lines.Where(line => !line.StartsWith('#')) : lines;
    }

    private static IEnumerable<string> Strings(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => [element.GetString()!],
        JsonValueKind.Array => element.EnumerateArray().SelectMany(Strings),
        JsonValueKind.Object => element.EnumerateObject().SelectMany(p => Strings(p.Value)),
        _ => [],
    };
}
