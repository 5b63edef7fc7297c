/*
 * Writes week files into a temporary folder, reads them through CustomWeekFolder.Read and checks
 * the catalogue's two sides: the weeks that can be played and the faults reported. Most tests go
 * through the Write and Read helpers on the real disk. Those about limits, links and failures pass
 * in a CountingFileSystem or FaultyFileSystem instead, to see how much was read or to make a read
 * fail. Each test has its own data folder, which Dispose removes.
 */
using System.Text;
using Marrowlane.Content.CustomWeeks;
using Marrowlane.Platform;
using Marrowlane.Tests.Storage;

namespace Marrowlane.Tests.CustomWeeks;

/// <summary>The weeks folder read as the game reads it: every file checked, a bad one reported and passed over, nothing outside the folder reached.</summary>
public sealed class CustomWeekFolderTests : IDisposable
{
    /// <summary>
    /// A sound week to set beside faulty ones. It is plain ASCII, so its length in characters is
    /// also its size in bytes, which the byte count below relies on.
    /// </summary>
    private const string Easy = """
        {
          "levelMode": "Story",
          "waitTime": 45,
          "activeCharacters": ["Bastable", "Tinmond"],
          "preparationTime": 4
        }
        """;

    private readonly string data = Directory.CreateTempSubdirectory("marrowlane-weeks-").FullName;

    /// <summary>
    /// Only the path: the folder itself does not exist until a test creates it.
    /// </summary>
    private string Weeks => CustomWeekFolder.In(data);

    /// <summary>
    /// xUnit calls this after each test. Links inside are removed as links, so what they point to
    /// outside the folder is left alone.
    /// </summary>
    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void Every_sound_file_is_a_week_named_by_its_file_in_name_order_and_hidden_files_are_passed_over()
    {
        // Written out of name order, and with different wait times, so the assertions can tell the
        // two weeks apart and see them sorted.
        Write("b-side.json", Easy);
        Write("Alpha_2.json", Easy.Replace("45", "30", StringComparison.Ordinal));
        Write(".b-side.json.swp", "\0\0");

        var catalogue = Read();

        Assert.True(catalogue.IsClean, string.Join("\n", catalogue.Faults));
        Assert.Equal(["Alpha_2", "b-side"], catalogue.Weeks.Select(w => w.Name));
        Assert.Equal((30, 45), (catalogue.Weeks[0].Level.waitTime, catalogue.Weeks[1].Level.waitTime));
        Assert.Equal(NonPlayerCharacter.Bastable | NonPlayerCharacter.Tinmond, catalogue.Weeks[1].Level.activeCharacters);
        // The key is in lower case although the week's name keeps its capital.
        Assert.Equal("custom:alpha_2", catalogue.Weeks[0].RecordKey);
    }

    /// <summary>
    /// Nothing is written first, so the folder does not exist when it is read.
    /// </summary>
    [Fact]
    public void No_weeks_folder_is_no_weeks_and_no_faults()
    {
        Assert.Equal(CustomWeekCatalogue.Empty, Read());
    }

