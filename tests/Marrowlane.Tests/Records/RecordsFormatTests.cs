/*
 * Round-trips a sample set of records through RecordsFormat.Write and TryRead, then damages the
 * written JSON one place at a time and checks the exact reason TryRead gives. Sample builds the
 * records these reading tests start from, so its values and the literals in the tests must change
 * together. Two further tests fill PlayerRecords directly to check its caps on custom weeks,
 * arcade runs and recent days.
 */
using Marrowlane.Saving;

namespace Marrowlane.Tests.Records;

/// <summary>records.json read back as written, and refused, with the reason, when any part is out of shape.</summary>
public sealed class RecordsFormatTests
{
    /// <summary>
    /// TryRead holds the file's lists to these sizes, so they must agree with the size Sample gives
    /// PlayerRecords: here "stars" is two lists of three.
    /// </summary>
    private static readonly RecordsLimits Limits = new(Weeks: 2, DaysPerWeek: 3);

    [Fact]
    public void Records_read_back_as_they_were_written()
    {
        var records = Sample();

        Assert.True(RecordsFormat.TryRead(RecordsFormat.Write(records), Limits, out var read, out var reason), reason);
        // Comparing the written bytes covers what the format holds without needing equality on
        // PlayerRecords. A value that Write left out would pass this line, which is why some are
        // also checked by name below.
        Assert.Equal(RecordsFormat.Write(records), RecordsFormat.Write(read));
        Assert.Equal([3, 1, 0], read.BestStars[0]);
        Assert.Equal(["Odalie", "Dorrin"], read.Arcade.Select(r => r.Cook.ToString()));
        Assert.Equal(["first-day", "served-100"], read.Achievements);
        var rush = read.CustomWeeks["custom:rush"];
        Assert.Equal([2, 0, 3], rush.BestStars);
        Assert.Equal([30, 0, 55], rush.BestTakings);
        Assert.Equal(85, rush.BestWeek);
    }

    [Fact]
    public void A_file_from_before_custom_weeks_kept_records_reads_with_none()
    {
        var text = System.Text.Encoding.UTF8.GetString(RecordsFormat.Write(Sample()));
        // Cuts the text where "custom" begins and closes the object again. This works only while
        // "custom" is the last member written; one written after it would be cut off too.
        var older = text[..text.IndexOf(",\"custom\":", StringComparison.Ordinal)] + "}";

        Assert.True(RecordsFormat.TryRead(System.Text.Encoding.UTF8.GetBytes(older), Limits, out var read, out var reason), reason);
        Assert.Empty(read.CustomWeeks);
        Assert.Equal([3, 1, 0], read.BestStars[0]);
    }

    [Fact]
    public void The_records_keep_custom_weeks_up_to_their_cap_and_a_full_file_stays_under_its_length()
    {
        var records = new PlayerRecords(5, 7);
        for (var i = 0; i < PlayerRecords.MaxCustomWeeks; i++)
        {
            // D7 pads the number to seven digits, so the keys are all of one length and the first
            // is custom:week-0000000, looked up again below. The loop stops at the cap, so null is
            // not expected here.
            var kept = records.KeepCustomWeek($"custom:week-{i:D7}")!;
            Array.Fill(kept.BestStars, PlayerRecords.MaxStars);
            Array.Fill(kept.BestTakings, GameManager.MaxScore);
            kept.BestWeek = GameManager.MaxScore;
        }

        // When full, a new key gets null, while a key already kept still gets its own entry back.
        Assert.Null(records.KeepCustomWeek("custom:one-more"));
        Assert.Same(records.KeepCustomWeek("custom:week-0000000"), records.CustomWeeks["custom:week-0000000"]);
        // The arcade table, recent days and achievements are empty here, so the check leaves half
        // the allowed length for them.
        Assert.InRange(RecordsFormat.Write(records).Length, 0, RecordsFormat.MaxFileLength / 2);
    }

