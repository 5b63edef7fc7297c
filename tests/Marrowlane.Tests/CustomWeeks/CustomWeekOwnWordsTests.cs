/*
 * Puts week files and dialogue files in a temporary data folder, reads them through
 * CustomWeekFolder.Read and compares the catalogue's weeks and faults with the expected text.
 * Files pair by name: late.dialogue.txt belongs to late.json. Write creates the folder on first
 * use, so tests that place raw bytes, links or pipes there call it beforehand. The theories feed
 * in bad titles and bad dialogue row by row; the facts cover good files, files left unread, and
 * links and pipes.
 */
using System.Text;
using Marrowlane.Content.CustomWeeks;
using Marrowlane.Content.Dialogue;
using Marrowlane.Platform;

namespace Marrowlane.Tests.CustomWeeks;

/// <summary>A week's own name and its dialogue file, read and checked as the card reads them: a fault in either keeps the week from play and names its line.</summary>
public sealed class CustomWeekOwnWordsTests : IDisposable
{
    /// <summary>
    /// The smallest week used here, with no title. It is plain ASCII, so its 18 characters are also
    /// its 18 bytes on disk, which the byte count in the link and pipe test relies on.
    /// </summary>
    private const string Easy = """{ "waitTime": 45 }""";

    /// <summary>
    /// xUnit builds a new instance of the class for each test and each theory row, so no two of
    /// them share this folder.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("marrowlane-words-").FullName;

    private string Weeks => CustomWeekFolder.In(data);

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void A_title_names_the_week_and_without_one_the_file_does()
    {
        // With a title the week shows "Late Shift", yet its record key below is still custom:late,
        // taken from the file name. Changing a title therefore does not change the key its records
        // are kept under.
        Write("late.json", """{ "waitTime": 45, "title": "Late Shift" }""");
        Write("plain.json", Easy);

        var catalogue = Read();

        Assert.True(catalogue.IsClean, string.Join("\n", catalogue.Faults));
        Assert.Equal(["Late Shift", "plain"], catalogue.Weeks.Select(w => w.Title));
        Assert.Equal("custom:late", catalogue.Weeks[0].RecordKey);
    }

    /// <summary>
    /// The first column is pasted into the file as raw JSON, quotes included, which is how the
    /// number 7 can stand where text belongs. The doubled backslashes leave the escapes for the
    /// JSON reader to resolve. The second column is the start of the fault, not necessarily all of
    /// it.
    /// </summary>
    public static TheoryData<string, string> BadTitles => new()
    {
        // the title as written in the file, the fault
        { "\"Night Market Rush\"", "is 95 pixels wide in the game's letters; expected at most 60 (about 11 letters)" },
        { "\"Moon \\u263E\"", "has the letter '\u263E', which the game's font lacks; expected letters it draws" },
        { "\"Two\\nlines\"", "is \"Two?lines\"; expected 1 to 24 letters on one line, without spaces at either end, or the field left out" },
        { "\" Late\"", "is \" Late\"; expected 1 to 24 letters on one line" },
        { "\"" + new string('i', 25) + "\"", "is \"iiiiiiiiiiiiiiiiiiiiiiiii\"; expected 1 to 24 letters" },
        { "7", "is malformed: expected text in double quotes" },
    };

    [Theory]
    [MemberData(nameof(BadTitles))]
    public void A_title_the_game_cannot_show_as_written_is_a_fault_on_its_line(string title, string problem)
    {
        // Puts the title on the third line of the file, after the brace and waitTime, which is the
        // line number asserted below.
        Write("named.json", "{\n  \"waitTime\": 45,\n  \"title\": " + title + "\n}");

        var fault = Assert.Single(Read().Faults);

        Assert.Equal(("named.json", 3, "title"), (fault.File, fault.Line, fault.Field));
        Assert.StartsWith(problem, fault.Problem, StringComparison.Ordinal);
    }

    [Fact]
    public void Remarks_replace_or_add_to_the_shipped_ones_for_their_headings_alone()
    {
        Write("late.json", Easy);
        // Mixes in what a text editor may leave behind: a byte order mark, Windows line ends, a #
        // note, a blank line between remarks and spaces around one. None of it may reach the
        // remarks, so Odalie's come out as two trimmed lines joined by \n.
        Write("late.dialogue.txt", "\uFEFF# the late shift\r\n[odalie]\r\nNight shift!\r\n\r\n  Moon's up.  \r\n[+bastable]\r\nPast ten!\r\n[tinmond.hello]\r\nTinmond. Fries all night!\r\n");

        var dialogue = Assert.Single(Read().Weeks).Dialogue;

        Assert.Equal("Night shift!\nMoon's up.", dialogue.Over(DialogueLibrary.Load("odalie")).Text);
        Assert.Equal(DialogueLibrary.Load("bastable").Text + "\nPast ten!", dialogue.Over(DialogueLibrary.Load("bastable")).Text);
        Assert.Equal("Tinmond. Fries all night!", dialogue.Over(DialogueLibrary.Load("tinmond.hello")).Text);
        // Dorrin has no heading in the file, so laying the week's dialogue over the shipped one
        // must give back an equal value.
        Assert.Equal(DialogueLibrary.Load("dorrin"), dialogue.Over(DialogueLibrary.Load("dorrin")));
        // The names come back sorted, not in the order of the file, where odalie stands before
        // bastable.
        Assert.Equal(["bastable", "odalie", "tinmond.hello"], dialogue.Names);
    }

