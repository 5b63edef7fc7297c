/*
 * Compares the shipped message files with each other and with the source tree. Three tests read
 * the catalogues for faults, for the same files and ids as English, and for variables and plurals.
 * The last scans the C# sources for quoted ids, adds those that Generated makes from enums and
 * data, and holds the result against English's ids in both directions. Many checks join the
 * offenders into one text and expect it to be empty, so that a failure names them.
 */
using System.Text.RegularExpressions;
using Linguini.Shared.Types.Bundle;
using Marrowlane.Content;
using Marrowlane.Content.Cutscenes;
using Marrowlane.Content.Dialogue;
using Marrowlane.Content.Language;
using Marrowlane.Content.Scenes;
using Marrowlane.Platform;
using Marrowlane.Tests.Suite;
using Marrowlane.UI;

namespace Marrowlane.Tests.Language;

/// <summary>
/// The shipped languages against English and the code: every file reads, every language has
/// English's files, messages and remark pools and nothing more, no translation names a variable
/// its English message does not give, and every message is used by the code or the data while
/// every message the code names exists.
/// </summary>
public sealed partial class MessageFilesTests
{
    /// <summary>
    /// English is left out because it is what the others are measured against. A code added to
    /// MessageFiles gets its rows from here without further change.
    /// </summary>
    public static TheoryData<string> Translations => [.. MessageFiles.Codes.Where(code => code != Words.Fallback)];

