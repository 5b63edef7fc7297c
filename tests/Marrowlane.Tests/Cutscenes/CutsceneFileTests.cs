/*
 * Parses cutscene files built in memory and checks the resulting script, or the exact message of
 * the FormatException. File wraps a test's beats in a complete JSON document, and Parse checks
 * that against the Sounds list and the English messages. The words are not in the JSON: each beat
 * finds them under a key made of the file's name, the beat's index and a suffix. The suffix is
 * caption without a speaker, words with one, and dorrin and odalie when perCook is set.
 */
using Marrowlane.Content.Cutscenes;
using Marrowlane.Platform;

namespace Marrowlane.Tests.Cutscenes;

/// <summary>Reading a cutscene file against its words: what it makes of a good one, and the fault a bad one names.</summary>
public sealed class CutsceneFileTests
{
    /// <summary>
    /// The sounds Parse may accept. effects/bell and music/none are left out, so naming them is a
    /// fault.
    /// </summary>
    private static readonly string[] Sounds = ["music/menu", "effects/glitch", "effects/orderSuccess"];

    // The words of the beats below, as English's cutscenes.ftl holds a file's.
    private static readonly MessageCatalogue English = MessageCatalogue.Read("en", [("cutscenes.ftl", """
        week3-ending-0-caption = Night.
        week3-ending-1-dorrin = Hi { $cook }.
        week3-ending-1-odalie = Bye { $hand }.
        week3-ending-2-words = Same.
        week1-intro-0-caption = x
        week1-intro-0-words = y
        week1-intro-1-caption = Hello { $name }
        week1-intro-2-dorrin = Only one of the pair.
        """)]);

