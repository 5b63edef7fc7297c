/*
 * Runs the --check-data option in-process and compares its exit code and printed text, then holds
 * the custom weeks page to the code and to the shipped example. Check passes a folder to
 * GameCommandLine.Parse along with this instance's two writers, and the tests read the result from
 * both the outcome and the writers. The page test works on text alone, using the two generated
 * patterns to collect the names the page puts in backticks.
 */
using System.Reflection;
using System.Text.RegularExpressions;
using Marrowlane.Content.Dialogue;
using Marrowlane.Desktop;
using Marrowlane.Tests.Storage;
using Marrowlane.Tests.Suite;

namespace Marrowlane.Tests.CustomWeeks;

/// <summary>--check-data, and the format's page with the example week it ships.</summary>
public sealed partial class CheckDataTests
{
    private static readonly string ExampleWeeks = Path.Combine(Repository.Root, "docs", "example-weeks");

    /// <summary>
    /// xUnit creates a new instance for each test, so both writers start empty and hold the output
    /// of that test only.
    /// </summary>
    private readonly StringWriter output = new();
    private readonly StringWriter error = new();

    [Fact]
    public void The_example_week_in_the_docs_passes_and_starts_nothing()
    {
        var outcome = Check(ExampleWeeks);

        Assert.Equal((null, 0), (outcome.Options, outcome.ExitCode));
        Assert.Equal("1 week, no errors" + Environment.NewLine, output.ToString());
        Assert.Equal("", error.ToString());
    }

    /// <summary>
    /// Of four weeks only fine.json is sound. chatty.json is a good week too, but the faulty
    /// dialogue file beside it counts against it, which gives 1 to play and 3 with errors.
    /// </summary>
    [Fact]
    public void A_folder_with_faults_prints_every_one_and_gives_status_1()
    {
        using var folder = new TempFolder();
        File.Copy(Path.Combine(ExampleWeeks, "late-shift.json"), folder.File("fine.json"));
        File.WriteAllText(folder.File("slow.json"), "{\n  \"waitTime\": 0\n}");
        File.WriteAllText(folder.File("odd.json"), "{ \"waitTime\": 30, \"colour\": 1 }");
        File.Copy(Path.Combine(ExampleWeeks, "late-shift.json"), folder.File("chatty.json"));
        File.WriteAllText(folder.File("chatty.dialogue.txt"), "[odalie]\nHi!\n[chef]\nYes?\n");

        var outcome = Check(folder.Path);

        Assert.Equal((null, 1), (outcome.Options, outcome.ExitCode));
        // Faults come in file name order, not in the order the files were written. The last, empty
        // entry stands for the line break that ends the output.
        Assert.Equal(
            [
                "chatty.dialogue.txt, line 3, field '[chef]': names no dialogue of the game; expected one the custom weeks page lists, such as odalie or bastable.eerie",
                "odd.json, line 1, field 'colour': is not a field of a level file",
                "slow.json, line 2, field 'waitTime': is 0; expected 1 to 600",
                "1 week to play, 3 with errors",
                "",
            ],
            output.ToString().Split(Environment.NewLine));
    }

    [Fact]
    public void A_folder_that_is_not_there_gives_status_1()
    {
        using var folder = new TempFolder();

        var outcome = Check(folder.File("missing"));

        Assert.Equal(1, outcome.ExitCode);
        Assert.EndsWith("missing: no such folder" + Environment.NewLine, output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void The_format_page_names_every_field_of_a_level_and_shows_the_example_as_shipped()
    {
        var page = File.ReadAllText(Path.Combine(Repository.Root, "docs", "custom-weeks.md"));
        // Collects any backticked word made of letters, so it holds more than field names. The
        // check therefore runs one way: each field must be among them.
        var named = FieldName().Matches(page).Select(m => m.Groups[1].Value).ToHashSet();

        // Taken by reflection, so a public field added to Level fails this test until the page
        // names it.
        var fields = typeof(Level).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToHashSet();
        Assert.Subset(named, fields);
        // Trimmed so that the closing fence follows the last line directly; an edit to the example
        // has to be made on the page as well.
        var example = File.ReadAllText(Path.Combine(ExampleWeeks, "late-shift.json")).Trim();
        Assert.Contains("```json\n" + example + "\n```", page, StringComparison.Ordinal);
        var remarks = File.ReadAllText(Path.Combine(ExampleWeeks, "late-shift" + WeekDialogueFile.Extension)).Trim();
        Assert.Contains("```text\n" + remarks + "\n```", page, StringComparison.Ordinal);
        // Every heading a dialogue file may use is on the page.
        var headings = HeadingName().Matches(page).Select(m => m.Groups[1].Value).ToHashSet();
        Assert.Subset(headings, DialogueLibrary.Names.ToHashSet());
    }

    private CommandLineOutcome Check(string folder) => GameCommandLine.Parse(["--check-data", folder], "1.2.3", output, error);

    [GeneratedRegex("`([A-Za-z]+)`")]
    private static partial Regex FieldName();

    /// <summary>
    /// Matches a lower-case word with at most one dotted part, such as odalie or bastable.eerie; a
    /// name with a capital, such as waitTime, does not match.
    /// </summary>
    [GeneratedRegex("`([a-z]+(?:\\.[a-z]+)?)`")]
    private static partial Regex HeadingName();
}