    /// <summary>
    /// Each row swaps one piece of Sample's JSON for another and gives the refusal word for word.
    /// Messages count from 1, so a bad stars[0][0] is "week 1 item 1". The swaps keep the JSON well
    /// formed: the "served" row takes its comma along, and the last row moves the old object under
    /// "later".
    /// </summary>
    [Theory]
    [InlineData("\"stars\":[[3,1,0],[0,0,0]]", "\"stars\":[[4,1,0],[0,0,0]]", "\"stars\" week 1 item 1 is not a whole number in 0..3")]
    [InlineData("\"stars\":[[3,1,0],[0,0,0]]", "\"stars\":[[3,1,0]]", "\"stars\" is missing or not a list of 2")]
    [InlineData("\"weeks\":[100,0]", "\"weeks\":[-1,0]", "\"weeks\" item 1 is not a whole number in 0..9999999")]
    [InlineData("\"mode\":\"Relaxed\"", "\"mode\":\"Easy\"", "\"arcade\" run 2: the mode \"Easy\" or the date \"2027-01-02\" is not one the game writes")]
    [InlineData("\"score\":90", "\"score\":900", "\"arcade\" run 2: it scores more than the run above it")]
    [InlineData("\"cook\":\"Dorrin\"", "\"cook\":\"Tinmond\"", "\"arcade\" run 2: \"cook\" is neither Dorrin nor Odalie")]
    [InlineData("\"IceCream\":4", "\"IceCream\":4.5", "\"foods\": \"IceCream\" is missing or not a whole number")]
    [InlineData("\"version\":1", "\"version\":2", "\"version\" is 2, outside 1..1")]
    [InlineData("\"served\":12,", "", "\"served\" is missing or not a whole number")]
    [InlineData("[\"first-day\",\"served-100\"]", "[\"first-day\",\"first-day\"]", "\"achievements\" is missing, not a list of ids, or repeats one")]
    [InlineData("\"custom:rush\":{\"stars\":[2,0,3]", "\"custom:rush\":{\"stars\":[2,0,4]", "\"custom\" week \"custom:rush\": \"stars\" item 3 is not a whole number in 0..3")]
    [InlineData("\"custom:rush\":{\"stars\":[2,0,3]", "\"custom:rush\":{\"stars\":[2,0]", "\"custom\" week \"custom:rush\": \"stars\" is missing or not a list of 3")]
    [InlineData("\"week\":85", "\"week\":-85", "\"custom\" week \"custom:rush\": \"week\" is -85, outside 0..9999999")]
    [InlineData("\"custom:rush\"", "\"../rush\"", "\"custom\" week \"../rush\" is not a custom week's key with an object, or repeats one")]
    [InlineData("\"custom\":{", "\"custom\":\"none\",\"later\":{", "\"custom\" is not an object of at most 64 weeks")]
    public void A_file_out_of_shape_is_refused_naming_what_is_wrong(string written, string damaged, string reason)
    {
        var text = System.Text.Encoding.UTF8.GetString(RecordsFormat.Write(Sample()));
        // Replace changes nothing when the piece is not found, so without this check an outdated
        // row would read an undamaged file and fail for a misleading reason.
        Assert.Contains(written, text);

        Assert.False(RecordsFormat.TryRead(System.Text.Encoding.UTF8.GetBytes(text.Replace(written, damaged)), Limits, out _, out var why));
        Assert.Equal(reason, why);
    }

    [Fact]
    public void The_arcade_table_keeps_the_ten_best_runs_highest_first_and_the_last_thirty_days()
    {
        var records = new PlayerRecords(1, 7);
        // Twelve runs for ten places: 5 comes when the table is full and its lowest is 10, so it
        // never enters; 65 then pushes out the 10.
        foreach (var score in new[] { 50, 10, 70, 30, 90, 20, 80, 40, 60, 100, 5, 65 })
        {
            records.AddArcadeRun(new ArcadeRun(score, 3, PlayerCharacter.Dorrin, "Standard", ""));
        }
        for (var day = 1; day <= 35; day++)
        {
            records.AddRecentDay(day);
        }

        Assert.Equal([100, 90, 80, 70, 65, 60, 50, 40, 30, 20], records.Arcade.Select(r => r.Score));
        // The last place holds 20, and a tie with it is not enough to enter.
        Assert.False(records.AddArcadeRun(new ArcadeRun(20, 3, PlayerCharacter.Dorrin, "Standard", "")));
        // Range(6, 30) is 6 to 35: the five oldest days are dropped and the rest stay oldest
        // first.
        Assert.Equal(Enumerable.Range(6, 30), records.Recent);
    }

    private static PlayerRecords Sample()
    {
        var records = new PlayerRecords(Limits.Weeks, Limits.DaysPerWeek);
        (records.BestStars[0][0], records.BestStars[0][1]) = (3, 1);
        (records.BestTakings[0][0], records.BestTakings[0][1]) = (40, 25);
        records.BestWeeks[0] = 100;
        records.AddArcadeRun(new ArcadeRun(120, 9, PlayerCharacter.Odalie, "Standard", "2027-01-03"));
        records.AddArcadeRun(new ArcadeRun(90, 7, PlayerCharacter.Dorrin, "Relaxed", "2027-01-02"));
        (records.CustomersServed, records.DaysWon, records.DaysLost, records.SecondsPlayed) = (12, 3, 1, 240);
        (records.FoodsServed[0], records.FoodsServed[3]) = (8, 4);
        records.AddRecentDay(40);
        records.Achievements.AddRange(["first-day", "served-100"]);
        // KeepCustomWeek hands back the entry held in CustomWeeks, so what is set on rush lands in
        // records.
        var rush = records.KeepCustomWeek("custom:rush")!;
        (rush.BestStars[0], rush.BestStars[2], rush.BestTakings[0], rush.BestTakings[2], rush.BestWeek) = (2, 3, 30, 55, 85);
        return records;
    }
}