    /// <summary>
    /// Limits can depend on another field. In crossed.json the minimum order length is 3, so the
    /// maximum must be 3 to 4 and 2 is refused; in glitch.json the maximum of 1 caps the minimum,
    /// so 2 is refused. Names may have up to 12 characters, and thirteen-char has 13. The text of
    /// the last two rows is sound, so only their names can be at fault.
    /// </summary>
    public static TheoryData<string, string, string> BadFiles => new()
    {
        // file, its text, the fault as the card shows it (the problem's start)
        { "zero.json", "{\n  \"waitTime\": 0\n}", "zero.json, line 2, field 'waitTime': is 0; expected 1 to 600" },
        { "kind.json", "{\n  \"levelMode\": \"Story\",\n  \"waitTime\": \"long\"\n}", "kind.json, line 3, field 'waitTime': is malformed: expected a whole number" },
        { "flag.json", "{ \"timedBubbles\": 1 }", "flag.json, line 1, field 'timedBubbles': is malformed: expected true or false" },
        { "unknown.json", "{\n\n  \"colour\": 3\n}", "unknown.json, line 3, field 'colour': is not a field of a level file" },
        { "day.json", "{ \"waitTime\": 30, \"grayscaleDays\": [\"Funday\"] }", "day.json, line 1, field 'grayscaleDays': is malformed: 'Funday' is not a DayOfWeek" },
        { "mode.json", "{ \"levelMode\": \"Campaign\" }", "mode.json, line 1, field 'levelMode': is malformed: expected one of \"Story\", \"Arcade\"" },
        { "null.json", "{ \"waitTime\": 30, \"dorrinIntroCutscene\": null }", "null.json, line 1, field 'dorrinIntroCutscene': is null; expected text in double quotes" },
        { "crossed.json", "{ \"waitTime\": 30,\n  \"minimumOrderLength\": 3,\n  \"maximumOrderLength\": 2 }", "crossed.json, line 3, field 'maximumOrderLength': is 2; expected 3 to 4" },
        { "long.json", "{ \"waitTime\": 30, \"maximumOrderLength\": 9 }", "long.json, line 1, field 'maximumOrderLength': is 9; expected 1 to 4" },
        { "gap.json", "{ \"waitTime\": 30, \"minimumEntryGap\": 1e30 }", "gap.json, line 1, field 'minimumEntryGap': is 1E+30; expected 0 to 60 seconds" },
        { "glitch.json", "{ \"waitTime\": 30, \"minimumGlitchTime\": 2, \"maximumGlitchTime\": 1 }", "glitch.json, line 1, field 'minimumGlitchTime': is 2; expected 0 to 1 seconds" },
        { "arcade.json", "{ \"levelMode\": \"Arcade\", \"waitTime\": 30 }", "arcade.json, line 1, field 'levelMode': is Arcade; expected \"Story\"" },
        { "intro.json", "{ \"waitTime\": 30,\n \"playIntroCutscene\": true, \"dorrinIntroCutscene\": \"X\", \"odalieIntroCutscene\": \"X\" }", "intro.json, line 2, field 'playIntroCutscene': is true; expected false" },
        { "scene.json", "{ \"waitTime\": 30, \"dorrinEndingCutscene\": \"../../save.dat\" }", "scene.json, line 1, field 'dorrinEndingCutscene': names a scene; expected it left out" },
        { "cut.json", "{ \"waitTime\": 30 ", "cut.json, line 1: is malformed: Expected depth to be zero" },
        { "deep.json", new string('[', 10_000), "deep.json, line 1: is malformed:" },
        { "empty.json", "", "empty.json: is empty; expected a week file" },
        { "blank.json", "\n", "blank.json, line 2: is malformed:" },
        { "none.json", "null", "none.json: holds no level." },
        { "list.json", "[1, 2]", "list.json, line 1: is malformed:" },
        { "notes.txt", "a week I might write", "notes.txt: is not a week file; expected a name ending in .json" },
        { "two words.json", Easy, "two words.json: has a name that is not plain" },
        { "thirteen-char.json", Easy, "thirteen-char.json: has a name that is not plain" },
    };

    /// <summary>
    /// A sound week stands beside each bad file, to show that one fault neither hides the others
    /// nor stops the reading.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_at_fault_is_reported_with_its_file_line_field_and_what_was_expected_and_the_other_weeks_still_play(string file, string text, string fault)
    {
        Write("good.json", Easy);
        Write(file, text);

        var catalogue = Read();

        // Compared by its start only, since some rows leave out the rest of the message. Single
        // also makes sure that one bad file gives one fault.
        Assert.StartsWith(fault, Assert.Single(catalogue.Faults).ToString(), StringComparison.Ordinal);
        Assert.Equal(["good"], catalogue.Weeks.Select(w => w.Name));
    }