    /// <summary>
    /// Line numbers point at the heading or remark at fault, but a heading with nothing under it is
    /// reported at the heading itself. Faults of the whole file, such as an empty one, carry no
    /// line.
    /// </summary>
    public static TheoryData<string, string> BadDialogue => new()
    {
        // the dialogue file, its first fault as the log shows it
        { "[chef]\nYes?", "late.dialogue.txt, line 1, field '[chef]': names no dialogue of the game" },
        { "[../../save.dat]\nYes?", "late.dialogue.txt, line 1, field '[../../save.dat]': names no dialogue of the game" },
        { "[odalie\nYes?", "late.dialogue.txt, line 1, field '[odalie': is not a heading; expected [name] or [+name]" },
        { "[odalie]\nOne.\n[odalie]\nTwo.", "late.dialogue.txt, line 3, field '[odalie]': repeats a heading" },
        { "# notes\nHello!\n[odalie]\nOne.", "late.dialogue.txt, line 2: is a remark before any heading" },
        { "[+bastable.hello]\nHi.", "late.dialogue.txt, line 1, field '[+bastable.hello]': adds to an introduction; expected it replaced, as [bastable.hello]" },
        { "[bastable.hello]\nHi.\nHello.", "late.dialogue.txt, line 3, field 'bastable.hello': is a second introduction; expected one line under it" },
        { "[odalie]\nNoche \u263E", "late.dialogue.txt, line 2, field 'odalie': has the letter '\u263E', which the game's font lacks" },
        { "[odalie]\nTab\there", "late.dialogue.txt, line 2, field 'odalie': has the letter U+0009, which the game's font lacks" },
        { "[odalie]\nWWWWWWWWWWWWWWW", "late.dialogue.txt, line 2, field 'odalie': is 119 pixels wide in the game's letters; expected at most 72" },
        { "[odalie]\n\n[dorrin]\nOne.", "late.dialogue.txt, line 1, field 'odalie': has no remarks under it; expected at least one line" },
        { "# only a note\n\n", "late.dialogue.txt: holds no remarks; expected a heading such as [odalie]" },
        { "", "late.dialogue.txt: is empty; expected a dialogue file" },
    };

    [Theory]
    [MemberData(nameof(BadDialogue))]
    public void A_dialogue_file_at_fault_keeps_its_week_from_play_and_the_other_weeks_play(string text, string fault)
    {
        Write("good.json", Easy);
        Write("late.json", Easy);
        Write("late.dialogue.txt", text);

        var catalogue = Read();

        // Single also demands that the bad file gives one fault in all, so a follow-on fault from
        // the same mistake would fail the row.
        Assert.StartsWith(fault, Assert.Single(catalogue.Faults).ToString(), StringComparison.Ordinal);
        Assert.Equal(["good"], catalogue.Weeks.Select(w => w.Name));
    }

    [Fact]
    public void A_dialogue_file_without_its_week_or_with_a_week_at_fault_is_not_read()
    {
        Write("ghost.dialogue.txt", "[odalie]\nBoo.");
        Write("broken.json", "{ \"waitTime\": 0 }");
        // These bytes are not valid UTF-8, so reading them would add a fault. None is expected,
        // because broken.json has already failed and its dialogue is left alone.
        File.WriteAllBytes(Path.Combine(Weeks, "broken.dialogue.txt"), [0xFF, 0xFE]);
        File.WriteAllBytes(Path.Combine(Weeks, "latin.json"), Encoding.UTF8.GetBytes(Easy));
        // 0xE9 opens a three-byte UTF-8 sequence, and the closing bracket after it cannot continue
        // one, so decoding must fail.
        File.WriteAllBytes(Path.Combine(Weeks, "latin.dialogue.txt"), [(byte)'[', 0xE9, (byte)']']);

        // The order counts too: the dialogue file without a week comes first, then the faults of
        // broken and latin.
        Assert.Equal(
            [
                "ghost.dialogue.txt: has no week beside it; expected ghost.json in the folder",
                "broken.json, line 1, field 'waitTime': is 0; expected 1 to 600",
                "latin.dialogue.txt: is not UTF-8 text; expected a dialogue file of remarks",
            ],
            Read().Faults.Select(f => f.ToString()));
    }

    [Fact]
    public async Task A_dialogue_file_that_is_a_link_or_a_pipe_is_refused_without_reading_or_waiting()
    {
        var outside = Path.Combine(data, "elsewhere.txt");
        File.WriteAllText(outside, "[odalie]\nFrom outside.");
        Write("linked.json", Easy);
        File.CreateSymbolicLink(Path.Combine(Weeks, "linked.dialogue.txt"), outside);
        Write("piped.json", Easy);
        // Makes the pipe with the mkfifo command, so the test needs a system that has it. Waiting
        // for the exit and checking its code ensures the pipe exists before the folder is read.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(Weeks, "piped.dialogue.txt")))
        {
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }
        var files = new CountingFileSystem();

        // Opening a pipe nobody writes to would wait for ever.
        var catalogue = await Task.Run(() => CustomWeekFolder.Read(files, Weeks, ShippedChecks.Instance)).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(
            [
                "linked.dialogue.txt: is a link; expected a plain file",
                "piped.dialogue.txt: cannot be read: 'piped.dialogue.txt' is a named pipe, not a regular file.",
            ],
            catalogue.Faults.Select(f => f.ToString()));
        Assert.Empty(catalogue.Weeks);
        // The two week files account for all the bytes read, 2 * 18 = 36, so nothing came from the
        // link's target or the pipe.
        Assert.Equal(2 * Easy.Length, files.BytesRead);
    }

    private CustomWeekCatalogue Read() => CustomWeekFolder.Read(LocalFileSystem.Instance, Weeks, ShippedChecks.Instance);

    private void Write(string file, string text)
    {
        Directory.CreateDirectory(Weeks);
        File.WriteAllText(Path.Combine(Weeks, file), text);
    }
}