    [Fact]
    public void Every_shipped_language_reads_without_a_fault_English_first()
    {
        Assert.Equal(Words.Fallback, MessageFiles.Codes[0]);
        // Sorted, so only English's place at the front is fixed. A new language has to be added to
        // this list.
        Assert.Equal(["de", "en", "es"], MessageFiles.Codes.Order());
        Assert.All(MessageFiles.Codes, code => Assert.Empty(MessageFiles.Read(code).Problems));
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_language_has_every_file_message_and_remark_pool_of_English_and_nothing_more(string code)
    {
        Assert.Equal(MessageFiles.FilesOf(Words.Fallback), MessageFiles.FilesOf(code));
        var english = MessageFiles.English.Ids;
        var ids = MessageFiles.Read(code).Ids;
        // Ids the translation lacks; the line after finds ids that English lacks.
        Assert.Equal("", string.Join(", ", english.Except(ids)));
        Assert.Equal("", string.Join(", ", ids.Except(english)));
        Assert.Equal(DialogueLibrary.Names, DialogueLibrary.NamesIn(code));
        // Trimmed first, so a dialogue file of nothing but white space counts as empty.
        Assert.All(DialogueLibrary.Names, name => Assert.NotEmpty(DialogueLibrary.Load(name, code).Text.Trim()));
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_names_only_variables_its_English_message_gives_and_chooses_its_plurals_for_any_count(string code)
    {
        var english = Variables(Words.Fallback);
        var faults = new List<string>();
        var catalogue = MessageFiles.Read(code);
        foreach (var (id, names) in Variables(code))
        {
            // An id that English lacks would throw at this lookup. A message with extra variables
            // is reported once and not formatted, since only English's variables are supplied
            // below.
            if (names.Except(english[id]).ToList() is { Count: > 0 } extra)
            {
                faults.Add($"{id} names ${string.Join(", $", extra)}");
                continue;
            }
            // Languages group these counts differently for plurals, so several branches of a
            // message get formatted. Each variable is given the count, whatever it holds in the
            // game.
            foreach (var count in (int[])[0, 1, 2, 5, 21])
            {
                var args = english[id].ToDictionary(name => name, IFluentType (_) => (FluentNumber)count);
                if (catalogue.Format(id, args, out var problem) is null)
                {
                    faults.Add($"{id} with {count}: {problem}");
                }
            }
        }
        Assert.Equal("", string.Join("\n", faults));
    }

    [Fact]
    public void Every_message_is_used_and_every_message_the_code_names_exists()
    {
        var english = MessageFiles.English.Ids.ToHashSet(StringComparer.Ordinal);
        // Starts from the ids that are built at run time, which the scan for literals could not
        // find.
        var used = Generated().ToHashSet(StringComparer.Ordinal);
        // The first part of each id, "menu" for "menu-play". Only a literal that begins with one
        // of these is suspected of being a message id.
        var prefixes = english.Select(id => id.Split('-', '.')[0]).ToHashSet(StringComparer.Ordinal);
        var unknown = new List<string>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Repository.Root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            // Lines that are wholly comment are dropped, so an id mentioned there does not count
            // as used. A comment after code on the same line is still read.
            var code = File.ReadLines(file).Where(line => !line.TrimStart().StartsWith("//", StringComparison.Ordinal));
            foreach (var literal in code.SelectMany(line => IdLiteral().Matches(line)).Select(m => m.Groups[1].Value))
            {
                if (english.Contains(literal))
                {
                    used.Add(literal);
                }
                else if (prefixes.Contains(literal.Split('-')[0]) && !OtherNames.Contains(literal))
                {
                    // A misspelt "menu-plya" ends here, as "menu" is a known first part. A literal
                    // such as "left-hand" passes unless some message begins with "left".
                    unknown.Add($"{Path.GetFileName(file)}: {literal}");
                }
            }
        }
        // Only Generated can cause a failure here, since the scan adds nothing that English does
        // not have.
        Assert.Equal("", string.Join(", ", used.Except(english)));
        Assert.Equal("", string.Join("\n", unknown));
        Assert.Equal("", string.Join(", ", english.Except(used).Order(StringComparer.Ordinal)));
    }

    // Literals of a message id's shape that name something else: fields of a day's recording.
    private static readonly string[] OtherNames = ["arcade-unlocked", "days-since-advert"];

    // The ids the code makes from the game's own values rather than names as written.
    private static IEnumerable<string> Generated()
    {
        // None is skipped here, and for keys and buttons below, so it needs no message.
        foreach (var day in Enum.GetValues<DayOfWeek>().Where(d => d != DayOfWeek.None))
        {
            yield return GameWords.Day(day).Id;
            yield return GameWords.ShortDay(day).Id;
            yield return GameWords.DayInitial(day).Id;
        }
        foreach (var food in Enum.GetValues<Food>())
        {
            yield return GameWords.Food(food).Id;
            yield return ActionLabels.StationName(food).Id;
        }
        foreach (var cook in Enum.GetValues<PlayerCharacter>())
        {
            yield return GameWords.CookId(cook);
        }
        foreach (var mode in ArcadeRun.Modes)
        {
            yield return ((Line)GameWords.Mode(mode)).Id;
        }
        foreach (var key in Enum.GetValues<Key>().Where(k => k != Key.None))
        {
            yield return InputNames.Of(key).Id;
        }
        foreach (var button in Enum.GetValues<PadButton>().Where(b => b != PadButton.None))
        {
            yield return InputNames.Of(button).Id;
        }
        foreach (var achievement in AchievementFile.Parse("achievements", DataResources.ReadText("Achievements", "achievements", "achievements.json")))
        {
            yield return achievement.Name.Id;
            yield return achievement.Description.Id;
        }
        // Each beat carries two ids, and both must exist in English.
        foreach (var beat in CutsceneLibrary.Names.Select(CutsceneLibrary.Load).SelectMany(script => script.Beats))
        {
            yield return beat.Line.Dorrin;
            yield return beat.Line.Odalie;
        }
        foreach (var spot in AdvertSpots.Build())
        {
            yield return spot.slogan;
        }
        // The reasons are literals in that source file, so they are read out of its text. Moving
        // the file or renaming the calls that FolderReason looks for affects this test.
        var check = File.ReadAllText(Path.Combine(Repository.Root, "src/Marrowlane.Platform/Storage/DataFolderCheck.cs"));
        foreach (var reason in FolderReason().Matches(check).Select(m => m.Groups[1].Value))
        {
            // Spaces become hyphens: a reason "two words" would need the message
            // "notice-folder-two-words".
            yield return "notice-folder-" + reason.Replace(' ', '-');
        }
    }

    // Each message of a language's files with the variables its words name.
    private static Dictionary<string, HashSet<string>> Variables(string code)
    {
        var variables = new Dictionary<string, HashSet<string>>(StringComparer.Ordinal);
        foreach (var file in MessageFiles.FilesOf(code))
        {
            var text = DataResources.ReadText("Message", file, $"{MessageFiles.Folder}/{code}/{file}");
            // Reset for each file, so its opening lines are not credited to the last message of
            // the file before.
            string? message = null;
            foreach (var line in text.Split('\n'))
            {
                if (MessageStart().Match(line) is { Success: true } start)
                {
                    message = start.Groups[1].Value;
                }
                else if (AttributeStart().Match(line) is { Success: true } attribute && message is not null)
                {
                    // Cutting at the dot drops an earlier attribute: after "a-b.title", an
                    // attribute "hint" gives "a-b.hint" and not "a-b.title.hint".
                    message = message.Split('.')[0] + "." + attribute.Groups[1].Value;
                }
                if (message is not null && !line.StartsWith('#'))
                {
                    // Runs for continuation lines too, so variables in plural branches are found.
                    // A message without variables still gets an empty set, which the lookup in
                    // English needs.
                    var names = variables.TryGetValue(message, out var known) ? known : variables[message] = [];
                    names.UnionWith(Variable().Matches(line).Select(m => m.Groups[1].Value));
                }
            }
        }
        return variables;
    }

    /// <summary>
    /// At least one hyphen is required: "menu-play" matches, "menu" does not. The optional end
    /// takes an attribute, as in "menu-play.hint".
    /// </summary>
    [GeneratedRegex("\"([a-z][a-z0-9]*(?:-[a-z0-9]+)+(?:\\.[a-z]+)?)\"")]
    private static partial Regex IdLiteral();

    /// <summary>
    /// Anchored at the line's start with one space before the equals sign; an id written otherwise
    /// would be missed.
    /// </summary>
    [GeneratedRegex(@"^([a-z][a-z0-9-]*) =")]
    private static partial Regex MessageStart();

    /// <summary>
    /// The indent is what tells an attribute from a message.
    /// </summary>
    [GeneratedRegex(@"^\s+\.([a-z]+) =")]
    private static partial Regex AttributeStart();

    [GeneratedRegex(@"\$([a-zA-Z]+)")]
    private static partial Regex Variable();

    /// <summary>
    /// Takes the first argument of either call, when it is a literal that follows the bracket
    /// directly.
    /// </summary>
    [GeneratedRegex("(?:Try|DataFolderProblem)\\(\"([^\"]+)\"")]
    private static partial Regex FolderReason();
}
