/*
 * Converts the player's records to JSON bytes and back. Write walks a PlayerRecords once, and its
 * member names must match those the readers look up. TryRead leaves the size limit and the parsing
 * to JsonFields, then Read fills a new PlayerRecords, already shaped by the limits, through one
 * helper per kind of member. The helpers return false with a reason; the first refusal ends the
 * reading, and the half-filled object is dropped. List and Values do the shared checks on arrays,
 * while the tables of varying length test their own upper bound.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Marrowlane.Saving;

/// <summary>
/// records.json: one JSON object, for example {"version":1,"stars":[[3,2,0,…],…],"takings":[[40,35,0,…],…],
/// "weeks":[240,…],"arcade":[{"score":120,"day":9,"cook":"Odalie","mode":"Standard","date":"2027-01-04"}],
/// "served":312,"foods":{"Burger":140,…},"won":30,"lost":4,"seconds":2400,"recent":[40,35,…],
/// "custom":{"custom:rush":{"stars":[3,1,0,…],"takings":[40,22,0,…],"week":0}}}.
/// Reading asks for every member, of its type, in range (stars 0..3, money 0..<see cref="GameManager.MaxScore"/>)
/// and of the shape the limits give; anything else is a damaged file. "custom" came later and may be
/// left out (a file without it has no custom week's results); older versions of the game pass it over.
/// </summary>
public static class RecordsFormat
{
    /// <summary>
    /// Read passes this as both the lowest and the highest version, so raising it refuses the files
    /// already written, and RecordsFile.Load then starts the records afresh. A new member that may
    /// be left out, as "custom" may, needs no new number.
    /// </summary>
    public const int Version = 1;

    /// <summary>Far more than a full file needs; a longer file is damaged, and is not read further.</summary>
    public const int MaxFileLength = 32 * 1024;

    /// <summary>
    /// Longest date in characters, as in "2027-01-04". Only the length is tested on reading, not
    /// whether the text is a date.
    /// </summary>
    private const int MaxDate = 10;
    /// <summary>
    /// A list of 200 ids is read, one of 201 refuses the whole file; ids this version does not know
    /// count towards it.
    /// </summary>
    private const int MaxAchievements = 200;

    public static byte[] Write(PlayerRecords records)
    {
        using var buffer = new MemoryStream();
        // The writer's block ends before the buffer is copied, because disposing the writer
        // flushes its last bytes into the stream. Copied earlier, the array could lack the end of
        // the object.
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            Table(json, "stars", records.BestStars);
            Table(json, "takings", records.BestTakings);
            Numbers(json, "weeks", records.BestWeeks);
            json.WriteStartArray("arcade");
            foreach (var run in records.Arcade)
            {
                json.WriteStartObject();
                json.WriteNumber("score", run.Score);
                json.WriteNumber("day", run.Day);
                json.WriteString("cook", run.Cook.ToString());
                json.WriteString("mode", run.Mode);
                json.WriteString("date", run.Date);
                json.WriteEndObject();
            }
            json.WriteEndArray();
            json.WriteNumber("served", records.CustomersServed);
            json.WriteStartObject("foods");
            // Keyed by the food's name, so reordering the enum keeps each count with its food.
            // Renaming a food changes the member ReadFoods looks up, and a food added to the enum
            // is missing from files written before it.
            foreach (var food in Enum.GetValues<Food>())
            {
                json.WriteNumber(food.ToString(), records.FoodsServed[(int)food]);
            }
            json.WriteEndObject();
            json.WriteNumber("won", records.DaysWon);
            json.WriteNumber("lost", records.DaysLost);
            json.WriteNumber("seconds", records.SecondsPlayed);
            Numbers(json, "recent", records.Recent);
            json.WriteStartArray("achievements");
            foreach (var id in records.Achievements)
            {
                json.WriteStringValue(id);
            }
            json.WriteEndArray();
            json.WriteStartObject("custom");
            foreach (var (key, week) in records.CustomWeeks)
            {
                json.WriteStartObject(key);
                Numbers(json, "stars", week.BestStars);
                Numbers(json, "takings", week.BestTakings);
                json.WriteNumber("week", week.BestWeek);
                json.WriteEndObject();
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>
    /// The lambda carries the limits into Read, since the reader it is passed as takes only the
    /// root element.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> bytes, RecordsLimits limits, [NotNullWhen(true)] out PlayerRecords? records, out string reason) =>
        JsonFields.TryReadObject(bytes, MaxFileLength, (JsonElement root, out PlayerRecords? value, out string why) => Read(root, limits, out value, out why), out records, out reason);

    /// <summary>
    /// Fills a private object and hands it out only after the last check, so a caller gets complete
    /// records or null. The checks run in order and stop at the first failure, whose reason is the
    /// one reported.
    /// </summary>
    private static bool Read(JsonElement root, RecordsLimits limits, out PlayerRecords? records, out string reason)
    {
        records = null;
        var read = new PlayerRecords(limits.Weeks, limits.DaysPerWeek);
        if (!JsonFields.Number(root, "version", Version, Version, out _, out reason)
            || !ReadTable(root, "stars", read.BestStars, PlayerRecords.MaxStars, out reason)
            || !ReadTable(root, "takings", read.BestTakings, GameManager.MaxScore, out reason)
            || !ReadNumbers(root, "weeks", read.BestWeeks, GameManager.MaxScore, out reason)
            || !ReadArcade(root, read, out reason)
            || !JsonFields.Number(root, "served", 0, int.MaxValue, out var served, out reason)
            || !ReadFoods(root, read, out reason)
            || !JsonFields.Number(root, "won", 0, int.MaxValue, out var won, out reason)
            || !JsonFields.Number(root, "lost", 0, int.MaxValue, out var lost, out reason)
            || !JsonFields.Number(root, "seconds", 0, int.MaxValue, out var seconds, out reason)
            || !ReadRecent(root, read, out reason)
            || !ReadAchievements(root, read, out reason)
            || !ReadCustomWeeks(root, read, out reason))
        {
            return false;
        }
        (read.CustomersServed, read.DaysWon, read.DaysLost, read.SecondsPlayed) = (served, won, lost, seconds);
        records = read;
        return true;
    }

    /// <summary>
    /// Writes one inner list per week with one number per day. ReadTable demands the same counts,
    /// so the rows must have the shape the limits give when the file is read again.
    /// </summary>
    private static void Table(Utf8JsonWriter json, string name, int[][] rows)
    {
        json.WriteStartArray(name);
        foreach (var row in rows)
        {
            json.WriteStartArray();
            foreach (var value in row)
            {
                json.WriteNumberValue(value);
            }
            json.WriteEndArray();
        }
        json.WriteEndArray();
    }

    private static void Numbers(Utf8JsonWriter json, string name, IEnumerable<int> values)
    {
        json.WriteStartArray(name);
        foreach (var value in values)
        {
            json.WriteNumberValue(value);
        }
        json.WriteEndArray();
    }

    /// <summary>
    /// Fills rows that the PlayerRecords constructor has already sized. List compares the number of
    /// weeks first, which keeps rows[week] within bounds; Values then compares each week's number
    /// of days.
    /// </summary>
    private static bool ReadTable(JsonElement root, string name, int[][] rows, int max, out string reason)
    {
        if (!List(root, name, rows.Length, out var member, out reason))
        {
            return false;
        }
        var week = 0;
        foreach (var row in member.EnumerateArray())
        {
            if (!Values(row, $"\"{name}\" week {week + 1}", rows[week], max, out reason))
            {
                return false;
            }
            week++;
        }
        return true;
    }

    private static bool ReadNumbers(JsonElement root, string name, int[] values, int max, out string reason) =>
        List(root, name, values.Length, out var member, out reason) && Values(member, $"\"{name}\"", values, max, out reason);

    /// <summary>
    /// Unlike the fixed tables, this list may hold 0 to 30 entries. The array is therefore sized
    /// from the file, after the bound is checked, and the takings are added only once every one of
    /// them has passed.
    /// </summary>
    private static bool ReadRecent(JsonElement root, PlayerRecords records, out string reason)
    {
        if (!root.TryGetProperty("recent", out var member) || member.ValueKind != JsonValueKind.Array || member.GetArrayLength() > PlayerRecords.RecentDays)
        {
            reason = $"\"recent\" is missing, not a list or longer than {PlayerRecords.RecentDays} days";
            return false;
        }
        var values = new int[member.GetArrayLength()];
        if (!Values(member, "\"recent\"", values, GameManager.MaxScore, out reason))
        {
            return false;
        }
        records.Recent.AddRange(values);
        return true;
    }

    // Ids this version does not know (a later one's) are kept; the page lists only the known ones.
    private static bool ReadAchievements(JsonElement root, PlayerRecords records, out string reason)
    {
        // Each refusal below shares this reason, so it is set once and emptied only when the whole
        // list has been read.
        reason = "\"achievements\" is missing, not a list of ids, or repeats one";
        if (!root.TryGetProperty("achievements", out var member) || member.ValueKind != JsonValueKind.Array || member.GetArrayLength() > MaxAchievements)
        {
            return false;
        }
        foreach (var id in member.EnumerateArray())
        {
            // An item that is not a string is turned into text too short to be an id, so the
            // length test below refuses it too.
            var text = id.ValueKind == JsonValueKind.String ? id.GetString()! : "";
            if (text.Length is 0 or > AchievementFile.MaxIdLength || records.Achievements.Contains(text))
            {
                return false;
            }
            records.Achievements.Add(text);
        }
        reason = "";
        return true;
    }

    private static bool ReadCustomWeeks(JsonElement root, PlayerRecords records, out string reason)
    {
        reason = "";
        // Only an absent member counts as having no custom weeks; "custom": null is present and is
        // refused as not being an object.
        if (!root.TryGetProperty("custom", out var member))
        {
            return true;
        }
        if (member.ValueKind != JsonValueKind.Object || member.EnumerateObject().Count() > PlayerRecords.MaxCustomWeeks)
        {
            reason = $"\"custom\" is not an object of at most {PlayerRecords.MaxCustomWeeks} weeks";
            return false;
        }
        foreach (var week in member.EnumerateObject())
        {
            var place = $"\"custom\" week \"{week.Name}\"";
            // A JSON object can name a member twice and the enumeration yields both, so a repeat
            // has to be caught here; otherwise the second would overwrite the first one's results.
            // The value must be an object because looking up a property on anything else throws.
            if (!CustomWeek.IsRecordKey(week.Name) || records.CustomWeeks.ContainsKey(week.Name) || week.Value.ValueKind != JsonValueKind.Object)
            {
                reason = place + " is not a custom week's key with an object, or repeats one";
                return false;
            }
            // Not null here: the records began empty and at most 64 members are read, so even the
            // last one finds no more than 63 weeks kept.
            var kept = records.KeepCustomWeek(week.Name)!;
            if (!ReadNumbers(week.Value, "stars", kept.BestStars, PlayerRecords.MaxStars, out reason)
                || !ReadNumbers(week.Value, "takings", kept.BestTakings, GameManager.MaxScore, out reason)
                || !JsonFields.Number(week.Value, "week", 0, GameManager.MaxScore, out var best, out reason))
            {
                reason = $"{place}: {reason}";
                return false;
            }
            kept.BestWeek = best;
        }
        return true;
    }

    private static bool ReadArcade(JsonElement root, PlayerRecords records, out string reason)
    {
        if (!root.TryGetProperty("arcade", out var member) || member.ValueKind != JsonValueKind.Array || member.GetArrayLength() > PlayerRecords.ArcadeTableSize)
        {
            reason = $"\"arcade\" is missing, not a list or longer than {PlayerRecords.ArcadeTableSize} runs";
            return false;
        }
        foreach (var run in member.EnumerateArray())
        {
            // Counts from 1 for the message: with two runs already accepted, a fault is reported
            // in run 3.
            var place = $"\"arcade\" run {records.Arcade.Count + 1}: ";
            if (run.ValueKind != JsonValueKind.Object)
            {
                reason = place + "not an object";
                return false;
            }
            if (!JsonFields.Number(run, "score", 0, GameManager.MaxScore, out var score, out reason)
                || !JsonFields.Number(run, "day", 1, int.MaxValue, out var day, out reason)
                || !JsonFields.Cook(run, out var cook, out reason)
                || !Text(run, "mode", out var mode, out reason)
                || !Text(run, "date", out var date, out reason))
            {
                reason = place + reason;
                return false;
            }
            // The mode must match one of the three names exactly, capitals included, so "standard"
            // is refused.
            if (!ArcadeRun.Modes.Contains(mode) || date.Length > MaxDate)
            {
                reason = place + $"the mode \"{mode}\" or the date \"{date}\" is not one the game writes";
                return false;
            }
            // AddArcadeRun finds a run's place by the first lower score, which works only on a
            // table sorted highest first. Equal scores may follow each other: 120, 120, 90 is
            // read, 90, 120 is not.
            if (records.Arcade.Count > 0 && records.Arcade[^1].Score < score)
            {
                reason = place + "it scores more than the run above it";
                return false;
            }
            records.Arcade.Add(new ArcadeRun(score, day, cook, mode, date));
        }
        reason = "";
        return true;
    }

    private static bool ReadFoods(JsonElement root, PlayerRecords records, out string reason)
    {
        if (!root.TryGetProperty("foods", out var member) || member.ValueKind != JsonValueKind.Object)
        {
            reason = "\"foods\" is missing or not an object";
            return false;
        }
        // Looks up the foods the enum has, so a member with another name is passed over. The
        // enum's values serve as indexes and must run from 0 without gaps.
        foreach (var food in Enum.GetValues<Food>())
        {
            if (!JsonFields.Number(member, food.ToString(), 0, int.MaxValue, out records.FoodsServed[(int)food], out reason))
            {
                reason = "\"foods\": " + reason;
                return false;
            }
        }
        reason = "";
        return true;
    }

    private static bool List(JsonElement root, string name, int length, out JsonElement member, out string reason)
    {
        // The kind is tested before the length because GetArrayLength throws on anything but an
        // array.
        if (!root.TryGetProperty(name, out member) || member.ValueKind != JsonValueKind.Array || member.GetArrayLength() != length)
        {
            reason = $"\"{name}\" is missing or not a list of {length}";
            return false;
        }
        reason = "";
        return true;
    }

    /// <summary>
    /// Fills the caller's array, whose length is the count required. It checks kind and length
    /// itself because ReadTable passes rows nobody has looked at yet. After a refusal the array may
    /// be partly filled.
    /// </summary>
    private static bool Values(JsonElement list, string name, int[] values, int max, out string reason)
    {
        if (list.ValueKind != JsonValueKind.Array || list.GetArrayLength() != values.Length)
        {
            reason = $"{name} is not a list of {values.Length}";
            return false;
        }
        var i = 0;
        foreach (var item in list.EnumerateArray())
        {
            // TryGetInt32 throws on a non-number, hence the kind test before it; it returns false
            // for 2.5 or 3000000000. With a maximum of 3, the list 3, 4 is refused at item 2.
            if (item.ValueKind != JsonValueKind.Number || !item.TryGetInt32(out values[i]) || values[i] < 0 || values[i] > max)
            {
                reason = $"{name} item {i + 1} is not a whole number in 0..{max}";
                return false;
            }
            i++;
        }
        reason = "";
        return true;
    }

    private static bool Text(JsonElement root, string name, out string value, out string reason)
    {
        value = root.TryGetProperty(name, out var member) && member.ValueKind == JsonValueKind.String ? member.GetString()! : "";
        // When the lookup fails, member is left at its default, whose kind is Undefined, so this
        // one test covers both a missing member and one of another type. Text of no length is
        // accepted.
        reason = member.ValueKind == JsonValueKind.String ? "" : $"\"{name}\" is missing or not text";
        return reason.Length == 0;
    }
}