    /// <summary>
    /// Needs a file system that tells case apart, or the second write would replace the first. The
    /// bytes in latin.json are invalid because 0xE9 opens a longer UTF-8 sequence that 0xFF cannot
    /// continue.
    /// </summary>
    [Fact]
    public void Text_that_is_not_utf8_and_names_that_differ_only_in_case_are_faults()
    {
        Write("good.json", Easy);
        Write("GOOD.json", Easy);
        File.WriteAllBytes(Path.Combine(Weeks, "latin.json"), [(byte)'{', 0xE9, 0xFF, (byte)'}']);

        var faults = Read().Faults.Select(f => f.ToString()).ToArray();

        Assert.Equal(2, faults.Length);
        Assert.StartsWith("good.json: repeats the name 'good'", faults[0], StringComparison.Ordinal);
        Assert.Equal("latin.json: is not UTF-8 text; expected a JSON week file", faults[1]);
    }

    /// <summary>
    /// An oversized dialogue file also takes away the week it belongs to, so the second case leaves
    /// only "other" although good.json itself is sound.
    /// </summary>
    [Theory]
    [InlineData("huge.json", "huge.json: is larger than 64 KiB; expected a smaller week file", new[] { "good", "other" })]
    [InlineData("good.dialogue.txt", "good.dialogue.txt: is larger than 64 KiB; expected a smaller dialogue file", new[] { "other" })]
    public void A_huge_week_or_dialogue_file_is_refused_without_being_read_whole(string file, string fault, string[] weeks)
    {
        Write("good.json", Easy);
        Write("other.json", Easy);
        using (var stream = File.Create(Path.Combine(Weeks, file)))
        {
            // Sparse: a gigabyte on paper, nothing on the disk.
            stream.SetLength(1L << 30);
        }
        // Counts what is really read. The bound allows both small weeks in full plus one byte more
        // than the cap, which is enough to tell that a file is too large.
        var files = new CountingFileSystem();

        var catalogue = CustomWeekFolder.Read(files, Weeks, ShippedChecks.Instance);

        Assert.Equal(fault, Assert.Single(catalogue.Faults).ToString());
        Assert.Equal(weeks, catalogue.Weeks.Select(w => w.Name));
        // The good weeks and one byte past the cap of the huge file.
        Assert.InRange(files.BytesRead, 0, CustomWeekFolder.MaxBytes + 1 + (2 * Easy.Length));
    }

    /// <summary>
    /// Pads the week with spaces, one byte each, to exactly MaxBytes: the largest size still
    /// accepted.
    /// </summary>
    [Fact]
    public void A_file_just_under_the_cap_is_read()
    {
        var padding = new string(' ', CustomWeekFolder.MaxBytes - Encoding.UTF8.GetByteCount(Easy));
        Write("padded.json", Easy + padding);

        Assert.True(Read().IsClean);
    }

    /// <summary>
    /// Writes two files more than the cap. The two-digit numbers make name order the same as number
    /// order, so with a cap of 32 the files left out are week32 and week33.
    /// </summary>
    [Fact]
    public void Files_past_the_cap_on_their_count_are_reported_and_not_read()
    {
        for (var i = 0; i < CustomWeekFolder.MaxFiles + 2; i++)
        {
            Write($"week{i:D2}.json", Easy);
        }

        var catalogue = Read();

        Assert.Equal(CustomWeekFolder.MaxFiles, catalogue.Weeks.Count);
        Assert.Equal(["week32.json", "week33.json"], catalogue.Faults.Select(f => f.File));
        Assert.All(catalogue.Faults, f => Assert.Contains("expected at most 32", f.Problem, StringComparison.Ordinal));
    }

    [Fact]
    public void A_link_to_a_file_outside_the_folder_is_refused_and_never_read()
    {
        // Beside the weeks folder, not in it, and holding a sound week, so being reached through a
        // link is the only ground for refusing it.
        var outside = Path.Combine(data, "save-elsewhere.json");
        File.WriteAllText(outside, Easy);
        Directory.CreateDirectory(Weeks);
        File.CreateSymbolicLink(Path.Combine(Weeks, "outside.json"), outside);
        File.CreateSymbolicLink(Path.Combine(Weeks, "passwd.json"), "/etc/passwd");
        var files = new CountingFileSystem();

        var catalogue = CustomWeekFolder.Read(files, Weeks, ShippedChecks.Instance);

        Assert.Equal(["outside.json: is a link; expected a plain file", "passwd.json: is a link; expected a plain file"], catalogue.Faults.Select(f => f.ToString()));
        Assert.Empty(catalogue.Weeks);
        // Zero shows that the links were recognised before anything was read through them.
        Assert.Equal(0, files.BytesRead);
    }

