/*
 * Exercises Words over three small catalogues held in memory. Speaking builds them with English
 * first and complete, Spanish and German each holding only some of its messages, and then picks a
 * language. Logged gives a log whose lines can be read back, for the test that counts warnings;
 * the others pass a plain Log. The tests format messages and compare the text, or look at what a
 * catalogue kept and how often the language changed.
 */
using Marrowlane.Platform;

namespace Marrowlane.Tests.Language;

/// <summary>The message service over small catalogues: the fallback to English, damaged files, plurals and numbers by language.</summary>
public sealed class WordsTests
{
    /// <summary>
    /// Holds each message the tests format, so a gap in the other two has something to fall back
    /// on.
    /// </summary>
    private static readonly MessageCatalogue English = MessageCatalogue.Read("en", [("menus.ftl", """
        menu-play = Play
        menu-quit = Quit
        served = { $count ->
            [one] { $count } customer served
           *[other] { $count } customers served
        }
        factor = x{ $factor }
        greeting = Hello, { $cook }
        day-line = { $day }, { $when }
        day-monday = Monday
        """)]);

    /// <summary>
    /// The Spanish greeting names $name while its test supplies cook, which is what makes that
    /// message fail and fall back. A test can pass its own Spanish file instead.
    /// </summary>
    private static Words Speaking(string language, Log log, string spanishFile = """
        menu-play = Jugar
        served = { $count ->
            [one] { $count } cliente atendido
           *[other] { $count } clientes atendidos
        }
        greeting = Hola, { $name }
        """)
    {
        var spanish = MessageCatalogue.Read("es", [("menus.ftl", spanishFile)]);
        var german = MessageCatalogue.Read("de", [("menus.ftl", "factor = x{ $factor }\nday-monday = Montag\n")]);
        var words = new Words([English, spanish, german], log);
        // A mistyped code stops the test here and not at a puzzling comparison later.
        Assert.True(words.SetLanguage(language));
        return words;
    }

    [Fact]
    public void A_message_the_language_lacks_shows_in_English_with_one_warning_for_it()
    {
        var (log, lines) = Logged();
        var words = Speaking("es", log);

        Assert.Equal("Jugar", words.Format("menu-play"));
        Assert.Equal("Quit", words.Format("menu-quit"));
        Assert.Equal("Quit", words.Format("menu-quit"));
        // Words for its variables it does not have are no words: English's, which has them.
        Assert.Equal("Hello, Odalie", words.Format("greeting", ("cook", "Odalie")));

        var warnings = lines.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        // Three formats fell back but only two warnings are due, because "menu-quit" was asked for
        // twice.
        Assert.Equal(2, warnings.Count);
        Assert.Contains("'menu-quit'", warnings[0], StringComparison.Ordinal);
        Assert.Contains("'greeting'", warnings[1], StringComparison.Ordinal);
    }

    private static (Log Log, MemoryLogSink Lines) Logged()
    {
        var log = new Log();
        var lines = new MemoryLogSink();
        log.AddSink(lines);
        return (log, lines);
    }

    [Fact]
    public void A_damaged_file_keeps_what_it_could_read_names_its_fault_and_English_fills_the_rest()
    {
        var log = new Log();
        var words = Speaking("es", log, "menu-play = Jugar\nmenu-quit = { $\n[ nonsense\n");
        // Read again as a bare catalogue, because its problems and ids are checked directly and
        // not through Words.
        var damaged = MessageCatalogue.Read("es", [("menus.ftl", "menu-play = Jugar\nmenu-quit = { $\n")]);

        Assert.Contains(damaged.Problems, p => p.StartsWith("menus.ftl: ", StringComparison.Ordinal));
        // The message that breaks off halfway is not kept, which is why "Quit" comes from English
        // below.
        Assert.Equal(["menu-play"], damaged.Ids);
        Assert.Equal("Jugar", words.Format("menu-play"));
        Assert.Equal("Quit", words.Format("menu-quit"));
        Assert.Empty(MessageCatalogue.Read("es", [("nothing.ftl", "\u0000\u0001}}}{{{")]).Ids);
    }

    /// <summary>
    /// In both languages only 1 takes the singular: 0 is plural, and so is 21 in Spanish although
    /// it ends in 1.
    /// </summary>
    [Theory]
    [InlineData("en", 1, "1 customer served")]
    [InlineData("en", 0, "0 customers served")]
    [InlineData("en", 2, "2 customers served")]
    [InlineData("es", 1, "1 cliente atendido")]
    [InlineData("es", 0, "0 clientes atendidos")]
    [InlineData("es", 21, "21 clientes atendidos")]
    public void A_count_chooses_its_plural_by_the_languages_rules(string language, int count, string expected) =>
        Assert.Equal(expected, Speaking(language, new Log()).Format("served", ("count", count)));

    /// <summary>
    /// A whole number gets no decimals, so 2 gives "x2" and not "x2,0".
    /// </summary>
    [Theory]
    [InlineData("en", 1.5f, "x1.5")]
    [InlineData("de", 1.5f, "x1,5")]
    [InlineData("de", 2f, "x2")]
    public void A_fraction_is_written_with_the_languages_decimal_sign(string language, float factor, string expected) =>
        Assert.Equal(expected, Speaking(language, new Log()).Format("factor", ("factor", factor)));

    [Fact]
    public void A_value_that_is_a_message_or_a_list_is_put_into_words_in_the_same_language()
    {
        var words = Speaking("de", new Log());

        // German lacks "day-line", so the pattern is English's, yet the values inside it are put
        // into German. The list becomes "Montag / 7", which makes the whole "Montag, Montag / 7".
        var line = Line.Of("day-line", ("day", new Line("day-monday")), ("when", new Joined(" / ", [new Line("day-monday"), 7])));
        Assert.Equal("Montag, Montag / 7", words.Format(line));
    }

    [Fact]
    public void Only_a_language_there_is_can_be_chosen_and_each_change_is_counted_once()
    {
        var words = Speaking("en", new Log());
        var changes = 0;
        words.Changed.Add(() => changes++);

        // "fr" is refused and changes nothing. Choosing "de" again succeeds but is no change, so
        // version and listener both stand at 1. Speaking's own choice of "en" did not count
        // either, as English was already spoken.
        Assert.False(words.SetLanguage("fr"));
        Assert.True(words.SetLanguage("de"));
        Assert.True(words.SetLanguage("de"));
        Assert.Equal(("de", 1, 1), (words.Language, words.Version, changes));
        // In the order the catalogues were given, not sorted.
        Assert.Equal(["en", "es", "de"], words.Languages);
    }
}