    /// <summary>
    /// Beats and cast are pasted between the brackets as raw JSON, so an empty string gives an
    /// empty array. The doubled dollar sign makes single braces literal and double braces the
    /// places to fill in. Unless a test passes its own cast, Cook and Ray are the ones present.
    /// </summary>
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
            {"seconds": 2, "walks": [{"who": "Ray", "to": "Street"}], "gray": true},
            {"seconds": 1.5, "speaker": "Ray", "perCook": true, "glitch": true, "vanishes": ["Cook"]},
            {"seconds": 1, "speaker": "Cook", "sound": "effects/orderSuccess"}
            """), Sounds, English);

        // Week and kind come from the name week3-ending, and the duration is the sum of the beats:
        // 2 + 1.5 + 1 = 4.5 seconds.
        Assert.Equal((3, CutsceneKind.Ending, "music/menu", false, 4.5f), (script.Week, script.Kind, script.Music, script.ClosesStory, script.Duration));
        Assert.Equal([new Cue(Actor.Cook, Spots.Named["Street"]), new Cue(Actor.Ray, Spots.Named["Door"])], script.Cast);
        var (caption, split, same) = (script.Beats[0], script.Beats[1], script.Beats[2]);
        // A beat carries two message keys, one for each cook. Without perCook both are the same,
        // as in this caption and in the last beat.
        Assert.Equal((new BeatWords(null, "week3-ending-0-caption", "week3-ending-0-caption"), true, false, (string?)null), (caption.Line, caption.Gray, caption.Glitch, caption.Sound));
        Assert.Equal([new Walk(Actor.Ray, Spots.Named["Street"])], caption.Walks);
        // With perCook the two keys differ. The beat names no sound of its own, so the glitch
        // supplies effects/glitch.
        Assert.Equal((new BeatWords(Actor.Ray, "week3-ending-1-dorrin", "week3-ending-1-odalie"), true, "effects/glitch"), (split.Line, split.Glitch, split.Sound));
        Assert.Equal([Actor.Cook], split.Vanishes);
        Assert.Equal((new BeatWords(Actor.Cook, "week3-ending-2-words", "week3-ending-2-words"), "effects/orderSuccess"), (same.Line, same.Sound));
    }

    /// <summary>
    /// Each file has one intended fault, and its other beats have words in English so that they
    /// pass. In the row about $name, beat 2 also lacks its odalie message, yet beat 1 is reported:
    /// beats are checked in order and the first fault ends the parse.
    /// </summary>
    public static TheoryData<string, string, string> Faults() => new()
    {
        { "week0-intro", File("""{"seconds": 1}"""), "Cutscene file 'week0-intro' is not named for its week, as in 'week1-intro' or 'week1-ending'." },
        { "week1-intro", File("""{"seconds": 0}"""), "Cutscene file 'week1-intro': field 'beats[0].seconds' is 0 seconds; a beat lasts more than 0" },
        { "week1-intro", File("""{"seconds": 1}, {"seconds": 1, "speaker": "Ray"}"""), "Cutscene file 'week1-intro': field 'beats[1]' has no words: the message 'week1-intro-1-words' of lang/en/cutscenes.ftl" },
        { "week1-intro", File("""{"seconds": 1, "perCook": true}"""), "Cutscene file 'week1-intro': field 'beats[0].perCook' is set on a caption, which has no speaker" },
        { "week1-intro", File("""{"seconds": 1}, {"seconds": 1}, {"seconds": 1, "speaker": "Ray", "perCook": true}"""), "Cutscene file 'week1-intro': field 'beats[1]' has words that cannot be shown (Unknown variable: $name): the message 'week1-intro-1-caption' of lang/en/cutscenes.ftl" },
        { "week1-intro", File("""{"seconds": 1}, {"seconds": 1, "walks": [{"who": "Ray", "to": "Door"}], "speaker": "Cook", "perCook": true}"""), "Cutscene file 'week1-intro': field 'beats[1]' has no words: the message 'week1-intro-1-dorrin' of lang/en/cutscenes.ftl" },
        { "week1-intro", File("""{"seconds": 1, "speaker": "Tinmond"}"""), "Cutscene file 'week1-intro': field 'beats[0].speaker' names Tinmond, who is not in the cast" },
        { "week1-intro", File("""{"seconds": 1, "walks": [{"who": "Ray", "to": "Moon"}]}"""), "Cutscene file 'week1-intro': field 'beats[0].walks[0].to' names no spot 'Moon'; the spots are " + string.Join(", ", Spots.Named.Keys) },
        { "week1-intro", File("""{"seconds": 1, "vanishes": ["Wexley"]}"""), "Cutscene file 'week1-intro': field 'beats[0].vanishes[0]' names Wexley, who is not in the cast" },
        { "week1-intro", File("""{"seconds": 1, "sound": "effects/bell"}"""), "Cutscene file 'week1-intro': field 'beats[0].sound' names no sound 'effects/bell'" },
        { "week1-intro", File("""{"seconds": 1, "glitch": true, "sound": "effects/orderSuccess"}"""), "Cutscene file 'week1-intro': field 'beats[0].sound' is set on a glitch, which sounds the glitch" },
        { "week1-intro", File("", """{"who": "Cook", "at": "Street"}"""), "Cutscene file 'week1-intro': field 'beats' is empty; a cutscene needs at least one beat" },
        { "week1-intro", File("""{"seconds": 1}""", """{"who": "Cook", "at": "Street"}, {"who": "Cook", "at": "Door"}"""), "Cutscene file 'week1-intro': field 'cast[1].who' repeats Cook, already on row cast[0]" },
        { "week1-intro", File("""{"seconds": 1}""").Replace("music/menu", "music/none", StringComparison.Ordinal), "Cutscene file 'week1-intro': field 'music' names no sound 'music/none'" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_file_fails_naming_the_file_and_the_field(string name, string json, string message)
    {
        // The whole message is compared, so rewording a fault in the parser means changing its row
        // here.
        var error = Assert.Throws<FormatException>(() => CutsceneFile.Parse(name, json, Sounds, English));
        Assert.Equal(message, error.Message);
    }

    /// <summary>
    /// Covers JSON that does not fit the shape of a beat: an unknown field, words written in the
    /// file, a speaker who is no actor, and a beat without seconds.
    /// </summary>
    [Theory]
    [InlineData("""{"seconds": 1, "colour": true}""", "beats[0]")]
    [InlineData("""{"seconds": 1, "caption": "The words belong in the messages."}""", "beats[0]")]
    [InlineData("""{"seconds": 1, "speaker": "Narrator"}""", "beats[0].speaker")]
    [InlineData("""{"perCook": false}""", "beats[0]")]
    public void A_malformed_file_fails_naming_the_file_and_where_it_went_wrong(string beat, string field)
    {
        var error = Assert.Throws<FormatException>(() => CutsceneFile.Parse("week1-intro", File(beat), Sounds, English));
        // The quote after the field is left open on purpose, so the message may name a deeper
        // place than beats[0] and still match.
        Assert.StartsWith($"Cutscene file 'week1-intro': field '{field}", error.Message);
    }
}
