/*
 * Holds the shipped dialogue text to the rules the game's speech relies on: enough lines per
 * speaker, characters the font can draw, and food words only where that food was served. The cases
 * come from the character and food enums, so a new member is tested without editing this class.
 * DialogueLibrary supplies the texts, which are split at line feeds, and FoodWords decides which
 * foods a line names.
 */
using Marrowlane.Content.Dialogue;

namespace Marrowlane.Tests.Dialogue;

public sealed class DialogueLibraryTests
{
    /// <summary>
    /// Names are passed as strings because players and crew are separate enums but share one
    /// lookup; None is left out as it stands for no speaker.
    /// </summary>
    public static TheoryData<string> Speakers => new(
        [.. Enum.GetNames<PlayerCharacter>(), .. Enum.GetValues<NonPlayerCharacter>().Where(c => c != NonPlayerCharacter.None).Select(c => c.ToString())]);

    [Theory]
    [MemberData(nameof(Speakers))]
    public void Every_speaker_has_regular_and_odd_lines(string speaker)
    {
        var (dialogue, easterEggs) = DialogueLibrary.ForCharacter(speaker);

        // Single also fails the test if a speaker has no file or more than one.
        Assert.True(dialogue.Single().Text.Split('\n').Length >= 5);
        Assert.True(easterEggs.Single().Text.Split('\n').Length >= 5);
    }

    public static TheoryData<NonPlayerCharacter> Crew => new(Enum.GetValues<NonPlayerCharacter>().Where(c => c != NonPlayerCharacter.None));

    [Theory]
    [MemberData(nameof(Crew))]
    public void Every_crew_member_introduces_itself_in_one_line(NonPlayerCharacter character)
    {
        var line = DialogueLibrary.Introduction(character.ToString());

        Assert.NotEqual("", line.Trim());
        Assert.DoesNotContain('\n', line);
    }

    [Fact]
    public void Every_shipped_line_says_something_in_letters_the_pixel_font_has()
    {
        // Each line keeps its file's name so that a blank one can be traced.
        var lines = DialogueLibrary.Names.SelectMany(n => DialogueLibrary.Load(n).Text.Split('\n').Select(l => (File: n, Line: l))).ToList();

        Assert.Contains(DialogueLibrary.FallbackName, DialogueLibrary.Names);
        Assert.All(lines, l => Assert.False(string.IsNullOrWhiteSpace(l.Line), $"blank line in {l.File}"));
        // The range from space to tilde is printable ASCII, so tabs, carriage returns, curly
        // quotes and accented letters fail.
        Assert.All(lines, l => Assert.All(l.Line, c => Assert.InRange(c, ' ', '~')));
    }

    public static TheoryData<PlayerCharacter, Food> CooksAndFoods()
    {
        var cases = new TheoryData<PlayerCharacter, Food>();
        foreach (var cook in Enum.GetValues<PlayerCharacter>())
        {
            foreach (var food in Enum.GetValues<Food>())
            {
                cases.Add(cook, food);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(CooksAndFoods))]
    public void A_cooks_lines_about_a_food_name_that_food_and_no_other(PlayerCharacter cook, Food food)
    {
        var lines = DialogueLibrary.ForFood(cook.ToString(), food).Single().Text.Split('\n');

        Assert.True(lines.Length >= 5);
        // An empty set is a subset too, so a line naming no food passes here; the next check makes
        // sure at least one line names the right one.
        Assert.All(lines, l => Assert.Subset(new HashSet<Food> { food }, FoodWords.Named(l)));
        Assert.Contains(lines, l => FoodWords.Named(l).Contains(food));
    }

    [Fact]
    public void Every_other_line_names_no_food_as_it_is_said_when_nothing_was_just_served()
    {
        var foodFiles = Enum.GetValues<PlayerCharacter>()
            .SelectMany(c => Enum.GetValues<Food>().Select(f => DialogueLibrary.ForFood(c.ToString(), f).Single().Name))
            .ToHashSet();
        // Taking the food files out of the full list means a newly added file is held to this rule
        // unless ForFood returns it.
        var lines = DialogueLibrary.Names.Except(foodFiles).SelectMany(n => DialogueLibrary.Load(n).Text.Split('\n').Select(l => (File: n, Line: l)));

        Assert.All(lines, l => Assert.True(FoodWords.Named(l.Line).Count == 0, $"'{l.Line}' of {l.File} names a food"));
    }

    /// <summary>
    /// Just one final line feed is dropped: "a\n\n" becomes "a\n", which still splits into "a" and
    /// a blank line, so a stray blank line at the end is not hidden.
    /// </summary>
    [Theory]
    [InlineData("a\nb\n", "a\nb")]
    [InlineData("a\r\nb\r\n", "a\nb")]
    [InlineData("a\n\nb", "a\n\nb")]
    [InlineData("a\n\n", "a\n")]
    [InlineData("", "")]
    public void A_files_final_line_feed_ends_its_last_line_and_windows_endings_read_as_line_feeds(string file, string text)
    {
        Assert.Equal(text, DialogueLibrary.Normalise(file));
    }

    [Fact]
    public void A_file_that_is_not_shipped_is_refused_by_name()
    {
        var error = Assert.Throws<InvalidOperationException>(() => DialogueLibrary.Load("nobody"));

        Assert.Contains("'nobody'", error.Message);
    }
}