    /// <summary>
    /// Needs the mkfifo command. The read runs on another thread with a limit of ten seconds, so a
    /// reader that blocks on the pipe fails the test instead of hanging the run.
    /// </summary>
    [Fact]
    public async Task A_pipe_in_the_folder_is_reported_without_waiting_on_it()
    {
        Write("good.json", Easy);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", Path.Combine(Weeks, "pipe.json")))
        {
            // The pipe must exist before the folder is read, and a failed mkfifo would otherwise
            // look like a reader that found nothing.
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }

        // Opening a pipe nobody writes to would wait for ever.
        var catalogue = await Task.Run(Read).WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal("pipe.json: cannot be read: 'pipe.json' is a named pipe, not a regular file.", Assert.Single(catalogue.Faults).ToString());
    }

    /// <summary>
    /// The folder behind the link holds a sound week, so an empty catalogue shows that the link was
    /// not followed.
    /// </summary>
    [Fact]
    public void A_weeks_folder_that_is_a_link_elsewhere_is_refused()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(data, "elsewhere")).FullName;
        File.WriteAllText(Path.Combine(elsewhere, "week.json"), Easy);
        // Write is not used before this, because it would create a real folder where the link has
        // to go.
        Directory.CreateSymbolicLink(Weeks, elsewhere);

        var catalogue = Read();

        Assert.Equal("weeks: is a link; expected a plain folder", Assert.Single(catalogue.Faults).ToString());
        Assert.Empty(catalogue.Weeks);
    }

    [Fact]
    public void A_folder_that_cannot_be_listed_is_one_fault_and_a_file_that_cannot_be_opened_is_its_own()
    {
        Write("good.json", Easy);
        Write("locked.json", Easy);
        var files = new FaultyFileSystem();
        files.Unreadable.Add("locked.json");

        var catalogue = CustomWeekFolder.Read(files, Weeks, ShippedChecks.Instance);

        Assert.Equal(["good"], catalogue.Weeks.Select(w => w.Name));
        Assert.StartsWith("locked.json: cannot be read: Access to the path", Assert.Single(catalogue.Faults).ToString(), StringComparison.Ordinal);

        // Now the listing itself fails, so the single fault names the folder, and good.json is no
        // longer offered although it can still be opened.
        files.Unreadable.Add(CustomWeekFolder.FolderName);
        catalogue = CustomWeekFolder.Read(files, Weeks, ShippedChecks.Instance);

        Assert.Empty(catalogue.Weeks);
        Assert.StartsWith("weeks: cannot be read: Access to the path", Assert.Single(catalogue.Faults).ToString(), StringComparison.Ordinal);
    }

    /// <summary>
    /// The line break in the name is shown as "?", which keeps the fault on one line.
    /// </summary>
    [Fact]
    public void A_name_the_folder_lists_with_control_characters_is_shown_on_one_line()
    {
        Write("bad\nname.json", Easy);

        Assert.Equal("bad?name.json: has a name that is not plain; expected 1 to 12 letters, digits, '-' or '_' before .json", Assert.Single(Read().Faults).ToString());
    }

    private CustomWeekCatalogue Read() => CustomWeekFolder.Read(LocalFileSystem.Instance, Weeks, ShippedChecks.Instance);

    /// <summary>
    /// Creates the weeks folder on first use, so a test that needs it absent or replaced by a link
    /// must not call this beforehand.
    /// </summary>
    private void Write(string file, string text)
    {
        Directory.CreateDirectory(Weeks);
        File.WriteAllText(Path.Combine(Weeks, file), text);
    }
}
