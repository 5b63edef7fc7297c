using Marrowlane.Content.Cutscenes;

namespace Marrowlane.Tests.Cutscenes;

/// <summary>Reading a cutscene file: what it makes of a good one, and the fault a bad one names.</summary>
public sealed class CutsceneFileTests
{
    private static readonly string[] Sounds = ["music/menu", "effects/glitch", "effects/orderSuccess"];

    private static string File(string beats, string cast = """{"who": "Cook", "at": "Street"}, {"who": "Ray", "at": "Door"}""") => $$"""
        {
          "music": "music/menu",
          "cast": [{{cast}}],
          "beats": [{{beats}}]
        }
        """;

    [Fact]
    public void A_file_gives_its_week_and_kind_by_name_and_each_beat_its_words_walks_and_looks()
    {
        var script = CutsceneFile.Parse("week3-ending", File("""
            {"seconds": 2, "caption": "Night.", "walks": [{"who": "Ray", "to": "Street"}], "gray": true},
            {"seconds": 1.5, "speaker": "Ray", "dorrin": "Hi {cook}.", "odalie": "Bye {hand}.", "glitch": true, "vanishes": ["Cook"]},
            {"seconds": 1, "speaker": "Cook", "words": "Same.", "sound": "effects/orderSuccess"}
            """), Sounds);

        Assert.Equal((3, CutsceneKind.Ending, "music/menu", false, 4.5f), (script.Week, script.Kind, script.Music, script.ClosesStory, script.Duration));
        Assert.Equal([new Cue(Actor.Cook, Spots.Named["Street"]), new Cue(Actor.Ray, Spots.Named["Door"])], script.Cast);
        var (caption, split, same) = (script.Beats[0], script.Beats[1], script.Beats[2]);
        Assert.Equal((new Line(null, "Night.", "Night."), true, false, (string?)null), (caption.Line, caption.Gray, caption.Glitch, caption.Sound));
        Assert.Equal([new Walk(Actor.Ray, Spots.Named["Street"])], caption.Walks);
        Assert.Equal((new Line(Actor.Ray, "Hi {cook}.", "Bye {hand}."), true, "effects/glitch"), (split.Line, split.Glitch, split.Sound));
        Assert.Equal([Actor.Cook], split.Vanishes);
        Assert.Equal((new Line(Actor.Cook, "Same.", "Same."), "effects/orderSuccess"), (same.Line, same.Sound));
    }

    public static TheoryData<string, string, string> Faults() => new()
    {
        { "week0-intro", File("""{"seconds": 1, "caption": "x"}"""), "Cutscene file 'week0-intro' is not named for its week, as in 'week1-intro' or 'week1-ending'." },
        { "week1-intro", File("""{"seconds": 0, "caption": "x"}"""), "Cutscene file 'week1-intro': field 'beats[0].seconds' is 0 seconds; a beat lasts more than 0" },
        { "week1-intro", File("""{"seconds": 1}"""), "Cutscene file 'week1-intro': field 'beats[0]' needs either a caption or a speaker" },
        { "week1-intro", File("""{"seconds": 1, "caption": "x", "speaker": "Ray", "words": "y"}"""), "Cutscene file 'week1-intro': field 'beats[0]' needs either a caption or a speaker" },
        { "week1-intro", File("""{"seconds": 1, "caption": "x", "dorrin": "y"}"""), "Cutscene file 'week1-intro': field 'beats[0]' is a caption and has words for a speaker too" },
        { "week1-intro", File("""{"seconds": 1, "speaker": "Ray"}"""), "Cutscene file 'week1-intro': field 'beats[0]' needs either words for both cooks or a line for each (dorrin and odalie)" },
        { "week1-intro", File("""{"seconds": 1, "speaker": "Ray", "dorrin": "y"}"""), "Cutscene file 'week1-intro': field 'beats[0].odalie' is missing beside dorrin's line" },
        { "week1-intro", File("""{"seconds": 1, "speaker": "Tinmond", "words": "y"}"""), "Cutscene file 'week1-intro': field 'beats[0].speaker' names Tinmond, who is not in the cast" },
        { "week1-intro", File("""{"seconds": 1, "caption": "x", "walks": [{"who": "Ray", "to": "Moon"}]}"""), "Cutscene file 'week1-intro': field 'beats[0].walks[0].to' names no spot 'Moon'; the spots are " + string.Join(", ", Spots.Named.Keys) },
        { "week1-intro", File("""{"seconds": 1, "caption": "x", "vanishes": ["Wexley"]}"""), "Cutscene file 'week1-intro': field 'beats[0].vanishes[0]' names Wexley, who is not in the cast" },
        { "week1-intro", File("""{"seconds": 1, "caption": "Hello {name}"}"""), "Cutscene file 'week1-intro': field 'beats[0].caption' has a brace other than {cook} and {hand}" },
        { "week1-intro", File("""{"seconds": 1, "caption": " "}"""), "Cutscene file 'week1-intro': field 'beats[0].caption' is empty" },
        { "week1-intro", File("""{"seconds": 1, "caption": "x", "sound": "effects/bell"}"""), "Cutscene file 'week1-intro': field 'beats[0].sound' names no sound 'effects/bell'" },
        { "week1-intro", File("""{"seconds": 1, "caption": "x", "glitch": true, "sound": "effects/orderSuccess"}"""), "Cutscene file 'week1-intro': field 'beats[0].sound' is set on a glitch, which sounds the glitch" },
        { "week1-intro", File("", """{"who": "Cook", "at": "Street"}"""), "Cutscene file 'week1-intro': field 'beats' is empty; a cutscene needs at least one beat" },
        { "week1-intro", File("""{"seconds": 1, "caption": "x"}""", """{"who": "Cook", "at": "Street"}, {"who": "Cook", "at": "Door"}"""), "Cutscene file 'week1-intro': field 'cast[1].who' repeats Cook, already on row cast[0]" },
        { "week1-intro", File("""{"seconds": 1, "caption": "x"}""").Replace("music/menu", "music/none", StringComparison.Ordinal), "Cutscene file 'week1-intro': field 'music' names no sound 'music/none'" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_file_fails_naming_the_file_and_the_field(string name, string json, string message)
    {
        var error = Assert.Throws<FormatException>(() => CutsceneFile.Parse(name, json, Sounds));
        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData("""{"seconds": 1, "caption": "x", "colour": true}""", "beats[0]")]
    [InlineData("""{"seconds": 1, "speaker": "Narrator", "words": "x"}""", "beats[0].speaker")]
    [InlineData("""{"caption": "x"}""", "beats[0]")]
    public void A_malformed_file_fails_naming_the_file_and_where_it_went_wrong(string beat, string field)
    {
        var error = Assert.Throws<FormatException>(() => CutsceneFile.Parse("week1-intro", File(beat), Sounds));
        Assert.StartsWith($"Cutscene file 'week1-intro': field '{field}", error.Message);
    }
}
